using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Hints;

/// <summary>
/// The idle nudge of the top bar: after <see cref="IdleSeconds"/> without a touch the bar's buttons
/// play their "Show" animation one after another. One nudge per idle period; the next needs a
/// touch first.
/// </summary>
public sealed class Inaction : Component
{
    public const float IdleSeconds = 10f;
    public const float SecondsBetweenButtons = 1f;
    public const string ShowTrigger = "Show";

    /// <summary>The animators of the bar's buttons, nudged in this order.</summary>
    public List<Animator> buttonsAnim = [];

    private float timeToAnimation = IdleSeconds;
    private bool isShowing;
    private Routine? nudge;

    public bool isActive { get; private set; }

    /// <summary>Switches the nudge on (a level starts) or off (it is completed); either way the wait starts over.</summary>
    public void SetState(bool active)
    {
        StopNudge();
        timeToAnimation = IdleSeconds;
        isActive = active;
        if (!active)
        {
            isShowing = true;
        }
    }

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        if (Pointer.WasPressedThisFrame || Pointer.WasReleasedThisFrame)
        {
            StopNudge();
            timeToAnimation = IdleSeconds;
            isShowing = false;
        }
        else if (isShowing)
        {
            return;
        }
        else if (timeToAnimation <= 0f)
        {
            isShowing = true;
            nudge = StartRoutine(Nudge());
        }
        else
        {
            timeToAnimation -= World.DeltaTime;
        }
    }

    private IEnumerator Nudge()
    {
        foreach (var button in buttonsAnim)
        {
            button.SetTrigger(ShowTrigger);
            yield return Wait.Seconds(SecondsBetweenButtons);
        }
    }

    private void StopNudge()
    {
        StopRoutine(nudge);
        nudge = null;
    }
}
