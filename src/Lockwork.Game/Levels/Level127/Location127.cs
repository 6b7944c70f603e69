using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level127;

/// <summary>
/// The hundred-and-twenty-seventh room: a fish tank below the door with six coloured rings, and six
/// fish in the wrong rings. Swapping fish until each ring holds a fish of its colour sends the shoal off.
/// </summary>
public static class Location127
{
    public const int Id = 127;

    /// <summary>The colour each ring wants, row by row from the top left.</summary>
    public static readonly Level127FishColor[] Rings =
    [
        Level127FishColor.ORANGE, Level127FishColor.PURPLE, Level127FishColor.LAZURE,
        Level127FishColor.GREEN, Level127FishColor.BLUE, Level127FishColor.ORANGE,
    ];

    /// <summary>The fish each ring holds at the start.</summary>
    public static readonly Level127FishColor[] StartFish =
    [
        Level127FishColor.BLUE, Level127FishColor.ORANGE, Level127FishColor.GREEN,
        Level127FishColor.ORANGE, Level127FishColor.PURPLE, Level127FishColor.LAZURE,
    ];

    /// <summary>Each colour's emblem, on the fish's side and on the rim of its ring.</summary>
    private const float Emblem = 0.2f;
    private static readonly Vector3 MarkOnFish = new(-0.05f, 0f, 0f);
    private static readonly Vector3 RingCorner = new(-0.33f, 0.24f, 0f);

    private static readonly Vector3 TankPosition = new(0f, -1.4f, 0f);
    private static readonly Vector2 WaterSize = new(3.96f, 1.96f);

    private static readonly Dictionary<Level127FishColor, Color> Colors = new()
    {
        [Level127FishColor.ORANGE] = new Color(1f, 0.55f, 0.15f),
        [Level127FishColor.PURPLE] = new Color(0.7f, 0.4f, 0.95f),
        [Level127FishColor.LAZURE] = new Color(0.45f, 0.95f, 1f),
        [Level127FishColor.GREEN] = new Color(0.4f, 0.85f, 0.3f),
        [Level127FishColor.BLUE] = new Color(0.25f, 0.4f, 1f),
    };

    [Fragment("Locations/Location127")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));

        var tank = room.Prop("Tank", "Level127/tank", TankPosition, 4.2f, 1.15f, RoomLayer.Furniture);

        // The water clips the shoal as it swims out of the tank.
        var water = tank.AddChild("Water", new RectMask(WaterSize.X, WaterSize.Y));
        water.LocalPosition = new Vector3(0f, -0.07f, 0f);
        var shoal = water.AddChild("Shoal");
        var cellController = shoal.Add(new Level127CellController { controller = room.Controller });

        for (var i = 0; i < Rings.Length; i++)
        {
            var position = new Vector3((i % 3 - 1) * 1.15f, i < 3 ? 0.45f : -0.4f, 0f);
            var cell = room.Sprite($"Cell{i}", "Level127/cell", position, RoomLayer.Furniture + 1, shoal);
            cell.GetComponent<SpriteRenderer>()!.Color = Colors[Rings[i]];
            cellController.cells.Add(cell.Add(new Level127Cell { validFishColor = Rings[i] }));

            // The ring's emblem sits on its rim, beside the cell: a cell's only child is its fish.
            var ringMark = shoal.AddChild($"RingMark{i}");
            ringMark.LocalPosition = position + RingCorner;
            ColourMark.Attach(ringMark, MarkSymbols.Of(Rings[i].ToString()), Emblem, order: RoomLayer.Item + 1).owner = cell.GetComponent<SpriteRenderer>();

            var fish = room.Sprite($"Fish{i}", "Level127/fish", Vector3.Zero, RoomLayer.Item, cell);
            fish.GetComponent<SpriteRenderer>()!.Color = Colors[StartFish[i]];
            fish.Add(new BoxCollider2D(0.7f, 0.44f));
            ColourMark.Attach(fish, MarkSymbols.Of(StartFish[i].ToString()), Emblem, MarkOnFish);
            fish.Add(new Level127Fish { currentFishColor = StartFish[i], cellController = cellController });
        }

        return room.Root;
    }
}
