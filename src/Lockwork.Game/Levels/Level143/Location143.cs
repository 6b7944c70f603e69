/*
 * Builds the node tree of level 143 and wires its controllers together; the play itself runs in
 * the components attached here. Build makes the sieve and its sifting controller first, then the
 * sockets, then the buckets, because each bucket targets the sieve and each gem targets a socket
 * looked up by colour. The bucket and gem controllers share the one sifting controller. Gems and
 * pouring sprites start hidden, until a pour or a sifting shows them.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level143;

/// <summary>
/// Four buckets of sand, a sieve and a stone plaque with three coloured gem sockets: pour each bucket
/// into the sieve, shake the sand through, and set every gem it leaves in the socket of its colour.
/// </summary>
public static class Location143
{
    private const float BucketDropDistance = 0.8f;
    /// <summary>
    /// Must equal startPos in Level143SeivingController, which flies the lowered sieve back there;
    /// SieveRaised must likewise equal its endPos, or the sieve jumps when the raised sprite
    /// replaces it.
    /// </summary>
    private static readonly Vector3 SieveAtRest = new(1.27f, -1.7f, -0.01f);
    private static readonly Vector3 SieveRaised = new(-0.32f, 0.78f, -0.01f);
    /// <summary>
    /// Shares its x with SieveRaised and sits 0.08 above it, so the two have to be moved together.
    /// </summary>
    private static readonly Vector3 OnTheMesh = new(-0.32f, 0.86f, -0.05f);
    private static readonly Vector3 Plaque = new(1.85f, 1.75f, 0f);

    /// <summary>The buckets along the front of the floor, with the colour of the gem each hides (none for plain sand).</summary>
    private static readonly (float X, string? Gem)[] Buckets = [(-1.9f, "green"), (-1.1f, null), (-0.3f, "red"), (0.5f, "blue")];

    /// <summary>
    /// Top to bottom on the plaque. Each colour used in Buckets must also be listed here, or the
    /// socket lookup in Build throws.
    /// </summary>
    private static readonly string[] SocketColours = ["red", "green", "blue"];

    /// <summary>Each colour's emblem, in the gem and in its socket.</summary>
    private const float Emblem = 0.2f;
    private static readonly Vector3 MarkOnGem = new(0f, 0.04f, 0f);

    [Fragment("Locations/Location143")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(143, GameSounds.Find(SoundNames.AmbienceWind));
        var sieve = room.Prop("Sieve", "Level143/sieve", SieveAtRest, shadowWidth: 1.1f, drop: 0.6f);
        var sifting = new Level143SeivingController
        {
            seive = sieve,
            seive2 = Inactive(room.Sprite("SieveRaised", "Level143/sieve_raised", SieveRaised)),
            sand = Transparent(room.Sprite("SieveSand", "Level143/sand_heap", OnTheMesh with { Z = -0.02f }, RoomLayer.Prop + 1)),
            seiveSand = Transparent(room.Sprite("FallingSand", "Level143/sand_fall", new Vector3(-0.32f, 0.05f, 0f), RoomLayer.Prop - 1)),
            sandBucket = Transparent(room.Sprite("PouringBucket", "Level143/bucket_pour", new Vector3(-1.25f, 1.5f, -0.05f), RoomLayer.Prop + 2)),
        };
        room.Root.AddChild("Sifting", sifting);

        room.Sprite("Plaque", "Level143/slot_plaque", Plaque, RoomLayer.Furniture);
        var sockets = new Dictionary<string, Node>();
        for (var i = 0; i < SocketColours.Length; i++)
        {
            var colour = SocketColours[i];
            // The factor 1 - i centres three sockets on the plaque: y is 2.5 for red, 1.75 for
            // green and 1.0 for blue. A fourth would land at 0.25.
            sockets[colour] = room.Sprite($"Socket_{colour}", $"Level143/gem_slot_{colour}", Plaque + new Vector3(0f, 0.75f * (1 - i), -0.01f));
            ColourMark.Attach(sockets[colour], MarkSymbols.Of(colour), Emblem);
        }

        var bucketController = new Level143BucketController { controller = sifting };
        var gemsController = new Level143GemsController { controller = room.Controller, buckets = bucketController, seive = sifting };
        for (var i = 0; i < Buckets.Length; i++)
        {
            var (x, gemColour) = Buckets[i];
            var gem = gemColour is null ? null : Gem(room, gemColour, sockets[gemColour]);
            if (gem is not null)
            {
                gemsController.gems.Add(gem);
            }

            var bucket = room.Prop($"Bucket{i}", "Level143/bucket", new Vector3(x, -2.9f, -0.1f), shadowWidth: 0.8f, drop: 0.38f, RoomLayer.Item);
            bucket.Add(new BoxCollider2D(0.8f, 0.9f));
            bucket.Add(new Entity { obj = sieve, minDistance = BucketDropDistance });
            // A null gem marks plain sand: the sifting then lowers the sieve by itself and raises
            // onSeived, while a gem is shown and leaves the sieve up.
            var component = bucket.Add(new Level143Bucket { gem = gem });
            room.Sprite("Sand", "Level143/bucket_sand", new Vector3(0f, 0.3f, -0.01f), RoomLayer.Item + 1, bucket);
            bucketController.buckets.Add(component);
        }

        // Added after the loop, so both controllers enter the tree with their lists already
        // filled.
        room.Root.AddChild("Buckets", bucketController);
        room.Root.AddChild("Gems", gemsController);
        return room.Root;
    }

    /// <summary>A gem waiting unseen on the sieve's mesh until its bucket is sifted.</summary>
    private static Level143Gem Gem(Room room, string colour, Node socket)
    {
        // Red uses the common gem sprite; another colour needs its own gem_ sprite in Level143.
        var sprite = colour == "red" ? "Common/gem" : $"Level143/gem_{colour}";
        var node = room.Sprite($"Gem_{colour}", sprite, OnTheMesh, RoomLayer.Item);
        ColourMark.Attach(node, MarkSymbols.Of(colour), Emblem, MarkOnGem);
        Transparent(node);
        // Starts disabled and is handed to the gem component, which holds the reference to it.
        var entity = node.Add(new Entity { obj = socket, Enabled = false });
        node.Add(new BoxCollider2D(0.6f, 0.6f));
        return node.Add(new Level143Gem { entity = entity });
    }

    private static Node Inactive(Node node)
    {
        node.SetActive(false);
        return node;
    }

    private static SpriteRenderer Transparent(Node node)
    {
        var sprite = node.GetComponent<SpriteRenderer>()!;
        // Zero alpha as well as inactive: the sand and the pouring bucket are faded in from it
        // once their nodes are activated.
        sprite.Color = Color.White.WithAlpha(0f);
        Inactive(node);
        return sprite;
    }
}
