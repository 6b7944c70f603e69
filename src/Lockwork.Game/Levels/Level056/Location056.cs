using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level056;

/// <summary>
/// Three nested hexagonal wheels of numbers under the door, the target 15 on their hub. One button
/// picks a wheel, the other turns it a sixth of a turn; the door opens when every ray from the hub
/// adds up to 15.
/// </summary>
public static class Location056
{
    public const int Id = 56;

    /// <summary>Each wheel's numbers, clockwise from the top tile; with the wheels aligned every ray makes 15.</summary>
    public static readonly int[][] Numbers = [[2, 3, 5, 2, 9, 8], [7, 3, 9, 7, 4, 2], [6, 9, 1, 6, 2, 5]];

    /// <summary>The wheels' start angles, innermost first: the middle wheel is four turns out, the outer two.</summary>
    public static readonly int[] StartAngles = [0, 120, 240];

    public static readonly Vector3 PuzzleCentre = new(0f, -2.22f, 0f);

    private static readonly float[] Radii = [0.5f, 0.97f, 1.42f];
    private static readonly string[] Plates = ["Level056/wheel_inner", "Level056/wheel_middle", "Level056/wheel_outer"];

    private static readonly Vector3 NextButtonPosition = new(-1.92f, -3.45f, 0f);
    private static readonly Vector3 RotateButtonPosition = new(1.92f, -3.45f, 0f);

    private const float TileRadius = 0.21f;
    private const float NumberSize = 22f;
    private const float ButtonRadius = 0.38f;

    private static readonly Color NumberColour = Color.FromHex("#3a2410");

    [Fragment("Locations/Location056")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        var puzzle = room.Root.AddChild(new Node("Wheels"));
        puzzle.LocalPosition = PuzzleCentre;
        Room.AddShadow(puzzle, new Vector3(0f, -1.62f, 0f), 2.6f);

        var wheels = new List<Level056Wheel>();
        for (var i = Radii.Length - 1; i >= 0; i--)
        {
            wheels.Insert(0, AddWheel(room, puzzle, i));
        }

        room.Sprite("Hub", "Level056/hub", Vector3.Zero, RoomLayer.Prop + 4, puzzle)
            .AddChild("Target", new TextMesh(Level056RotateButton.TargetSum.ToString(System.Globalization.CultureInfo.InvariantCulture), NumberSize, RoomLayer.Prop + 6) { Color = NumberColour, Bold = true });
        var select = room.Sprite("Select", "Level056/select", new Vector3(0f, Radii[^1], 0f), RoomLayer.Prop + 8, puzzle);

        var puzzleController = puzzle.Add(new Level056RotateButton
        {
            wheels = wheels,
            select = select,
            controller = room.Controller,
            starNextBtn = room.Star("StarNext", NextButtonPosition),
            starRotateBtn = room.Star("StarRotate", RotateButtonPosition),
        });
        AddButton(room, "NextButton", "Level056/button_next", NextButtonPosition).onTap += puzzleController.NextWheel;
        AddButton(room, "RotateButton", "Level056/button_rotate", RotateButtonPosition).onTap += puzzleController.RotateWheel;
        return room.Root;
    }

    /// <summary>Wheel <paramref name="index"/> with its plate and six tiles, turned to its start angle.</summary>
    private static Level056Wheel AddWheel(Room room, Node puzzle, int index)
    {
        var wheelNode = room.Sprite($"Wheel{index}", Plates[index], Vector3.Zero, RoomLayer.Prop + (Radii.Length - 1 - index), puzzle);
        wheelNode.LocalRotation = new Vector3(0f, 0f, StartAngles[index]);
        var wheel = wheelNode.Add(new Level056Wheel());
        for (var k = 0; k < Numbers[index].Length; k++)
        {
            var angle = (90f - (60f * k)) * MathF.PI / 180f;
            var tile = room.Sprite($"Tile{k}", "Level056/tile", new Vector3(Radii[index] * MathF.Cos(angle), Radii[index] * MathF.Sin(angle), 0f), RoomLayer.Prop + 5, wheelNode);
            tile.Add(new CircleCollider2D(TileRadius));
            tile.AddChild("Label", new TextMesh("", NumberSize, RoomLayer.Prop + 6) { Color = NumberColour, Bold = true });
            wheel.values.Add(tile.Add(new Level056Value { value = Numbers[index][k] }));
        }

        return wheel;
    }

    private static TapButton AddButton(Room room, string name, string sprite, Vector3 position)
    {
        var button = new TapButton();
        room.Root.AddChild(name, new SpriteRenderer(sprite, RoomLayer.Prop), new CircleCollider2D(ButtonRadius), button).LocalPosition = position;
        return button;
    }
}
