/*
 * Builds the shell-game room and wires its parts, after which Level036SafesController runs the
 * play. The controller is made first because each safe needs it, then the safes join its list. Two
 * seconds after the start, Mix shuts the safes, moves State along the chart's pattern and lights
 * green. A tap on a wrong safe reveals the right one and mixes again; the right one enables its
 * cheese, and using that calls OpenDoor.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level036;

/// <summary>
/// A shell game with six numbered safes and a hungry mouse guarding the door. The cheese starts in
/// safe 4; the safes shut and it hops along the pattern pinned on the wall as many times as the
/// counter shows. Open the safe it lands in and feed the mouse.
/// </summary>
public static class Location036
{
    public const int Id = 36;

    private const float SafeHeight = 0.96f;
    private const float SafeSpacing = 1.5f;
    private const float NumberFont = 16f;
    private const float ChartFont = 22f;

    private static readonly Vector3 ChartPosition = new(-1.8f, 1.55f, 0f);
    private static readonly Vector3 PanelPosition = new(1.82f, 1.55f, 0f);
    private static readonly Vector3 CheeseOffset = new(0f, 0.02f, 0f);
    private static readonly Vector3 PlateOffset = new(-0.18f, -0.2f, 0f);
    private static readonly Vector3 MouseOffset = new(-0.55f, -1.45f, 0f);
    private static readonly Color Ink = Color.FromHex("#5a3d1e");

    [Fragment("Locations/Location036")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        var mouse = room.OnDoor("Mouse", "Level036/mouse", MouseOffset);
        AddChart(room);

        room.Sprite("LampPanel", "Level036/lamp_panel", PanelPosition, RoomLayer.Furniture);
        // The number pictures run from 0 to 9 because Mix indexes them by hop count, which can
        // reach MaxSteps, 9.
        var controller = room.Root.AddChild("Safes", new Level036SafesController
        {
            redLight = LampSprite(room, "RedLight", "Level036/lamp_red", new Vector3(0f, 0.65f, 0f)),
            greenLight = LampSprite(room, "GreenLight", "Level036/lamp_green", new Vector3(0f, 0.17f, 0f)),
            numbersRenderer = room.Sprite("Counter", "Level036/digit_0", PanelPosition + new Vector3(0f, -0.54f, 0f), RoomLayer.Furniture + 1)
                .GetComponent<SpriteRenderer>()!,
            numbers = [.. Enumerable.Range(0, 10).Select(k => $"Level036/digit_{k}")],
            door = room.Door,
            controller = room.Controller,
        }).GetComponent<Level036SafesController>()!;
        controller.numbersRenderer.Node.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        // Ids must be added in ascending order from 1, because OpenCorrectSafe takes safes[State -
        // 1].
        for (var id = 1; id <= 6; id++)
        {
            controller.safes.Add(AddSafe(room, controller, id, mouse));
        }

        return room.Root;
    }

    /// <summary>Safes 1 to 3 stand on safes 4 to 6, which stand on the floor.</summary>
    private static Vector3 SafePosition(int id)
    {
        // Ids fill two rows of three from the top left: id 1 is column 0, row 0, at x -1.5 and
        // 1.44 above the floor; id 5 is column 1, row 1, at x 0 and 0.48 above it.
        var column = (id - 1) % 3;
        var row = (id - 1) / 3;
        return new Vector3((column - 1) * SafeSpacing, RoomBuilder.FloorY + (SafeHeight * (1.5f - row)), 0f);
    }

    private static Level036Safe AddSafe(Room room, Level036SafesController controller, int id, Node mouse)
    {
        var position = SafePosition(id);
        var safe = new Level036Safe { id = id, safesController = controller, star = room.Star("Star", position) };
        // Only the bottom row, ids 4 to 6, rests on the floor, so only it is a Prop with a shadow,
        // dropped half the safe's height to its base.
        var node = id > 3
            ? room.Prop($"Safe{id}", "Level036/safe", position, 1.1f, SafeHeight / 2f)
            : room.Sprite($"Safe{id}", "Level036/safe", position);
        node.Add(new BoxCollider2D(1f, SafeHeight));
        node.Add(safe);
        node.AddChild("Number", new TextMesh(id.ToString(System.Globalization.CultureInfo.InvariantCulture), NumberFont, RoomLayer.Prop + 1) { Color = Ink, Bold = true })
            .LocalPosition = PlateOffset;

        // The cheese starts on show in safe 4, so the player knows where the game begins.
        var shown = id == Level036SafesController.StartState;
        // Layered one above the number, so the open picture is drawn over it.
        var opened = room.Sprite("Opened", "Level036/safe_open", Vector3.Zero, RoomLayer.Prop + 2, node).GetComponent<SpriteRenderer>()!;
        var cheese = room.Sprite("Cheese", "Level036/cheese", CheeseOffset, RoomLayer.Item, node);
        // Off so the cheese cannot be taken yet; ClickSafe enables it only in the safe whose id
        // matches State.
        cheese.Add(new BoxCollider2D(0.6f, 0.4f) { Enabled = false });
        cheese.Add(new Entity { obj = mouse });
        safe.openedSafe = opened;
        safe.cheese = cheese.GetComponent<SpriteRenderer>()!;
        // The other safes get transparent pictures rather than none, since ChangeSafeState fades
        // these same renderers in and out on whichever safe it is called.
        if (!shown)
        {
            opened.Color = Color.White.WithAlpha(0f);
            safe.cheese.Color = Color.White.WithAlpha(0f);
        }

        return safe;
    }

    private static SpriteRenderer LampSprite(Room room, string name, string sprite, Vector3 offset)
    {
        var lamp = room.Hidden(name, sprite, PanelPosition + offset, RoomLayer.Furniture + 1);
        return lamp.GetComponent<SpriteRenderer>()!;
    }

    /// <summary>The clue: where one hop takes the cheese from each safe.</summary>
    private static void AddChart(Room room)
    {
        var chart = room.Sprite("Chart", "Level036/chart", ChartPosition, RoomLayer.Furniture);
        for (var id = 1; id <= 6; id++)
        {
            // Read from the same Next that Mix steps through, so the clue and the play cannot
            // disagree; id 1 gives "1 → 3".
            var line = $"{id} → {Level036SafesController.Next(id)}";
            chart.AddChild($"Move{id}", new TextMesh(line, ChartFont, RoomLayer.Furniture + 1) { Color = Ink, Bold = true })
                .LocalPosition = new Vector3(0f, 0.58f - ((id - 1) * 0.25f), 0f);
        }
    }
}
