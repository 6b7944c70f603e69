using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Core;

/// <summary>
/// The room on screen and the black curtain in front of it: the game flow and the bonus loader
/// both swap their rooms here, so a room is built, dropped and faded the same way everywhere.
/// </summary>
public sealed class RoomStage(Node container, UIImage curtain)
{
    private Node? room;

    /// <summary>The room on screen, or none.</summary>
    public Node? Room => room.IsAlive() ? room : null;

    /// <summary>Stops the curtain's running fade and fades it in, then runs <paramref name="onCovered"/>.</summary>
    public void Cover(float seconds, Action onCovered, Ease ease = Ease.OutQuad)
    {
        curtain.Node.SetActive(true);
        Fade(1f, seconds, ease).OnComplete(onCovered);
    }

    /// <summary>Fades the curtain out and puts it away, then runs <paramref name="onUncovered"/>.</summary>
    public void Uncover(float seconds, Action? onUncovered = null, Ease ease = Ease.OutQuad) =>
        Fade(0f, seconds, ease).OnComplete(() =>
        {
            curtain.Node.SetActive(false);
            onUncovered?.Invoke();
        });

    /// <summary>Drops the room on screen and builds <paramref name="fragment"/> in its place.</summary>
    public Node Show(Fragment fragment) => Show(fragment.Instantiate());

    /// <summary>Drops the room on screen and puts <paramref name="built"/>, from <see cref="Prepare"/>, in its place.</summary>
    public Node Show(Node built)
    {
        Clear();
        room = Fragment.Place(built, container, Vector3.Zero);
        container.World?.Assets.ReleaseUnused();
        return room;
    }

    /// <summary>
    /// Builds a room behind the curtain, to be shown later: it stays out of the world (nothing of it
    /// wakes); meanwhile its code is compiled in the background and what it draws is rasterised a
    /// little each frame.
    /// </summary>
    public Node Prepare(Fragment fragment)
    {
        var built = fragment.Instantiate();
        built.LocalPosition = Vector3.Zero;
        CodeWarmup.Prepare(built);
        if (container.World is { } world)
        {
            RasterWarmup.Prepare(world, built);
        }

        return built;
    }

    /// <summary>Drops the room on screen; hidden first, so it draws nothing more this frame.</summary>
    public void Clear()
    {
        if (room is { IsDestroyed: false } shown)
        {
            shown.SetActive(false);
            shown.Destroy();
        }

        room = null;
    }

    /// <summary>
    /// A room whose fragment is missing: the player stays where they were, so the sound of that
    /// place comes back (the loads stopped it) and the curtain lifts on it.
    /// </summary>
    public void StayForMissing(string warning, float seconds, Ease ease = Ease.OutQuad)
    {
        Log.Warning(warning);
        if (Room is null)
        {
            AudioManager.Instance?.PlayMenuSound();
        }
        else if (Room.GetComponent<LocationController>()?.environmentSound is { } ambience)
        {
            AudioManager.Instance?.PlayEnvironmentSound(ambience);
        }

        Uncover(seconds, ease: ease);
    }

    private Tween Fade(float alpha, float seconds, Ease ease)
    {
        Tween.Kill(curtain);
        return curtain.FadeTo(alpha, seconds).SetEase(ease);
    }
}
