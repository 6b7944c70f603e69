using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level123;

/// <summary>
/// A snowball rolled in its snow: it grows while dragged near it, and once big enough it turns,
/// in the same drag, into an item carried to its place on the snowman.
/// </summary>
public sealed class Level123Snowball : FreeDrag
{
    private const float ShowSeconds = 0.3f;
    private const float RollReach = 1.5f;
    private const float FinishedRadius = 0.4f;
    private const float SnowFadeSeconds = 0.3f;

    /// <summary>The scale at which the ball is finished.</summary>
    public float ballSize = 1f;

    /// <summary>The snow it is rolled in.</summary>
    public SpriteRenderer snow = null!;

    public Level123Snow snowController = null!;

    private Entity entity = null!;
    private SpriteRenderer rend = null!;
    private CircleCollider2D circle = null!;

    public void ShowSnowball()
    {
        rend.FadeTo(1f, ShowSeconds);
        circle.Enabled = true;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);

        // The item is off until the ball is finished, but it takes the same grab now, so that when
        // it takes over mid-drag the ball stays under the finger.
        if (!isComplete)
        {
            entity.OnBeginDrag(eventData);
        }
    }

    protected override void Start()
    {
        entity = GetComponent<Entity>()!;
        rend = GetComponent<SpriteRenderer>()!;
        circle = GetComponent<CircleCollider2D>()!;
        onDrag += Roll;
        entity.onUse += snowController.snowman.AddElement;
    }

    private void Roll()
    {
        var size = Node.LocalScale.X;
        if (size < ballSize && PointerWorld.PlanarDistance(Node.Position, snow.Node.Position) < RollReach)
        {
            size = MathF.Min(ballSize, size + World.DeltaTime);
            Node.LocalScale = new Vector3(size, size, 1f);
            snow.Color = snow.Color.WithAlpha(MathF.Max(0f, snow.Color.A - World.DeltaTime));
        }

        if (size >= ballSize)
        {
            Finish();
        }
    }

    private void Finish()
    {
        isComplete = true;
        entity.Enabled = true;
        circle.Radius = FinishedRadius;
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        snow.FadeTo(0f, SnowFadeSeconds);
    }
}
