/*
 * Builds the room for level 113 from one table of signs and one order string. Build makes the
 * shared Level113Value first, because a sign reports its letter to it, and then adds the signs to
 * its list so that it can put out or lock them together. The door plate is drawn from the same
 * Order that serves as validValue, so the clue and the answer stay in step.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level113;

/// <summary>
/// Five carved stone tablets on the walls; a wooden plate on the door shows four of their signs,
/// the order they must be lit in.
/// </summary>
public static class Location113
{
    /// <summary>
    /// Each character must match a Letter in Signs: "MSLW" is Moon, Sun, Leaf, Wave. E is left out,
    /// so the Eye is a decoy.
    /// </summary>
    private const string Order = "MSLW";
    private const float MarkSpacing = 0.44f;
    private static readonly Vector3 PlateOffset = new(0f, 1.1f, 0f);

    private static readonly (string Name, string Letter, Vector3 Position)[] Signs =
    [
        ("Sun", "S", new(-1.8f, 2.3f, 0f)),
        ("Eye", "E", new(1.8f, 2.3f, 0f)),
        ("Wave", "W", new(-1.8f, 0.7f, 0f)),
        ("Moon", "M", new(1.8f, 0.7f, 0f)),
        ("Leaf", "L", new(0f, -1.05f, 0f)),
    ];

    [Fragment("Locations/Location113")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(113, GameSounds.Find(SoundNames.AmbienceCave));
        var controller = room.Root.AddChild("Signs").Add(new Level113Value { validValue = Order, controller = room.Controller });
        foreach (var (name, letter, position) in Signs)
        {
            controller.signs.Add(BuildSign(room, controller, name, letter, position));
        }

        BuildOrderPlate(room);
        return room.Root;
    }

    /// <summary>The sign's node is its glow, transparent over the carved tablet until it is tapped.</summary>
    private static Level113Sign BuildSign(Room room, Level113Value controller, string name, string letter, Vector3 position)
    {
        var glyph = name.ToLowerInvariant();
        var tablet = room.Sprite($"Tablet{name}", "Level113/tablet", position, RoomLayer.Furniture);
        room.Sprite("Carving", $"Level113/carved_{glyph}", new Vector3(0f, 0f, -0.01f), RoomLayer.Furniture + 1, tablet);
        var sign = room.Hidden($"Sign{name}", $"Level113/glow_{glyph}", position with { Z = -0.02f }, RoomLayer.Prop);
        sign.Add(new BoxCollider2D(1f, 1f));
        // A null star is allowed for the Eye, as Level113Sign checks for null before listing it.
        var inOrder = Order.Contains(letter, StringComparison.Ordinal);
        return sign.Add(new Level113Sign
        {
            valueController = controller,
            value = letter,
            star = inOrder ? room.Star($"Star{name}", position) : null,
        });
    }

    private static void BuildOrderPlate(Room room)
    {
        room.OnDoor("OrderPlate", "Level113/mark_plate", PlateOffset);
        for (var i = 0; i < Order.Length; i++)
        {
            // First throws if a letter of Order has no row in Signs, so a new letter needs its row
            // too.
            var name = Signs.First(sign => sign.Letter == Order[i].ToString()).Name;
            // Centres the row on the plate: four marks sit at -1.5, -0.5, 0.5 and 1.5 spacings, so
            // x runs from -0.66 to 0.66.
            var x = (i - ((Order.Length - 1) / 2f)) * MarkSpacing;
            room.OnDoor($"Mark{i + 1}", $"Level113/mark_{name.ToLowerInvariant()}", PlateOffset + new Vector3(x, 0f, -0.01f));
        }
    }
}
