using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level112;

/// <summary>The wall where the charged bow is aimed: a tap shoots there, a hit when it is on a free target.</summary>
public sealed class Level112Targets : Component, IPointerClickHandler
{
    private const float MissScale = 0.1f;

    public Level112Bow bow = null!;

    public List<Level112Target> targets = [];

    /// <summary>The first target, in list order, the point lies within; null when it misses them all.</summary>
    public Level112Target? GetNearTarget(Vector3 hitPosition) =>
        targets.FirstOrDefault(target => PointerWorld.PlanarDistance(target.Node.Position, hitPosition) < target.hitRadius);

    public void OnPointerClick(PointerEventData eventData)
    {
        var hit = PointerWorld.Of(eventData) with { Z = -0.01f };
        if (GetNearTarget(hit) is { IsUsed: false } target)
        {
            bow.BowShot(hit, target.arrowScale, isHit: true);
            target.IsUsed = true;
            target.star?.Complete();
            target.rune.FadeTo(1f, 0.5f).SetDelay(0.5f);
        }
        else
        {
            bow.BowShot(hit, MissScale, isHit: false);
        }
    }
}
