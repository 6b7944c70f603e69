using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level026;

/// <summary>A picture tile that turns a quarter turn counter-clockwise at each click.</summary>
public sealed class Level026Part : Component, IPointerClickHandler
{
    private const float TurnSeconds = 0.5f;
    private const float HideSeconds = 0.5f;
    private const float Window = 5f;

    public Level026PartController partController = null!;

    public TutorialStar? star;

    /// <summary>Quarter turns from upright (0 to 3), or -1 when the tile stands askew.</summary>
    private int statePart;

    private Tween? turn;
    private Vector3 restScale = Vector3.One;

    /// <summary>The quarter turns the tile's rotation reads as: 0 to 3 within 5 degrees of a quarter, else -1.</summary>
    public static int StateOf(float degrees)
    {
        var angle = ((degrees % 360f) + 360f) % 360f;
        if (angle >= 360f - Window || angle <= Window)
        {
            return 0;
        }

        for (var quarter = 1; quarter < 4; quarter++)
        {
            if (MathF.Abs(angle - (quarter * 90f)) <= Window)
            {
                return quarter;
            }
        }

        return -1;
    }

    /// <summary>The tile stands upright.</summary>
    public bool IsUpright => StateOf(Node.LocalRotation.Z) == 0;

    public void OnPointerClick(PointerEventData eventData)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (partController.IsComplete)
        {
            return;
        }

        Node.Wiggle(0.1f, 0.1f).OnComplete(Turn);
    }

    /// <summary>The solved board clears away: the tile spins once as it shrinks to nothing.</summary>
    public void Hide()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Tween.Kill(Node);
        Node.ScaleTo(0f, HideSeconds);
        Node.RotateLocalTo(new Vector3(0f, 0f, 360f), HideSeconds, RotateMode.FastBeyond360);
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        statePart = StateOf(Node.LocalRotation.Z);
        restScale = Node.LocalScale;
    }

    private void Turn()
    {
        statePart = statePart is >= 0 and < 3 ? statePart + 1 : 0;

        // Every tween of the tile stops, a wiggle of a quick second click too (that click is spent);
        // stopped mid-shake it would leave the tile out of size, so the size is put back.
        Tween.Kill(Node);
        Node.LocalScale = restScale;
        turn = Node.RotateLocalTo(new Vector3(0f, 0f, statePart * 90f), TurnSeconds).OnComplete(partController.Check);
    }
}
