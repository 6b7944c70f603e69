/*
 * Assembles the kitchen puzzle as one node tree where the board, table, key and open door start
 * inactive and each is switched on by the step before it. Build makes the table first and the pin
 * last, because the board's controller needs the table and the pin needs both. The button
 * activates the board, the controller's Victory swaps it for the table after 1.5 seconds, the
 * pin's smash activates the key, and the key activates the door. Fruit is the template the
 * controller instantiates to fill its pool.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>
/// Bonus room 2, a kitchen: a red button brings out a fruit-merging board (its label shows the
/// fruit growing from cherry to watermelon); the finished board gives way to a table with a big
/// watermelon, the rolling pin on the shelf smashes it, and the key inside opens the door.
/// </summary>
public static class PromoLevel02
{
    public const string FruitPath = "PromoLevel02/Fruit";

    /// <summary>
    /// Indexed by the value of PromoLevel02ItemType, so order and count must match that enum:
    /// THIRD_STAGE = 2 shows the orange. The legend draws the same list.
    /// </summary>
    public static readonly IReadOnlyList<string> Stages =
        ["PromoLevel02/cherry", "PromoLevel02/apple", "PromoLevel02/orange", "PromoLevel02/melon_small"];

    public const float CellSpacing = 0.6f;

    private static readonly Vector3 BoardCentre = new(0f, 1.25f, 0f);
    private static readonly Vector3 LegendOffset = new(0f, 1.6f, 0f);
    private static readonly Vector3 TablePosition = new(-1.45f, RoomBuilder.FloorY, 0f);
    /// <summary>
    /// The pin measures its drop against this place, but its SwingPosition is a fixed point about
    /// 0.6 above it; move the two together.
    /// </summary>
    private static readonly Vector3 WatermelonPosition = new(-1.4f, 0.24f, 0f);
    private static readonly Vector3 PinPosition = new(1.75f, -0.62f, 0f);
    private static readonly Vector3 ButtonPosition = new(1.8f, 0.48f, 0f);

    [Fragment("PromoLevels/Prefabs/PromoLevel02")]
    public static Node Build()
    {
        var room = PromoRoomBuilder.Create(2, RoomTheme.Timber, GameSounds.Find(SoundNames.AmbienceFire));
        var openedDoors = PromoRoomBuilder.OpenDoor(room);
        openedDoors.Node.SetActive(false);

        var table = TableWithWatermelon(room, openedDoors);
        var controller = Board(room, table);

        var surface = room.Shelf("ButtonShelf", new Vector2(ButtonPosition.X, ButtonPosition.Y - 0.44f), 1f);
        var button = room.Sprite("Button", "Common/button_red_up", ButtonPosition with { Y = surface + 0.2f });
        button.Add(new BoxCollider2D(0.8f, 0.5f));
        button.Add(new PromoLevel02Button { board = controller.board });

        var pinShelf = room.Shelf("PinShelf", new Vector2(PinPosition.X, PinPosition.Y - 0.35f), 1.2f);
        var pin = room.Prop("RollingPin", "PromoLevel02/rolling_pin", PinPosition with { Y = pinShelf + 0.15f }, shadowWidth: 1.1f, drop: 0.14f, RoomLayer.Item);
        pin.Add(new BoxCollider2D(1.24f, 0.4f));
        // The nodes are found by name, so these strings must match the ones in
        // TableWithWatermelon. A wrong name isn't caught here, because the ! only silences the
        // compiler's null warning.
        pin.Add(new PromoLevel02Rolling
        {
            key = table.FindDeep("Key")!,
            watermelon = table.FindDeep("Watermelon")!,
            watermelonCrashed = table.FindDeep("WatermelonCrashed")!,
            controller = controller,
        });
        return room.Root;
    }

    /// <summary>One fruit of the first stage: the board's template.</summary>
    public static Node Fruit()
    {
        var fruit = new Node("Fruit", new SpriteRenderer(Stages[0], RoomLayer.Prop + 2));
        fruit.Add(new PromoLevel02Item());
        return fruit;
    }

    private static PromoLevel02Controller Board(Room room, Node table)
    {
        var board = room.Sprite("Board", "PromoLevel02/board", BoardCentre, RoomLayer.Prop);
        var legend = room.Sprite("Legend", "PromoLevel02/legend", LegendOffset, RoomLayer.Prop, board);
        for (var i = 0; i < Stages.Count; i++)
        {
            room.Sprite($"Legend{i + 1}", Stages[i], new Vector3((i - 1.5f) * 0.66f, 0f, 0f), RoomLayer.Prop + 1, legend).LocalScale = new Vector3(0.62f, 0.62f, 1f);
        }

        // The inactive parent keeps pooled fruit out of sight although each fruit is itself
        // active; moving one to a cell is enough to show it. The pool sits beside Cells, not in
        // it, because the controller reads its own first 16 children as cells.
        var pool = board.AddChild(new Node("Pool"));
        pool.SetActive(false);

        var controller = new PromoLevel02Controller
        {
            fruit = new Fragment(FruitPath, Fruit),
            stages = [.. Stages],
            stackWrapper = pool,
            board = board,
            tableWatermelon = table,
        };
        var side = PromoLevel02Controller.maxLine * CellSpacing;
        // The controller looks for SlideBehaviours on its own node in Start, and the last merge
        // disables the collider found there, so all three must share this node.
        var area = board.AddChild("Cells", new BoxCollider2D(side, side), new SlideBehaviours(), controller);
        for (var k = 0; k < PromoLevel02Controller.maxLine * PromoLevel02Controller.maxLine; k++)
        {
            // Rows count downwards, as the controller's down swipe adds 1 to the row. For k = 6,
            // row 1 and column 2 give (0.3, 0.3); k = 0 is the top left at (-0.9, 0.9). The
            // controller works out row and column from the child index in the same way, so the
            // cells must be added in this order.
            var row = k / PromoLevel02Controller.maxLine;
            var column = k % PromoLevel02Controller.maxLine;
            area.AddChild($"Cell{k:D2}", new PromoLevel02Cell()).LocalPosition = new Vector3((column - 1.5f) * CellSpacing, (1.5f - row) * CellSpacing, 0f);
        }

        board.SetActive(false);
        return controller;
    }

    private static Node TableWithWatermelon(Room room, SpriteRenderer openedDoors)
    {
        var table = room.Root.AddChild(new Node("TableWatermelon"));
        room.Prop("Table", "PromoLevel02/side_table", TablePosition, shadowWidth: 1.7f, drop: 0f, RoomLayer.Furniture, table);
        room.Sprite("Watermelon", "PromoLevel02/watermelon", WatermelonPosition, RoomLayer.Prop, table);
        room.Sprite("WatermelonCrashed", "PromoLevel02/watermelon_crashed", WatermelonPosition - new Vector3(0f, 0.06f, 0f), RoomLayer.Prop, table).SetActive(false);

        var key = room.Sprite("Key", "Common/key_gold", WatermelonPosition + new Vector3(0f, 0.05f, 0f), RoomLayer.Item, table);
        key.Add(new BoxCollider2D(0.8f, 0.5f));
        key.Add(new PromoLevel02Key { openedDoors = openedDoors });
        // Switched off on its own, so that showing the table doesn't reveal the key before the
        // smash.
        key.SetActive(false);

        table.SetActive(false);
        return table;
    }
}
