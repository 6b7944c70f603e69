using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level126;

/// <summary>
/// The hundred-and-twenty-sixth room: shutters bar the door and a tall clock stands before them,
/// showing four o'clock over two slots joined by a plus. Four clock tablets lie on a shelf; the two
/// whose hours add up to four make the clock sink and the shutters part.
/// </summary>
public static class Location126
{
    public const int Id = 126;

    /// <summary>The hours on the tablets, in the order they lie on the shelf.</summary>
    public static readonly int[] Hours = [3, 6, 2, 1];

    private const float TraySurfaceY = -1.25f;
    private const float TabletSize = 0.7f;

    private const float ClockBaseY = 0.3f;
    private const float ClockHeight = 2.5f;

    private static readonly Vector2 WindowSize = new(4.8f, 3.7f);
    private static readonly Vector3[] SlotOffsets = [new(-0.42f, -0.5f, -0.01f), new(0.42f, -0.5f, -0.01f)];

    [Fragment("Locations/Location126")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));

        // The shutters lie between the door and its frame: just in front of the door, behind the frame.
        var door1 = room.Sprite("ShutterLeft", "Level126/shutter_left", new Vector3(-0.55f, RoomBuilder.DoorCentre.Y, -0.01f), RoomLayer.Door);
        var door2 = room.Sprite("ShutterRight", "Level126/shutter_right", new Vector3(0.55f, RoomBuilder.DoorCentre.Y, -0.01f), RoomLayer.Door);

        // The clock sinks out of sight below its base line.
        var window = room.Root.AddChild("ClockWindow", new RectMask(WindowSize.X, WindowSize.Y));
        window.LocalPosition = new Vector3(0f, ClockBaseY + (WindowSize.Y / 2f), 0f);
        var pit = window.AddChild("ClockPit");
        pit.LocalPosition = new Vector3(0f, -WindowSize.Y / 2f, 0f);
        var clock = room.Sprite("Clock", "Level126/clock", new Vector3(0f, ClockHeight / 2f, 0f), RoomLayer.Furniture - 1, pit);
        var surface = room.Shelf("Tray", new Vector2(0f, TraySurfaceY - 0.2f), 4.2f);

        var tray = room.Root.AddChild("Tablets");
        var cellsController = tray.Add(new Level126CellsController
        {
            clock = clock,
            door1 = door1,
            door2 = door2,
            controller = room.Controller,
            emptyTablet = "Level126/tablet_empty",
            clockTypes = [.. Hours.Select(SpriteOf)],
        });

        for (var i = 0; i < SlotOffsets.Length; i++)
        {
            var slot = room.Hidden($"Slot{i}", SpriteOf(Hours[0]), SlotOffsets[i], RoomLayer.Item + 1, clock);
            cellsController.cells.Add(slot.Add(new Level126Cell { cellsController = cellsController }));
        }

        for (var i = 0; i < Hours.Length; i++)
        {
            var position = new Vector3(-1.5f + i, surface + (TabletSize / 2f), 0f);
            var tablet = room.Sprite($"Tablet{Hours[i]}", SpriteOf(Hours[i]), position, RoomLayer.Item, tray);
            tablet.Add(new BoxCollider2D(TabletSize, TabletSize));
            cellsController.tablets.Add(tablet.Add(new Level126Tablet { tabletID = i, value = Hours[i], cellsController = cellsController }));
        }

        return room.Root;
    }

    private static string SpriteOf(int hour) => $"Level126/tablet_{hour}";
}
