/*
 * Lays out the pond, the river, the bait and the net, and gives the bait and the net the same six
 * fish. Dragging the meat calls Show on nearby fish, dragging the net catches one that is up, and
 * carrying it to the river hides the caught sprite and sends off one of the prepared free fish.
 * The net counts the releases and completes the level.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level145;

/// <summary>
/// An ice-fishing hole with six fish stirring under the ripples, a piece of meat on a hook and a
/// landing net: lure a fish up, net it, and let it go in the river on the left; five make the door open.
/// </summary>
public static class Location145
{
    /// <summary>
    /// Must be at least the net's Releases, also 5, because the net takes the free fish by index 0
    /// to 4. With six fish in the pond, one is left to spare.
    /// </summary>
    private const int FreeFishCount = 5;
    private static readonly Vector3 Pond = new(1.0f, -2.75f, 0f);
    /// <summary>
    /// Lies inside the net's release area, x up to -0.8 and y up to -1.3. The leftmost fish is at x
    /// 0.2 and the catch distance is 0.5, so a catch happens right of -0.3 and cannot turn into a
    /// release on the spot.
    /// </summary>
    private static readonly Vector3 River = new(-1.5f, -3.05f, 0f);
    private static readonly Vector3 Hook = new(-1.8f, 1.35f, 0f);
    private static readonly Vector3 NetHoop = new(1.85f, 0.95f, -0.2f);

    /// <summary>
    /// Neighbours in a row are about 0.75 apart, less than the meat's 0.9 reach, so one pass can
    /// lure several fish.
    /// </summary>
    private static readonly Vector3[] FishSpots =
        [new(0.2f, -2.45f, -0.01f), new(0.95f, -2.35f, -0.01f), new(1.75f, -2.45f, -0.01f), new(0.45f, -3.05f, -0.01f), new(1.25f, -3.1f, -0.01f), new(2.0f, -3.0f, -0.01f)];

    [Fragment("Locations/Location145")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(145, GameSounds.Find(SoundNames.AmbienceRiver));
        room.Sprite("River", "Level145/river", River, RoomLayer.Furniture);
        room.Sprite("Pond", "Level145/pond", Pond, RoomLayer.Furniture);
        var fishes = new List<Level145Fish>();
        for (var i = 0; i < FishSpots.Length; i++)
        {
            room.Sprite($"Ripple{i}", "Level145/ripple", FishSpots[i] with { Z = 0f }, RoomLayer.Shadow);
            var fish = room.Sprite($"Fish{i}", "Level145/fish", FishSpots[i]);
            fishes.Add(fish.Add(new Level145Fish()));
        }

        room.Sprite("Hook", "Common/hook", Hook, RoomLayer.Furniture);
        var meat = room.Sprite("Meat", "Level145/meat", Hook + new Vector3(0f, -0.45f, -0.2f), RoomLayer.Item);
        meat.Add(new BoxCollider2D(0.7f, 0.5f));
        meat.Add(new FreeDrag());
        // The bait and the net each get their own copy of the list. The net removes fish from its
        // copy as it catches them, while the bait keeps all six and skips those marked
        // IsTransfered.
        meat.Add(new Level145Meat { fishes = [.. fishes], star = room.Star("MeatStar", Vector3.Zero, meat) });

        room.Sprite("NetHook", "Common/hook", NetHoop + new Vector3(0f, 0.5f, 0.2f), RoomLayer.Furniture);
        var net = room.Sprite("Net", "Level145/net", NetHoop, RoomLayer.Item);
        net.Add(new BoxCollider2D(0.8f, 0.8f));
        net.Add(new FreeDrag());
        // A child of the net, so it moves with the hoop, and its position at release is where the
        // free fish starts.
        var caught = room.Sprite("CaughtFish", "Level145/fish", new Vector3(0f, 0f, -0.01f), RoomLayer.Item + 1, net);
        caught.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        caught.SetActive(false);
        var component = net.Add(new Level145Net
        {
            controller = room.Controller,
            fishes = [.. fishes],
            f = caught,
            star = room.Star("NetStar", Vector3.Zero, net),
            pool = room.Star("PoolStar", Pond with { Z = -0.5f }),
            river = room.Star("RiverStar", River with { Z = -0.5f }),
        });
        for (var i = 0; i < FreeFishCount; i++)
        {
            var free = room.Sprite($"FreeFish{i}", "Level145/fish", River, RoomLayer.Item + 2);
            component.freeFishes.Add(free.Add(new Level145FreeFish()));
            free.SetActive(false);
        }

        return room.Root;
    }
}
