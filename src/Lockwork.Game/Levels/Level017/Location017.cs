using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level017;

/// <summary>
/// The seventeenth room: three iron levers on a stone dial, each with a coloured hub, each pivoted
/// halfway between the dial's centre and its rim. Flipping a lever swaps the gem at the centre for
/// the one on its far end; each gem belongs on the lever of its colour.
/// </summary>
public static class Location017
{
    private static readonly Vector3 Centre = new(0f, -1.25f, 0f);
    private const float DialScale = 0.85f;

    /// <summary>From the centre to a lever's pivot, and from the pivot to either end.</summary>
    private const float HalfLever = 0.54f;

    /// <summary>How wide the colour's emblem shows on a lever's hub and on a gem.</summary>
    private const float HubMark = 0.2f;
    private const float GemMark = 0.2f;

    /// <summary>Each lever: its colour, its direction from the centre, and the colour of the gem it starts with.</summary>
    private static readonly (string Colour, float Angle, string StartGem)[] Levers =
    [
        ("red", 90f, "blue"),
        ("green", 210f, "red"),
        ("blue", 330f, "green"),
    ];

    [Fragment("Locations/Location017")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(17, GameSounds.Find(SoundNames.AmbienceCave));
        var openDoor = room.Hidden("OpenDoor", "Common/door_open", RoomBuilder.DoorCentre, RoomLayer.Door);

        room.Sprite("Dial", "Level017/dial", Centre, RoomLayer.Furniture).LocalScale = new Vector3(DialScale);
        var center = room.Root.AddChild("Centre");
        center.LocalPosition = Centre;
        var controller = openDoor.Add(new Level017LeversController { center = center, controller = room.Controller });

        var gems = new Dictionary<string, Node>();
        foreach (var (colour, angle, startGem) in Levers)
        {
            var direction = new Vector3(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f), 0f);
            var pivot = Centre + (direction * HalfLever);
            var lever = room.Sprite($"{Capitalised(colour)}Lever", $"Level017/lever_{colour}", pivot, RoomLayer.Prop);
            lever.LocalRotation = new Vector3(0f, 0f, angle);
            lever.Add(new BoxCollider2D(2f * HalfLever, 0.34f));
            ColourMark.Attach(lever, MarkSymbols.Of(colour), HubMark);
            var gem = room.Sprite($"{Capitalised(startGem)}Gem", $"Level017/gem_{startGem}", new Vector3(HalfLever, 0f, -0.01f), RoomLayer.Prop + 1, lever);
            gem.LocalRotation = new Vector3(0f, 0f, -angle);
            ColourMark.Attach(gem, MarkSymbols.Of(startGem), GemMark, new Vector3(0f, 0.04f, 0f));
            gems[startGem] = gem;
            controller.levers.Add(lever.Add(new Level017Lever { leversController = controller, currentGem = gem }));
            controller.stars.Add(room.Star($"Star{Capitalised(colour)}", pivot));
        }

        for (var i = 0; i < Levers.Length; i++)
        {
            controller.levers[i].validGem = gems[Levers[i].Colour];
        }

        controller.gems.AddRange(gems.Values);
        RoomDecor.CandleShelves(room, height: 0.8f);
        return room.Root;
    }

    private static string Capitalised(string colour) => char.ToUpperInvariant(colour[0]) + colour[1..];
}
