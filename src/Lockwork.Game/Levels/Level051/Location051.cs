/*
 * Builds the room of a stained-glass door from one table, Panes, which supplies both the puzzle
 * and its clue. Build makes the glass controller first, since each pane needs a reference to it,
 * then creates the panes and registers them with it. AddPatternCard reads the same table again for
 * the card. After that, taps drive the play: a pane changes colour, then has the controller check
 * the whole window.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;
using static Lockwork.Game.Levels.Level051.Level051GlassPart;

namespace Lockwork.Game.Levels.Level051;

/// <summary>
/// A stained-glass door of six panes, two flowers over four plain panes. The glazier's pattern card
/// by the door shows the window in its right colours.
/// </summary>
public static class Location051
{
    public const int Id = 51;

    /// <summary>
    /// Size of a pane's tap area. Columns lie 0.84 apart and rows 0.95, so gaps of 0.06 and 0.09
    /// keep neighbouring areas from overlapping.
    /// </summary>
    private const float PaneWidth = 0.78f;
    private const float PaneHeight = 0.86f;
    private const float CardScale = 0.36f;

    /// <summary>Each colour's emblem in the pane's lower corner, on the door and on the card.</summary>
    private const float PaneMark = 0.22f;
    private const float SketchMark = 0.13f;
    private static readonly Vector3 MarkOnPane = new(0.2f, -0.24f, 0f);

    /// <summary>The panes top to bottom, left to right: name, offset from the door's centre, kind, start and right colour.</summary>
    public static readonly (string Name, Vector2 At, bool IsFlower, Colors Start, Colors Valid)[] Panes =
    [
        ("FlowerLeft", new(-0.42f, 0.95f), true, Colors.Purple, Colors.Red),
        ("FlowerRight", new(0.42f, 0.95f), true, Colors.Yellow, Colors.Green),
        ("MiddleLeft", new(-0.42f, 0f), false, Colors.Yellow, Colors.Pink),
        ("MiddleRight", new(0.42f, 0f), false, Colors.Blue, Colors.Blue),
        ("BottomLeft", new(-0.42f, -0.95f), false, Colors.Pink, Colors.Greeny),
        ("BottomRight", new(0.42f, -0.95f), false, Colors.Greeny, Colors.Blue),
    ];

    private static readonly Vector3 CardPosition = new(-1.8f, 0.05f, 0f);

    [Fragment("Locations/Location051")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var glass = room.Root.AddChild("Glass", new Level051GlassesController { controller = room.Controller })
            .GetComponent<Level051GlassesController>()!;
        glass.Node.LocalPosition = RoomBuilder.DoorCentre;

        foreach (var (name, at, isFlower, start, valid) in Panes)
        {
            // The start colour may lie outside the pane's own cycle, as the first tap brings it
            // in: FlowerLeft goes from Purple to Yellow, then to Red, its right colour.
            var part = new Level051GlassPart { currentColor = start, validColor = valid, isFlower = isFlower, controller = glass };
            // The sprite is tinted here because the pane itself sets a colour only when tapped.
            var pane = glass.Node.AddChild(
                name,
                new SpriteRenderer(PaneSprite(isFlower), RoomLayer.OnDoor) { Color = ValueOf(start) },
                new BoxCollider2D(PaneWidth, PaneHeight),
                part);
            pane.LocalPosition = new Vector3(at, 0f);
            part.star = room.Star("Star", Vector3.Zero, pane);
            part.mark = ColourMark.Attach(pane, SymbolOf(start), PaneMark, MarkOnPane);
            // The controller checks and dissolves just the panes in this list; one left out could
            // stay wrong and the door would still open.
            glass.parts.Add(part);
        }

        glass.doorElements.Add(room.Sprite("Leading", "Level051/leading", Vector3.Zero, RoomLayer.OnDoor + 1, glass.Node).GetComponent<SpriteRenderer>()!);

        AddPatternCard(room);
        // The candle's height follows the shelf's returned value, but its x of 1.85 is repeated
        // and must be changed along with the shelf's.
        var shelfTop = room.Shelf("Shelf", new Vector2(1.85f, -0.5f), width: 1.1f);
        room.Prop("Candle", "Common/candle", new Vector3(1.85f, shelfTop + 0.45f, 0f), 0.5f, 0.42f);
        return room.Root;
    }

    private static string PaneSprite(bool isFlower) => isFlower ? "Level051/pane_flower" : "Level051/pane";

    /// <summary>The clue: the window drawn small on the glazier's card, every pane in its right colour.</summary>
    private static void AddPatternCard(Room room)
    {
        var card = room.Sprite("PatternCard", "Level051/pattern_card", CardPosition, RoomLayer.Furniture);
        var sketch = card.AddChild("Sketch");
        sketch.LocalPosition = new Vector3(0f, -0.02f, 0f);
        // Shrinks the door's own offsets to card size: a pane 0.42 from the centre lands about
        // 0.15 from it.
        sketch.LocalScale = new Vector3(CardScale, CardScale, 1f);
        foreach (var (name, at, isFlower, _, valid) in Panes)
        {
            var pane = room.Sprite($"Sketch{name}", PaneSprite(isFlower), new Vector3(at, 0f), RoomLayer.Furniture + 1, sketch);
            pane.GetComponent<SpriteRenderer>()!.Color = ValueOf(valid);
            // Layers on the card rise from card to panes, leading and emblems, so the leading
            // never covers an emblem.
            ColourMark.Attach(pane, SymbolOf(valid), SketchMark, MarkOnPane, RoomLayer.Furniture + 3);
        }

        room.Sprite("SketchLeading", "Level051/leading", Vector3.Zero, RoomLayer.Furniture + 2, sketch);
    }
}
