using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level071;

/// <summary>
/// A stone compass rose before the door with a brass point for each direction, each with its own
/// note. The wind vane on the wall swings through the door's order, sounding each point's note as
/// it points there; pressed in that order, the points open the door.
/// </summary>
public static class Location071
{
    public const int Id = 71;

    /// <summary>The order of the compass points the vane shows.</summary>
    public const string ValidValue = "WNSEN";

    /// <summary>
    /// Every letter in ValidValue needs an entry here: the vane finds a button by comparing one
    /// character with its Value, and would turn without a note if none matched.
    /// </summary>
    public static readonly (string Name, string Value, string Tone)[] Points =
    [
        ("PointN", "N", SoundNames.Tone1),
        ("PointE", "E", SoundNames.Tone3),
        ("PointS", "S", SoundNames.Tone5),
        ("PointW", "W", SoundNames.Tone8),
    ];

    private const float PointDistance = 0.55f;
    private const float LetterDistance = 0.99f;
    private const float DialLetterDistance = 0.3f;
    private const float PointRadius = 0.3f;
    private const float DialScale = 0.85f;

    private static readonly Vector3 PlateCentre = new(0f, -1.5f, 0f);
    private static readonly Vector3 DialCentre = new(-1.84f, 0.75f, 0f);
    private static readonly Color Engraving = new Color32(58, 42, 20);
    private static readonly Color DialInk = new Color32(52, 32, 14);

    /// <summary>The dial's letters are 16 px on screen at its scale.</summary>
    private const float DialLetterSize = 19f;

    [Fragment("Locations/Location071")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        // The plate stands in front of its own contact shadow, its letters on it.
        room.Sprite("CompassPlate", "Level071/compass_plate", PlateCentre, RoomLayer.Shadow + 1);
        Room.AddShadow(room.Root, PlateCentre - new Vector3(0f, 1.12f, 0f), 2f);

        var compass = room.Root.AddChild("Compass", new Level071CompassController { validValue = ValidValue, controller = room.Controller })
            .GetComponent<Level071CompassController>()!;
        var points = Points.Select(point => AddPoint(room, compass, point.Name, point.Value, point.Tone)).ToList();
        AddWindVane(room, compass, points);
        return room.Root;
    }

    private static Level071CompassBtn AddPoint(Room room, Level071CompassController compass, string name, string value, string tone)
    {
        var angle = Level071WindVane.AngleOf(value);
        var outward = Direction(angle);
        var at = PlateCentre + (outward * PointDistance);
        var button = new Level071CompassBtn { controller = compass, value = value };
        var node = room.Root.AddChild(
            name,
            new SpriteRenderer("Level071/compass_point", RoomLayer.Prop),
            new CircleCollider2D(PointRadius),
            new AudioSource { Clip = GameSounds.Find(tone) },
            button);
        node.LocalPosition = at;
        node.LocalRotation = new Vector3(0f, 0f, angle - 90f);
        node.LocalScale = new Vector3(Level071CompassBtn.RestScale, Level071CompassBtn.RestScale, 1f);
        button.star = room.Star($"Star{value}", at);

        room.Root.AddChild($"Letter{value}", new TextMesh(value, 22f, RoomLayer.Shadow + 2) { Color = Engraving, Bold = true })
            .LocalPosition = PlateCentre + (outward * LetterDistance);
        return button;
    }

    /// <summary>The dial on the wall, its letters and the arrow that shows the order.</summary>
    private static void AddWindVane(Room room, Level071CompassController compass, List<Level071CompassBtn> points)
    {
        var dial = room.Sprite("WindVane", "Level071/vane_dial", DialCentre, RoomLayer.Furniture);
        dial.LocalScale = new Vector3(DialScale, DialScale, 1f);
        foreach (var (_, value, _) in Points)
        {
            dial.AddChild($"Letter{value}", new TextMesh(value, DialLetterSize, RoomLayer.Furniture + 1) { Color = DialInk, Bold = true })
                .LocalPosition = Direction(Level071WindVane.AngleOf(value)) * DialLetterDistance;
        }

        var arrow = room.Sprite("VaneArrow", "Level071/vane_arrow", Vector3.Zero, RoomLayer.Prop, dial);
        arrow.LocalRotation = new Vector3(0f, 0f, Level071WindVane.RestAngle);
        dial.Add(new CircleCollider2D(0.6f));
        dial.Add(new Level071WindVane { compass = compass, points = points, arrow = arrow, star = room.Star("StarVane", DialCentre) });
    }

    /// <summary>
    /// Gives a unit vector, counter-clockwise from the right: 0 gives (1, 0) and 90 gives (0, 1),
    /// apart from rounding. MathF expects radians, hence the conversion.
    /// </summary>
    private static Vector3 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
    }
}
