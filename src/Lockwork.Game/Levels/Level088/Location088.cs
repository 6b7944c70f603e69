/*
 * Builds the room's node tree and wires the two puzzle stages together. Build places the chart and
 * lamps, then the trapdoor and the box, whose inner button starts with its collider off. The red
 * button receives the switches, lamps, patterns, doors and that collider, and turns the collider
 * on once the last pattern is matched. Patterns feeds both the chart and the red button, so the
 * clue and the check agree. Parts of the box are its children and use local positions, while their
 * stars are placed in room coordinates.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level088;

/// <summary>
/// A cabinet standing on a trapdoor, four switches on its front and a red button on top. The chart
/// on the left wall shows three rows of lights: set the switches to a row and press the red button,
/// top row first; each row lights the lamp beside it on the right wall. Three lamps open the
/// cabinet on a button that drops it through the floor.
/// </summary>
public static class Location088
{
    public const int Id = 88;

    /// <summary>The switches' patterns, top row of the chart first: 1 on, 0 off.</summary>
    public static readonly string[] Patterns = ["1010", "0111", "1001"];

    private static readonly Vector3 BoxPosition = new(0f, -1.5f, 0f);
    private static readonly Vector3 FloorHatchPosition = new(0f, -3.4f, 0f);
    /// <summary>
    /// Left to right, in the order of a pattern's digits. The chart reuses these at half scale, so
    /// a pattern may not have more digits than there are entries here.
    /// </summary>
    private static readonly float[] SwitchX = [-0.6f, -0.2f, 0.2f, 0.6f];
    private const float SwitchY = 0.55f;
    /// <summary>
    /// Heights relative to the chart's centre, top first. Chart rows and lamps both use them, so
    /// lamp i stands level with row i. The count must match Patterns and the three steps
    /// Level088RedButton counts.
    /// </summary>
    private static readonly float[] RowY = [0.5f, 0f, -0.5f];
    private static readonly Vector3 ChartPosition = new(-1.85f, 1.6f, 0f);
    private const float LampX = 1.85f;
    private const float LampScale = 0.75f;

    [Fragment("Locations/Location088")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        AddChart(room);
        var lamps = AddLamps(room);

        room.Sprite("FloorHole", "Level088/hole", FloorHatchPosition, RoomLayer.Floor + 1);
        // The halves sit beside the hole's centre and are handed to the inner button below, so
        // they must exist before it is built.
        var leftTrapdoor = room.Sprite("LeftTrapdoor", "Level088/trapdoor", FloorHatchPosition + new Vector3(-0.65f, 0f, 0f), RoomLayer.Item + 5);
        var rightTrapdoor = room.Sprite("RightTrapdoor", "Level088/trapdoor", FloorHatchPosition + new Vector3(0.67f, 0f, 0f), RoomLayer.Item + 5);
        var box = room.Sprite("Box", "Level088/box", BoxPosition, RoomLayer.Furniture);
        room.Sprite("BoxInside", "Level088/box_inside", new Vector3(0f, -0.26f, 0f), RoomLayer.Furniture + 1, box);

        var boxButton = room.Sprite("BoxButton", "Common/button_green_up", new Vector3(0f, -0.45f, 0f), RoomLayer.Furniture + 2, box);
        // Off until Level088RedButton.OpenBox has slid the doors aside.
        var boxButtonCollider = boxButton.Add(new BoxCollider2D(0.8f, 0.5f) { Enabled = false });
        boxButton.Add(new Level088ButtonInBox
        {
            leftDoorOnGround = leftTrapdoor,
            rightDoorOnGround = rightTrapdoor,
            box = box,
            controller = room.Controller,
            star = room.Star("StarBoxButton", BoxPosition + boxButton.LocalPosition),
        });
        // One layer above the inner button and two above the box's inside, so the closed doors
        // cover both.
        var leftDoor = room.Sprite("BoxLeftDoor", "Level088/box_door", new Vector3(-0.31f, -0.26f, 0f), RoomLayer.Furniture + 3, box);
        var rightDoor = room.Sprite("BoxRightDoor", "Level088/box_door", new Vector3(0.31f, -0.26f, 0f), RoomLayer.Furniture + 3, box);

        // The height of 1.5 must equal Level088RedButton.RestY, the local height the button
        // returns to after a press. Its layer is just below the box's, so the box hides the part
        // that overlaps.
        var red = room.Sprite("RedButton", "Common/button_red_up", new Vector3(0f, 1.5f, 0f), RoomLayer.Furniture - 1, box);
        red.Add(new BoxCollider2D(0.8f, 0.5f));
        red.Add(new Level088RedButton
        {
            buttons = [.. SwitchX.Select((x, i) => AddSwitch(room, box, x, i))],
            lamps = lamps,
            validValues = Patterns,
            buttonInBox = boxButtonCollider,
            leftDoor = leftDoor,
            rightDoor = rightDoor,
            starRedButton = room.Star("StarRedButton", BoxPosition + red.LocalPosition),
        });
        return room.Root;
    }

    private static Level088ButtonInFrontOfBox AddSwitch(Room room, Node box, float x, int index)
    {
        // Local to the box. The star further down has no parent given, so it adds BoxPosition: a
        // switch at height 0.55 gets its star at -1.5 + 0.55 = -0.95.
        var position = new Vector3(x, SwitchY, 0f);
        var node = room.Sprite($"Switch{index + 1}", "Level088/switch", position, RoomLayer.Furniture + 2, box);
        node.Add(new BoxCollider2D(0.36f, 0.48f));
        // The lit sprite lies one layer above the unlit one at the same spot, so it covers it when
        // shown.
        var on = room.Hidden("On", "Level088/switch_on", new Vector3(0f, 0.12f, 0f), RoomLayer.Furniture + 4, node);
        var off = room.Sprite("Off", "Level088/switch_off", new Vector3(0f, 0.12f, 0f), RoomLayer.Furniture + 3, node);
        return node.Add(new Level088ButtonInFrontOfBox
        {
            lampOn = on.GetComponent<SpriteRenderer>(),
            lampOff = off.GetComponent<SpriteRenderer>(),
            star = room.Star($"StarSwitch{index + 1}", BoxPosition + position),
        });
    }

    /// <summary>The clue: a row of lights for each pattern, drawn with the switches' own lights.</summary>
    private static void AddChart(Room room)
    {
        var chart = room.Sprite("Chart", "Level088/chart", ChartPosition, RoomLayer.Furniture);
        for (var row = 0; row < Patterns.Length; row++)
        {
            for (var i = 0; i < Patterns[row].Length; i++)
            {
                var sprite = Patterns[row][i] == '1' ? "Level088/switch_on" : "Level088/switch_off";
                // Halving SwitchX fits the row onto the chart: switches at -0.6, -0.2, 0.2 and 0.6
                // become lights at -0.3, -0.1, 0.1 and 0.3, in the same order.
                room.Sprite($"Row{row + 1}Light{i + 1}", sprite, new Vector3(SwitchX[i] * 0.5f, RowY[row], 0f), RoomLayer.Furniture + 1, chart)
                    .LocalScale = new Vector3(1.1f, 1.1f, 1f);
            }
        }
    }

    /// <summary>
    /// The array follows RowY, and Level088RedButton indexes it by step, so the first pattern
    /// solved lights the top lamp.
    /// </summary>
    private static Level088Lamp[] AddLamps(Room room) =>
        [.. RowY.Select((y, i) =>
        {
            // Lamps are not children of the chart, so its height is added: 1.6 + 0.5, 0 or -0.5
            // gives 2.1, 1.6 and 1.1. The node has no sprite of its own and only carries the two
            // lamp images.
            var lamp = room.Sprite($"Lamp{i + 1}", null, new Vector3(LampX, ChartPosition.Y + y, 0f), RoomLayer.Furniture);
            lamp.LocalScale = new Vector3(LampScale, LampScale, 1f);
            var on = room.Hidden("On", "Level088/lamp_on", Vector3.Zero, RoomLayer.Furniture + 2, lamp);
            var off = room.Sprite("Off", "Level088/lamp_off", Vector3.Zero, RoomLayer.Furniture + 1, lamp);
            return lamp.Add(new Level088Lamp { onLamp = on.GetComponent<SpriteRenderer>(), offLamp = off.GetComponent<SpriteRenderer>() });
        })];
}
