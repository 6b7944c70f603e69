/*
 * Builds the candy maze room: the padlock, the concealed key on its shelf, the maze cells, the
 * candy and its four buttons. Build wires them so that a button calls the candy, the candy walks
 * the cells and reveals the key, and the key entity triggers the padlock. The Maze text is the
 * source for both the cell states and their sprites, and CellPosition places the cells and the
 * candy on the same grid.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level040;

/// <summary>
/// A candy in a wooden maze box, pushed by four arrow buttons: it slides until a wall or the rim
/// stops it. Rolled into the hole, it shows the key on the shelf, and the key opens the padlock.
/// </summary>
public static class Location040
{
    public const int Id = 40;

    /// <summary>
    /// The bottom left cell, which must be open floor. Pushed up from here, the candy passes rows 6
    /// and 5 and stops at row 4, because row 3 of column 0 is a wall.
    /// </summary>
    public const int StartColumn = 0;
    public const int StartRow = 7;

    /// <summary>The maze row by row from the top: '#' a wall, 'O' the hole, '.' open floor.</summary>
    public static readonly string[] Maze =
    [
        "....#.",
        ".#....",
        "...#.O",
        "#.....",
        "..#..#",
        ".#....",
        "....#.",
        "...#..",
    ];

    private const float CellSize = 0.4f;

    /// <summary>
    /// The middle of the 6 by 8 grid, so no cell is centred on it; the start cell (0, 7) lies at
    /// (-1.85, -3.46).
    /// </summary>
    private static readonly Vector3 BoardCentre = new(-0.85f, -2.06f, 0f);
    private static readonly Vector3 PadCentre = new(1.45f, -2f, 0f);
    private const float PadReach = 0.62f;
    private static readonly Vector2 ShelfPosition = new(1.85f, 0.6f);
    private static readonly Vector2 JarShelfPosition = new(-1.85f, 1.1f);

    /// <summary>
    /// Offset is in room axes with y upwards, so TOP has +1 here although it lowers the maze row.
    /// Angle turns the arrow sprite, which is unrotated for RIGHT.
    /// </summary>
    private static readonly (Level040Button.Direction Direction, Vector2 Offset, float Angle)[] Arrows =
    [
        (Level040Button.Direction.LEFT, new Vector2(-1f, 0f), 180f),
        (Level040Button.Direction.TOP, new Vector2(0f, 1f), 90f),
        (Level040Button.Direction.RIGHT, new Vector2(1f, 0f), 0f),
        (Level040Button.Direction.BOTTOM, new Vector2(0f, -1f), 270f),
    ];

    [Fragment("Locations/Location040")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var padlock = room.OnDoor("Lock", "Common/padlock_closed", RoomBuilder.LockOffset);

        var surface = room.Shelf("Shelf", ShelfPosition, 1f);
        var keyPosition = new Vector3(ShelfPosition.X, surface + 0.12f, 0f);
        // The entity is kept in a variable because the candy takes its renderer and the padlock
        // subscribes to its events.
        var key = new Entity { obj = padlock };
        Room.Conceal(room.Item("Key", "Common/key_gold", keyPosition, new Vector2(0.8f, 0.5f), key));

        var jarSurface = room.Shelf("JarShelf", JarShelfPosition, 1f);
        room.Prop("Jar", "Level040/jar", new Vector3(JarShelfPosition.X, jarSurface + 0.45f, 0f), 0.7f, 0.45f);

        room.Prop("Board", "Level040/board", BoardCentre, 2.6f, 1.72f, RoomLayer.Furniture);
        var cells = AddCells(room);
        // The column and row given here are where MoveCandy starts counting; it never reads them
        // back from the node's position.
        var candy = new Level040Candy
        {
            cellsWrapper = cells,
            column = StartColumn,
            row = StartRow,
            key = key.GetComponent<SpriteRenderer>()!,
            starKey = room.Star("StarKey", keyPosition),
        };
        // Uses the same start cell as the fields above; a different one would make the first slide
        // begin away from the candy's logical cell.
        room.Sprite("Candy", "Level040/candy", CellPosition(StartColumn, StartRow), RoomLayer.Prop + 2).Add(candy);

        // One pass per direction; all four buttons push the same candy.
        foreach (var (direction, offset, angle) in Arrows)
        {
            var position = PadCentre + new Vector3(offset * PadReach, 0f);
            var collider = new CircleCollider2D(0.3f);
            var button = room.Sprite($"Button{direction}", "Level040/button", position);
            button.Add(collider);
            button.Add(new Level040Button { direction = direction, candy = candy, star = room.Star("Star", position) });
            // Parented to the button, so its position is relative to the button and the rotation
            // leaves the button itself unturned.
            var arrow = room.Sprite("Arrow", "Common/arrow", new Vector3(0f, 0.03f, 0f), RoomLayer.Prop + 1, button);
            arrow.LocalRotation = new Vector3(0f, 0f, angle);
            arrow.LocalScale = new Vector3(0.38f, 0.38f, 1f);
            // The candy disables these colliders when it drops into the hole, so a button left out
            // of the list would still take taps afterwards.
            candy.buttons.Add(collider);
        }

        Room.AddShadow(room.Root, PadCentre + new Vector3(0f, -0.95f, 0f), 1.2f);
        padlock.Add(new Level040Lock
        {
            keyEntity = key,
            controller = room.Controller,
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
        });
        return room.Root;
    }

    /// <summary>The centre of a cell in the room.</summary>
    public static Vector3 CellPosition(int column, int row) =>
        BoardCentre + new Vector3((column - 2.5f) * CellSize, (3.5f - row) * CellSize, 0f);

    /// <summary>The cells in index order (column + row × 6), each showing its floor, wall or hole.</summary>
    private static Node AddCells(Room room)
    {
        var wrapper = room.Root.AddChild(new Node("Cells"));
        // Child order is the lookup key: the candy finds a cell at column + row × 6, so the hole
        // at column 5, row 2 must be child 17. Keep rows outside, columns inside, and nothing else
        // under the wrapper. The size must also match the candy's own limits of 6 columns and 8
        // rows.
        for (var row = 0; row < Maze.Length; row++)
        {
            for (var column = 0; column < Maze[row].Length; column++)
            {
                var (state, sprite) = Maze[row][column] switch
                {
                    '#' => (Level040Cell.State.WALL, "Level040/wall"),
                    'O' => (Level040Cell.State.WHOLE, "Level040/hole"),
                    _ => (Level040Cell.State.EMPTY, "Level040/tile"),
                };
                var cell = wrapper.AddChild($"Cell{column}_{row}", new SpriteRenderer(sprite, RoomLayer.Prop), new Level040Cell { state = state });
                cell.LocalPosition = CellPosition(column, row);
            }
        }

        return wrapper;
    }
}
