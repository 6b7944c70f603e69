using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level104;

/// <summary>
/// A rope over a pulley beside the door carries a basket on one end and a stone tablet on the
/// other. Three stones from the floor put in the basket raise the tablet off its hook; tapped, it
/// drops to the floor face up, its four groups of pips giving the keypad's code.
/// </summary>
public static class Location104
{
    public const int Id = 104;

    /// <summary>The code: the pips on the tablet's face, group by group, left to right.</summary>
    public const string Code = "2531";

    private const float RopeOffset = 0.22f;

    private static readonly Vector3 PulleyPosition = new(1.75f, 0.45f, 0f);
    private static readonly Vector3 KeypadPosition = new(-1.7f, -0.7f, 0f);
    private static readonly Vector3 FloorTabletPosition = new(0.2f, -2.85f, 0f);
    private static readonly Vector3[] StonePositions = [new(-1.7f, -2.7f, 0f), new(-0.7f, -2.95f, 0f), new(1.3f, -2.75f, 0f)];

    [Fragment("Locations/Location104")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceCave));

        // The basket's rope reaches up into the housing, so it never shows a loose end as it sinks.
        var tabletRope = Rope(room, "TabletRope", -RopeOffset, length: 0.6f, hidden: 0f);
        var basketRope = Rope(room, "BasketRope", RopeOffset, length: 1.5f, hidden: 0.5f);
        room.Sprite("Pulley", "Level104/pulley", PulleyPosition + new Vector3(0f, -0.12f, 0f), RoomLayer.Prop + 2);
        room.Sprite("Housing", "Level104/pulley_housing", PulleyPosition + new Vector3(0f, 0.12f, 0f), RoomLayer.Prop + 3);

        var basket = room.Sprite("Basket", "Level104/basket", new Vector3(0f, -1.5f, 0f), RoomLayer.Prop, basketRope);
        var stonesOnBasket = new List<SpriteRenderer>();
        for (var i = 0; i < StonePositions.Length; i++)
        {
            var inBasket = room.Hidden($"BasketStone{i + 1}", "Level104/stone", new Vector3(-0.16f + (i * 0.16f), -0.2f + (i % 2 * 0.04f), 0f), RoomLayer.Prop - 1, basket);
            inBasket.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            stonesOnBasket.Add(inBasket.GetComponent<SpriteRenderer>()!);
        }

        var tabletCollider = new BoxCollider2D(0.64f, 0.84f) { Offset = new Vector2(0f, -0.42f), Enabled = false };
        var tablet = room.Sprite("Tablet", "Level104/tablet", new Vector3(0f, -0.6f, 0f), RoomLayer.Prop + 1, tabletRope);
        tablet.Add(tabletCollider);
        var floorTablet = room.Hidden("TabletOnFloor", "Level104/tablet_floor", FloorTabletPosition, RoomLayer.Prop);
        tablet.Add(new Level104Tablet
        {
            tabletOnFloor = floorTablet.GetComponent<SpriteRenderer>()!,
            starTablet = room.Star("StarTablet", PulleyPosition + new Vector3(-RopeOffset, -1f, 0f)),
        });

        var stones = StonePositions.Select((position, i) =>
        {
            var entity = new Entity { obj = basket, minDistance = 0.6f };
            room.Item($"Stone{i + 1}", "Level104/stone", position, new Vector2(0.6f, 0.5f), entity, shadowWidth: 0.5f, drop: 0.16f);
            return entity;
        }).ToList();

        room.Root.Add(new Level104Basket
        {
            stonesEntity = stones,
            stonesOnBasket = stonesOnBasket,
            tabletRope = tabletRope,
            basketRope = basketRope,
            tablet = tabletCollider,
            starStones = room.Star("StarStones", StonePositions[0]),
            starBasket = room.Star("StarBasket", PulleyPosition + new Vector3(RopeOffset, -1.8f, 0f)),
        });

        var keypad = room.Sprite("Keypad", "Common/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.88f, 1.28f));
        keypad.Add(new Level104Keyboard { controller = room.Controller, validValue = Code, starKey = room.Star("StarKey", KeypadPosition) });
        return room.Root;
    }

    /// <summary>
    /// A rope hanging from the pulley at an offset; what hangs on it is placed <paramref name="length"/>
    /// below, and the strand runs <paramref name="hidden"/> further up behind the housing.
    /// </summary>
    private static Node Rope(Room room, string name, float offsetX, float length, float hidden)
    {
        var rope = room.Root.AddChild(name);
        rope.LocalPosition = PulleyPosition + new Vector3(offsetX, 0f, 0f);
        var strand = room.Sprite("Strand", "Common/rope", new Vector3(0f, (hidden - length) / 2f, 0f), RoomLayer.Prop, rope);
        strand.LocalScale = new Vector3(0.6f, (length + hidden) / 2f, 1f);
        return rope;
    }
}
