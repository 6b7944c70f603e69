using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level059;

/// <summary>
/// A sun-and-moon maze under the door: the sun is swiped cell by cell towards the exit in the top
/// right corner. The switch by the door trades the orange walls for the blue ones; neither layout
/// alone lets the sun through.
/// </summary>
public static class Location059
{
    public const int Id = 59;

    public const int Size = 6;

    public static readonly (int Column, int Row) SunStart = (0, 5);

    public static readonly (int Column, int Row) Exit = (5, 0);

    /// <summary>The walls of each layout, one string per row from the top: '#' is a wall.</summary>
    public static readonly string[][] Layouts =
    [
        ["#.....", "...##.", ".###.#", "......", "#..#.#", ".#...."],
        ["...#..", ".#.#..", ".#..#.", "#.#.#.", ".#..#.", "...#.."],
    ];

    private static readonly string[] WallSprites = ["Level059/wall_sun", "Level059/wall_moon"];
    private static readonly string[] SwitchSprites = ["Level059/switch_sun", "Level059/switch_moon"];

    private static readonly Vector3 BoardCentre = new(0f, -2.2f, 0f);
    private static readonly Vector3 SwitchPosition = new(1.8f, 1.3f, 0f);

    private const float CellSize = 0.55f;
    private const float BoardSize = 3.6f;
    private const float SwitchRadius = 0.45f;

    [Fragment("Locations/Location059")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        var board = room.Sprite("Board", "Level059/board", BoardCentre, RoomLayer.Furniture);
        board.Add(new BoxCollider2D(BoardSize, BoardSize));
        room.Sprite("ExitMark", "Level059/exit", CellCentre(Exit.Column, Exit.Row), RoomLayer.Prop + 1, board);

        var fields = new List<Level059Field>();
        for (var layout = 0; layout < Layouts.Length; layout++)
        {
            fields.Add(AddField(room, board, layout));
        }

        var sun = room.Sprite("Sun", "Level059/sun", Vector3.Zero, RoomLayer.Prop + 4, fields[0].Node.Children[SunStart.Column + (SunStart.Row * Size)]);

        var switchNode = room.Root.AddChild("Switch", new CircleCollider2D(SwitchRadius));
        switchNode.LocalPosition = SwitchPosition;
        var pictures = new List<SpriteRenderer>();
        for (var layout = 0; layout < SwitchSprites.Length; layout++)
        {
            var picture = layout == 0
                ? room.Sprite($"Picture{layout}", SwitchSprites[layout], Vector3.Zero, RoomLayer.Prop + layout, switchNode)
                : room.Hidden($"Picture{layout}", SwitchSprites[layout], Vector3.Zero, RoomLayer.Prop + layout, switchNode);
            pictures.Add(picture.GetComponent<SpriteRenderer>()!);
        }

        var switcher = switchNode.Add(new Level059Switch { fields = fields, sprites = pictures, sun = sun, star = room.Star("StarSwitch", SwitchPosition) });
        board.Add(new Level059Sun { sun = sun, switcher = switcher, controller = room.Controller });
        return room.Root;
    }

    /// <summary>The centre of a cell in the board's coordinates; row 0 is the top.</summary>
    public static Vector3 CellCentre(int column, int row) =>
        new((column - ((Size - 1) / 2f)) * CellSize, (((Size - 1) / 2f) - row) * CellSize, 0f);

    /// <summary>A layout's 36 cells in order, its walls showing only for the first layout.</summary>
    private static Level059Field AddField(Room room, Node board, int layout)
    {
        var fieldNode = board.AddChild(new Node($"Field{layout}"));
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var state = (column, row) == Exit ? CellState.EXIT : Layouts[layout][row][column] == '#' ? CellState.WALL : CellState.EMPTY;
                var cellNode = fieldNode.AddChild($"Cell{column}{row}", new Level059Cell { state = state });
                cellNode.LocalPosition = CellCentre(column, row);
                if (state == CellState.WALL)
                {
                    var wall = room.Sprite("Wall", WallSprites[layout], Vector3.Zero, RoomLayer.Prop + 2, cellNode).GetComponent<SpriteRenderer>()!;
                    wall.Color = wall.Color.WithAlpha(layout == 0 ? 1f : 0f);
                }
            }
        }

        return fieldNode.Add(new Level059Field());
    }
}
