/*
 * Runs the room's ending in two stages. A click gives the key its target and fades the button, and
 * the end of that fade moves the stone parts. Using the key then raises onUse, which Start has
 * tied to Unlock, and Unlock completes the level.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level085;

/// <summary>The button behind the panel: pressed, it slides the stone door apart and the key finds its lock.</summary>
public sealed class Level085Button : Component, IPointerClickHandler
{
    private const float FadeSeconds = 0.2f;
    private const float OpenSeconds = 0.5f;

    /// <summary>Where the stone door's four parts go: bottom left, bottom right, top left, top right.</summary>
    private static readonly Vector3[] OpenPositions =
    [
        new(-1.15f, 0f, 0f),
        new(1.22f, 0f, 0f),
        new(-1.15f, 1.2f, -0.01f),
        new(1.22f, 1.2f, -0.01f),
    ];

    /// <summary>
    /// Must follow the order of OpenPositions and hold no more than its four entries, since both
    /// are read with one index.
    /// </summary>
    public Node[] stoneDoorParts = [];

    public Entity keyEntity = null!;

    /// <summary>The lock.</summary>
    public Node locker = null!;

    public Node door = null!;

    public LocationController controller = null!;

    public TutorialStar? starButton;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    public SpriteRenderer? rend;

    public void OnPointerClick(PointerEventData eventData)
    {
        starButton?.Complete();
        // Listed only now, unlike the key's star, because the key has no lock to go to before the
        // click.
        starLock?.AddToLevelList();
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        keyEntity.obj = locker;
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        // The door opens from the fade's completion, so the node needs a SpriteRenderer for the
        // parts to move.
        rend?.FadeTo(0f, FadeSeconds).OnComplete(OpenStoneDoor);
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        keyEntity.onUse += Unlock;
        starKey?.AddToLevelList();
    }

    private void OpenStoneDoor()
    {
        for (var i = 0; i < stoneDoorParts.Length; i++)
        {
            var part = stoneDoorParts[i];
            var open = OpenPositions[i];
            // The two bottom parts take only X from the table and keep their own Y and Z; the top
            // parts take the whole position.
            var target = i < 2 ? part.LocalPosition with { X = open.X } : open;
            part.MoveLocalTo(target, OpenSeconds).SetEase(Ease.InExpo);
        }

        AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters);
    }

    private void Unlock()
    {
        starLock?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        controller.CompleteLevel(true);
    }
}
