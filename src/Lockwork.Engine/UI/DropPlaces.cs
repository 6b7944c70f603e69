using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;

namespace Lockwork.Engine.UI;

/// <summary>A place a held piece can go: the node that stands for it and its point on screen (design pixels, origin bottom-left).</summary>
public readonly record struct DropPlace(Node Node, Vector2 Screen);

/// <summary>
/// Where a piece held by the keyboard can be carried, for any room alike: the spots offered through
/// <see cref="IDropSpots"/> (its drop targets, the hint markers), then every other enabled world
/// collider (partners, slots, what the room judges a drop on), each at its centre, in reading order.
/// Places off the frame, and places on top of one already found, are left out.
/// </summary>
internal static class DropPlaces
{
    /// <summary>Places closer than this on screen are one.</summary>
    private const float SamePlace = 16f;

    public static List<Node> For(World world, Node held)
    {
        var live = world.AllNodes().Where(node => node.ActiveInHierarchy && !node.IsMarkedForDestroy).ToList();

        // The piece's own targets come first, so a marker on the same spot does not stand in for them.
        var spots = live
            .OrderBy(node => !FocusSystem.IsInside(node, held))
            .SelectMany(node => node.Components.Where(c => c.IsActiveAndEnabled).OfType<IDropSpots>())
            .SelectMany(offer => offer.DropSpotsFor(held))
            .Where(node => node.ActiveInHierarchy && !node.IsMarkedForDestroy);
        var colliders = live.Where(node => node.GetComponentInParent<Canvas>() is null && node.GetComponents<Collider2D>().Any(c => c.IsActiveAndEnabled));

        // Where the piece lies already is no place to carry it: Esc puts it back there.
        var places = new List<(Node Node, Vector2 Centre)> { (held, ScreenOf(held)) };
        foreach (var node in spots.Concat(colliders).Where(node => !FocusSystem.IsInside(node, held)).Distinct())
        {
            var centre = ScreenOf(node);
            if (PointerHit.InFrame(centre) && !places.Any(p => Vector2.Distance(p.Centre, centre) < SamePlace))
            {
                places.Add((node, centre));
            }
        }

        return FocusSystem.ReadingOrder(places.Skip(1));
    }

    /// <summary>Where a place is on screen now: the centre of its colliders, or its position without any.</summary>
    public static Vector2 ScreenOf(Node place)
    {
        var colliders = place.GetComponents<Collider2D>().Where(c => c.IsActiveAndEnabled).ToList();
        if (colliders.Count == 0)
        {
            return ScreenSpace.FromWorld(place.Position);
        }

        var min = colliders.Select(c => c.Bounds.Min).Aggregate(Vector2.Min);
        var max = colliders.Select(c => c.Bounds.Max).Aggregate(Vector2.Max);
        return ScreenSpace.FromWorld(new Vector3((min + max) / 2f, 0f));
    }
}
