using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level046;

/// <summary>The panel over the door: once every button shows its own picture it slides away.</summary>
public sealed class Level046ButtonController : Component
{
    private const float LeaveX = -4f;
    private const float LeaveSeconds = 1f;

    /// <summary>The pictures every button cycles through.</summary>
    public List<string> sprites = [];

    public List<Level046Button> buttons = [];

    public LocationController controller = null!;

    public bool isComplete;

    /// <summary>Runs after every change of a button.</summary>
    public void CheckButtons()
    {
        if (!buttons.TrueForAll(button => button.IsValid()))
        {
            return;
        }

        isComplete = true;
        Node.MoveLocalXTo(LeaveX, LeaveSeconds).SetEase(Ease.InExpo).OnComplete(() => controller.CompleteLevel(true));
    }
}
