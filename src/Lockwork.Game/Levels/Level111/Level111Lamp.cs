using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level111;

/// <summary>
/// The lantern: three wisps light it, and the lit lantern waved about near the fog thins it until
/// it clears from the door.
/// </summary>
public sealed class Level111Lamp : FreeDrag
{
    private const int WispsToLight = 3;
    private const float FogReach = 2.2f;
    private const float CountedMove = 0.2f;
    /// <summary>Fog alpha a wave takes away for each unit the lantern sweeps near it.</summary>
    private const float FogThinningPerUnit = 1f / 60f;
    private const float ClearedFogAlpha = 0.3f;
    private const float RestingY = -3.6f;

    public SpriteRenderer lampLight = null!;

    public SpriteRenderer lampDoor = null!;

    public SpriteRenderer fog = null!;

    public TutorialStar? star;

    public LocationController controller = null!;

    private SpriteRenderer sprite = null!;
    private int wispCount;
    private Vector3 prePos;
    private (float Length, Vector3 End) swing;

    /// <summary>Takes the wisp inside; the third one lights the lantern and lets it be carried.</summary>
    public void AddWisp(Level111WillOWisp wisp)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Coin);
        if (wisp.GetComponent<Collider2D>() is { } wispCollider)
        {
            // A caught wisp must not be dragged out and dropped in again, which would count it
            // twice.
            wispCollider.Enabled = false;
        }

        wispCount++;
        wisp.Node.SetParent(Node, keepWorld: true);
        wisp.Node.ScaleTo(0.6f, 0.3f);
        var random = RoomRandom.Of(World);
        var x = random.Range(0f, 0.1f);
        // Negated below, so the wisp rests 0.3 to 0.7 under the lantern's node.
        var y = random.Range(0.3f, 0.7f);
        wisp.Node.MoveLocalTo(new Vector3(x, -y, -0.01f), 0.3f);
        if (wispCount == WispsToLight)
        {
            Light();
        }
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        onDrag += WaveAtFog;
        onEndDrag += EndSwing;
        star?.AddToLevelList();
    }

    private void Light()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Wind);
        lampDoor.FadeTo(0f, 0.25f);
        lampLight.FadeTo(1f, 0.3f);
        sprite.FadeTo(0f, 0.35f).OnComplete(() => SetCollider(true));
    }

    /// <summary>
    /// Only a lantern kept moving near the fog thins it; holding it still or swaying it by less than
    /// <see cref="CountedMove"/> does nothing. Each swing, from where the last one turned to where this one
    /// turns back, thins it by its length, so a wave thins alike however many frames each swing takes.
    /// </summary>
    private void WaveAtFog()
    {
        var reach = Vector3.Distance(Node.LocalPosition, prePos);
        if (reach > swing.Length)
        {
            swing = (reach, Node.LocalPosition);
        }
        else
        {
            EndSwing();
        }
    }

    /// <summary>The lantern turned back or was let go of: a swing long enough thins the fog, and the next one starts where it turned.</summary>
    private void EndSwing()
    {
        if (isComplete || swing.Length <= CountedMove)
        {
            return;
        }

        var swept = swing.Length;
        prePos = swing.End;
        swing = (Vector3.Distance(Node.LocalPosition, prePos), Node.LocalPosition);
        var offset = Node.Position - fog.Node.Position;
        if (new Vector2(offset.X, offset.Y).Length() >= FogReach)
        {
            return;
        }

        if (fog.Color.A > ClearedFogAlpha)
        {
            fog.Color = fog.Color.WithAlpha(fog.Color.A - (FogThinningPerUnit * swept));
        }
        else
        {
            ClearFog();
        }
    }

    private void ClearFog()
    {
        star?.Complete();
        isComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        SetCollider(false);
        // The delay holds the lantern for the 0.5 seconds the fog takes to fade.
        Node.MoveLocalYTo(RestingY, 0.5f).SetDelay(0.5f);
        fog.FadeTo(0f, 0.5f).OnComplete(() => controller.CompleteLevel(true));
    }

    private void SetCollider(bool on)
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
