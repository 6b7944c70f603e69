using System.Numerics;
using Lockwork.Engine;

namespace Lockwork.Game.Bonus.PromoLevel01;

/// <summary>An arrow stuck in the target, hidden until its colour is shot; it scores inside one of its colour's zones.</summary>
public sealed class PromoLevel01ArrowInTarget : Component
{
    public PromoLevel01Arrow.ArrowType arrowType;

    /// <summary>Centres of the zones where this colour scores, in the target's coordinates.</summary>
    public List<Vector2> validPosition = [];

    /// <summary>The radius of each zone, in the order of <see cref="validPosition"/>.</summary>
    public List<float> radius = [];

    public bool IsValid()
    {
        var at = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        for (var i = 0; i < validPosition.Count && i < radius.Count; i++)
        {
            if (Vector2.Distance(at, validPosition[i]) <= radius[i])
            {
                return true;
            }
        }

        return false;
    }
}
