/*
 * Plays the level's ending after one tap as a chain of tween callbacks: the floor halves part, the
 * box drops between them, the halves close and the level completes. The right half carries the
 * chain and the left one just moves alongside, so rightDoorOnGround and box must both be set for
 * CompleteLevel to be reached.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level088;

/// <summary>The button inside the box: it opens the floor, the box sinks away and the floor closes over it.</summary>
public sealed class Level088ButtonInBox : TapBehaviour
{
    public Node? leftDoorOnGround;
    public Node? rightDoorOnGround;
    public Node? box;
    public LocationController? controller;
    public TutorialStar? star;

    private SpriteRenderer? sprite;

    protected override void Start()
    {
        star?.AddToLevelList();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        sprite?.FadeTo(0f, 0.3f);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters);
        leftDoorOnGround?.MoveLocalXTo(-2.1f, 0.8f).SetEase(Ease.InExpo);
        var opening = rightDoorOnGround?.MoveLocalXTo(2.1f, 0.8f).SetEase(Ease.InExpo);
        // Both halves take 0.8 s, so one callback serves for the pair. From the tap to completion
        // the chain lasts 0.8 + 0.2 + 1 + 0.5 = 2.5 s.
        opening?.OnComplete(() => box?.MoveLocalYTo(-4.5f, 1f).SetEase(Ease.InExpo).SetDelay(0.2f).OnComplete(CloseFloor));
    }

    private void CloseFloor()
    {
        AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters);
        leftDoorOnGround?.MoveLocalXTo(-0.65f, 0.5f).SetEase(Ease.InExpo);
        rightDoorOnGround?.MoveLocalXTo(0.67f, 0.5f).SetEase(Ease.InExpo).OnComplete(() => controller?.CompleteLevel(true));
    }
}
