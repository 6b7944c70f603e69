using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level152;

/// <summary>
/// Which goblet fills from what: the pipe's stream, or the overflow of the goblet above when it
/// stands at the right offset. When the last goblet fills, the pool fills and the glass sphere with
/// the key sinks into it.
/// </summary>
public sealed class Level152GobletsController : Component
{
    public const float showTime = 0.5f;

    /// <summary>The world X window, open at both ends, in which a goblet stands under the pipe's stream.</summary>
    public const float StreamFrom = -1.5f;
    public const float StreamTo = -1.4f;

    private const float SphereShowSeconds = 0.25f;
    private const float SphereSinkY = -1f;

    public Level152Goblet leftTop = null!;
    public Level152Goblet leftMid = null!;
    public Level152Goblet leftDown = null!;
    public Level152Goblet rightTop = null!;
    public Level152Goblet rightMid = null!;
    public Level152Goblet rightDown = null!;

    /// <summary>A goblet that feeds nothing and is fed by nothing.</summary>
    public Level152Goblet useless = null!;

    public SpriteRenderer waterPool = null!;

    /// <summary>The key's parent; inactive and transparent at start.</summary>
    public SpriteRenderer glassSphere = null!;

    /// <summary>Carries an <see cref="Entity"/> and a collider, both off at start.</summary>
    public Node key = null!;

    private IEnumerable<Level152Goblet> Goblets => [leftTop, leftMid, leftDown, rightTop, rightMid, rightDown, useless];

    public void LeftTop() => leftTop.SetWater(UnderStream(leftTop));

    public void LeftMid() => leftMid.SetWater(UnderStream(leftMid) || (leftTop.IsWaterOn && Inside(MathF.Abs(X(leftMid) - X(leftTop)), 0.5f, 1.1f)));

    public void LeftDown() => leftDown.SetWater(UnderStream(leftDown));

    public void RightTop() => rightTop.SetWater(leftMid.IsWaterOn && Inside(X(rightTop) - X(leftMid), 0.8f, 0.9f));

    public void RightMid() => rightMid.SetWater(rightTop.IsWaterOn && Inside(X(rightMid) - X(rightTop), 0.8f, 0.9f));

    public void RightDown() => rightDown.SetWater(rightMid.IsWaterOn && Inside(X(rightDown) - X(rightMid), 0.5f, 0.7f));

    /// <summary>The last goblet is full: everything stops, the pool fills and the sphere sinks with the key.</summary>
    public void WaterPoolAnimation()
    {
        if (!rightDown.IsWaterOn)
        {
            return;
        }

        foreach (var goblet in Goblets)
        {
            goblet.SetMovable(false);
        }

        waterPool.Node.SetActive(true);
        waterPool.FadeTo(1f, showTime).OnComplete(() =>
        {
            glassSphere.Node.SetActive(true);
            glassSphere.FadeTo(1f, SphereShowSeconds);
            glassSphere.Node.MoveLocalYTo(SphereSinkY, showTime).OnComplete(FreeKey);
        });
    }

    protected override void Start()
    {
        leftTop.onEndDrag += LeftTop;
        leftMid.onEndDrag += LeftMid;
        leftTop.onWaterChange += LeftMid;
        leftDown.onEndDrag += LeftDown;
        rightTop.onEndDrag += RightTop;
        leftMid.onWaterChange += RightTop;
        rightMid.onEndDrag += RightMid;
        rightTop.onWaterChange += RightMid;
        rightDown.onEndDrag += RightDown;
        rightMid.onWaterChange += RightDown;
        rightDown.onWaterChange += WaterPoolAnimation;
    }

    private static float X(Level152Goblet goblet) => goblet.Node.Position.X;

    /// <summary>Strictly inside: a value on either end does not count, whatever the float noise of a drag.</summary>
    private static bool Inside(float value, float from, float to) => PointerWorld.IsAbove(value, from) && PointerWorld.IsBelow(value, to);

    private static bool UnderStream(Level152Goblet goblet) => Inside(X(goblet), StreamFrom, StreamTo);

    private void FreeKey()
    {
        var entity = key.GetComponent<Entity>()!;
        entity.Enabled = true;
        entity.startPosition = key.Position;
        key.GetComponent<Collider2D>()!.Enabled = true;
    }
}
