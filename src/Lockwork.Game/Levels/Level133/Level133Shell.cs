/*
 * Holds one shell's open or closed state and crossfades its closed, opened and pearl sprites to
 * match. A tap on a closed shell opens it, reports that to the shared controller and starts a
 * timer that closes it again. The controller may mark the shell complete during that report, and
 * from then on taps and close calls do nothing.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level133;

/// <summary>A shell of the memory game: tapped it opens on its pearl for a second, matched it stays open.</summary>
public sealed class Level133Shell : TapBehaviour
{
    private const float OpenSeconds = 1f;

    public Level133ShellsController shellsController = null!;

    /// <summary>Transparent at start: the shells begin open.</summary>
    public SpriteRenderer closedShell = null!;

    public SpriteRenderer openedShell = null!;

    public SpriteRenderer pearl = null!;

    public Level133ShellColor shellColor;

    public bool IsOpened { get; private set; } = true;

    /// <summary>Matched: open for good.</summary>
    public bool IsComplete { get; set; }

    public void OpenShell()
    {
        // Must be set before the controller is told, because the controller looks for open shells
        // by this flag when it judges a pair.
        IsOpened = true;
        Show(open: true);
        shellsController.OnOpenShell();
        // Also scheduled for a shell that was just matched; the check in CloseShell makes the late
        // call harmless.
        Invoke(CloseShell, OpenSeconds);
    }

    public void CloseShell()
    {
        if (IsComplete)
        {
            return;
        }

        Show(open: false);
        shellsController.OnCloseShell();
        IsOpened = false;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (IsOpened || IsComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        OpenShell();
    }

    private void Show(bool open)
    {
        // Finishes fades still running, so that an old fade and a new one do not pull the same
        // sprite in opposite directions.
        Tween.Complete(closedShell);
        Tween.Complete(openedShell);
        Tween.Complete(pearl);
        closedShell.FadeTo(open ? 0f : 1f, open ? 0.3f : 0.25f);
        openedShell.FadeTo(open ? 1f : 0f, open ? 0.25f : 0.3f);
        pearl.FadeTo(open ? 1f : 0f, open ? 0.25f : 0.3f);
    }
}
