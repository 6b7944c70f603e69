using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level120;

/// <summary>
/// A frozen lodge: four ice spikes stand on the floor before the door and three icicles hang from
/// the frosted beam over it. The hammer smashes the spikes. The lamp jar, filled from the kerosene
/// can and lit with the matches, melts the icicles; the notches on the beam over each icicle (one,
/// two, three) say in which order they give way to the flame.
/// </summary>
public static class Location120
{
    public const int Id = 120;

    public const int SpikeCount = 4;

    private const string JarSprite = "Level120/jar_empty";
    private const float ShelfY = 0.3f;
    private const float ShelfWidth = 1.1f;
    private const float NotchStep = 0.2f;

    /// <summary>The icicles in the order they melt: the middle one, then the left, then the right.</summary>
    public static readonly Vector3[] IciclePositions = [new(0f, 2.05f, 0f), new(-0.62f, 2.05f, 0f), new(0.62f, 2.05f, 0f)];

    private static readonly Vector3 LedgePosition = new(0f, 2.82f, 0f);
    private static readonly Vector3 ShardsPosition = new(0f, -2.6f, 0f);
    private static readonly Vector3 HammerPosition = new(-1.35f, -3.05f, 0f);
    private static readonly Vector3 CanPosition = new(1.95f, ShelfY + 0.6f, 0f);
    private static readonly Vector3 MatchesPosition = new(1.52f, ShelfY + 0.35f, 0f);
    private static readonly Vector3 PourOffset = new(0.42f, 0.58f, 0f);
    private static readonly float[] SpikeX = [-1.65f, -0.55f, 0.55f, 1.65f];
    private const float SpikeY = -1.95f;

    public static readonly Vector3 JarPosition = new(-1.8f, ShelfY + 0.7f, 0f);

    public static string IcicleName(int order) => $"Icicle{order + 1}";

    public static string SpikeName(int index) => $"Spike{index + 1}";

    [Fragment("Locations/Location120")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        room.Sprite("FrostLedge", "Level120/frost_ledge", LedgePosition, RoomLayer.Furniture + 2);
        var icicles = IciclePositions.Select((position, order) => AddIcicle(room, position, order)).ToList();

        room.Shelf("JarShelf", new Vector2(JarPosition.X, ShelfY), ShelfWidth);
        room.Shelf("CanShelf", new Vector2(CanPosition.X - 0.15f, ShelfY), ShelfWidth);
        var jarNode = room.Prop("Jar", JarSprite, JarPosition, shadowWidth: 0.55f, drop: 0.48f, RoomLayer.Item);
        jarNode.Add(new BoxCollider2D(0.6f, 0.8f));

        var kerosene = new Entity { obj = jarNode, minDistance = 0.8f };
        room.Item("Kerosene", "Level120/kerosene", CanPosition, new Vector2(0.65f, 0.85f), kerosene, shadowWidth: 0.6f, drop: 0.38f);
        var matches = new Entity { minDistance = 0.8f };
        room.Item("Matches", "Level120/matches", MatchesPosition, new Vector2(0.6f, 0.4f), matches, shadowWidth: 0.5f, drop: 0.12f);
        var pouring = room.Hidden("PouringKerosene", "Level120/kerosene_pour", JarPosition + PourOffset, RoomLayer.Item + 1);

        var shards = room.Hidden("Shards", "Level120/shards", ShardsPosition, RoomLayer.Prop - 1);
        var hammer = new Entity { minDistance = 0.6f };
        room.Item("Hammer", "Level120/hammer", HammerPosition, new Vector2(1.05f, 0.5f), hammer, shadowWidth: 0.9f, drop: 0.2f);
        for (var i = 0; i < SpikeCount; i++)
        {
            var spike = room.Prop(SpikeName(i), "Level120/ice_spike", new Vector3(SpikeX[i], SpikeY, 0f), shadowWidth: 0.7f, drop: 0.55f);
            hammer.objects.Add(spike);
        }

        var jar = jarNode.Add(new Level120Jar
        {
            jarWithGas = "Level120/jar_gas",
            jarWithFlame = "Level120/jar_flame",
            topIcicles = icicles,
            pouringKerosin = pouring.GetComponent<SpriteRenderer>()!,
            kerosinEntity = kerosene,
            matchesEntity = matches,
            controller = room.Controller,
        });
        jar.bottomIcicles = room.Root.AddChild(new Node("BottomIcicles")).Add(new Level120BottomIcicles
        {
            hammerEntity = hammer,
            brokenIcicles = shards.GetComponent<SpriteRenderer>()!,
            jar = jar,
        });
        return room.Root;
    }

    /// <summary>Icicle <paramref name="order"/> under the beam, with as many notches cut over it as its place in the order.</summary>
    private static SpriteRenderer AddIcicle(Room room, Vector3 position, int order)
    {
        var icicle = room.Sprite(IcicleName(order), "Level120/icicle", position, RoomLayer.Furniture + 1);
        for (var notch = 0; notch <= order; notch++)
        {
            var x = position.X + ((notch - (order / 2f)) * NotchStep);
            room.Sprite($"Notch{order + 1}_{notch + 1}", "Level120/notch", new Vector3(x, LedgePosition.Y - 0.07f, 0f), RoomLayer.Furniture + 3);
        }

        return icicle.GetComponent<SpriteRenderer>()!;
    }
}
