using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Bonus.PromoLevel06;

/// <summary>
/// Bonus room 6, a sandstone vault: three rows of symbol stones, each with a clay plaque that shows
/// the order to tap them in. A row must be tapped through before its glow dies away.
/// </summary>
public static class PromoLevel06
{
    private enum Symbol
    {
        Sun = 1,
        Moon = 2,
        Star = 3,
        Wave = 4,
    }

    /// <summary>One row: the stones left to right, the order on its plaque, and the seconds it allows.</summary>
    private sealed record Row(float Y, Symbol[] Stones, Symbol[] Order, float Seconds);

    private static readonly Row[] Rows =
    [
        new(-1.0f, [Symbol.Moon, Symbol.Sun, Symbol.Star], [Symbol.Sun, Symbol.Star, Symbol.Moon], 5f),
        new(-2.15f, [Symbol.Wave, Symbol.Star, Symbol.Sun, Symbol.Moon], [Symbol.Moon, Symbol.Wave, Symbol.Sun, Symbol.Star], 6f),
        new(-3.3f, [Symbol.Sun, Symbol.Wave, Symbol.Moon, Symbol.Star], [Symbol.Star, Symbol.Sun, Symbol.Wave, Symbol.Moon], 6f),
    ];

    private const float PlaqueX = -1.58f;
    private const float PlaqueSymbolSpacing = 0.3f;
    private const float PlaqueSymbolScale = 0.48f;
    private const float FirstStoneX = -0.48f;
    private const float StoneSpacing = 0.78f;
    private const float StoneScale = 0.88f;
    private const float StoneRadius = 0.36f;

    /// <summary>An engraving is the inlay's shape cut dark into the stone or painted on the plaque.</summary>
    private static readonly Color Engraved = new(0.32f, 0.3f, 0.34f, 0.85f);

    [Fragment("PromoLevels/Prefabs/PromoLevel06")]
    public static Node Build()
    {
        var room = PromoRoomBuilder.Create(6, RoomTheme.Sand, GameSounds.Find(SoundNames.AmbienceCave));
        room.Shelf("Ledge", new Vector2(0f, Rows[0].Y - 0.5f), width: 4.5f);

        var controller = room.Root.AddChild("Stones").Add(new PromoLevel06Controller { door = room.DoorSprite });
        for (var r = 0; r < Rows.Length; r++)
        {
            controller.groups.Add(AddRow(room, controller, r + 1, Rows[r]));
        }

        return room.Root;
    }

    private static PromoLevel06Group AddRow(Room room, PromoLevel06Controller controller, int number, Row row)
    {
        var node = controller.Node.AddChild($"Group{number}");
        var group = node.Add(new PromoLevel06Group
        {
            controller = controller,
            timerTime = row.Seconds,
            correct = [.. row.Order.Select(symbol => (int)symbol)],
        });

        var plaque = room.Prop($"Plaque{number}", "PromoLevel06/plaque", new Vector3(PlaqueX, row.Y, 0f), shadowWidth: 1.3f, drop: 0.3f, parent: node);
        plaque.LocalScale = new Vector3((row.Order.Length + 1) * PlaqueSymbolSpacing / 1.5f, 1f, 1f);
        for (var i = 0; i < row.Order.Length; i++)
        {
            var x = PlaqueX + ((i - ((row.Order.Length - 1) / 2f)) * PlaqueSymbolSpacing);
            var painted = room.Sprite($"Plaque{number}Mark{i + 1}", Sprite(row.Order[i], "gold"), new Vector3(x, row.Y, 0f), RoomLayer.Prop + 1, node);
            painted.LocalScale = new Vector3(PlaqueSymbolScale, PlaqueSymbolScale, 1f);
            painted.GetComponent<SpriteRenderer>()!.Color = Engraved;
        }

        for (var i = 0; i < row.Stones.Length; i++)
        {
            group.symbols.Add(AddStone(room, group, $"Group{number}{row.Stones[i]}", row.Stones[i], new Vector3(FirstStoneX + (i * StoneSpacing), row.Y, 0f)));
        }

        return group;
    }

    /// <summary>A stone with its symbol engraved, the gold inlay it gets when its row is done, and the glow that takes taps.</summary>
    private static PromoLevel06Symbol AddStone(Room room, PromoLevel06Group group, string name, Symbol symbol, Vector3 position)
    {
        var stone = room.Prop($"{name}Stone", "PromoLevel06/stone", position, shadowWidth: 0.8f, drop: 0.32f, parent: group.Node);
        stone.LocalScale = new Vector3(StoneScale, StoneScale, 1f);
        room.Sprite($"{name}Engraving", Sprite(symbol, "gold"), Vector3.Zero, RoomLayer.Prop + 1, stone).GetComponent<SpriteRenderer>()!.Color = Engraved;
        // The gold lies over the glow, so a finished row reads as gold in a halo, not as a row still lit.
        var glow = room.Hidden(name, Sprite(symbol, "glow"), Vector3.Zero, RoomLayer.Prop + 2, stone);
        var inlay = room.Hidden($"{name}Inlay", Sprite(symbol, "gold"), Vector3.Zero, RoomLayer.Prop + 3, stone).GetComponent<SpriteRenderer>()!;
        glow.Add(new CircleCollider2D(StoneRadius / StoneScale));
        return glow.Add(new PromoLevel06Symbol { symbolOnRock = inlay, group = group, value = (int)symbol });
    }

    private static string Sprite(Symbol symbol, string look) => $"PromoLevel06/symbol_{symbol.ToString().ToLowerInvariant()}_{look}";
}
