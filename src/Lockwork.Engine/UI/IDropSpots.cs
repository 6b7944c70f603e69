namespace Lockwork.Engine.UI;

/// <summary>
/// Spots a piece held by the keyboard can be carried to beyond the room's colliders, which are places
/// already: an item's own drop targets, a marker on the spot that matters. Any live component may offer
/// them; its node's position is where the piece goes.
/// </summary>
public interface IDropSpots
{
    /// <summary>The nodes <paramref name="held"/> can be dropped on (none when this offers it nothing).</summary>
    IEnumerable<Node> DropSpotsFor(Node held);
}
