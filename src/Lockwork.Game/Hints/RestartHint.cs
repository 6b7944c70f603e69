using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Game.UI;

namespace Lockwork.Game.Hints;

/// <summary>
/// The way out of a room that can no longer be solved: the pause button, where the restart is,
/// pulses until the room goes (the pulse is a routine of the room's own component).
/// </summary>
public static class RestartHint
{
    public const float PulseSeconds = 1.5f;

    public static Routine Show(Component room) => room.StartRoutine(Pulse());

    private static IEnumerator Pulse()
    {
        while (true)
        {
            PauseButton()?.SetTrigger(Inaction.ShowTrigger);
            yield return Wait.Seconds(PulseSeconds);
        }
    }

    private static Animator? PauseButton() =>
        UIManager.Instance?.uiTopMenu?.FindDeep(EscapeKey.PauseButtonName)?.GetComponent<Animator>();
}
