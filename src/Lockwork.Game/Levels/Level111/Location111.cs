using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level111;

/// <summary>
/// A night room: a thick fog hangs over the door, three wisps drift about the room and a dark empty
/// lantern stands on the floor to the right.
/// </summary>
public static class Location111
{
    private static readonly Vector3 LampPosition = new(1.55f, -1.85f, 0f);
    private static readonly Vector3 FogPosition = new(0f, 1.45f, 0f);

    private static readonly Vector3[] WispPositions =
    [
        new(-1.75f, 1.9f, 0f),
        new(1.8f, 0.9f, 0f),
        new(-1.5f, -1.3f, 0f),
    ];

    [Fragment("Locations/Location111")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(111, GameSounds.Find(SoundNames.AmbienceNight));
        var fog = room.Sprite("Fog", "Level111/fog", FogPosition, RoomLayer.Prop + 10);
        var lamp = BuildLamp(room, fog.GetComponent<SpriteRenderer>()!);
        for (var i = 0; i < WispPositions.Length; i++)
        {
            var wisp = room.Sprite($"Wisp{i + 1}", "Level111/wisp", WispPositions[i], RoomLayer.Item + 5);
            wisp.Add(new CircleCollider2D(0.4f));
            wisp.Add(new Level111WillOWisp { lamp = lamp, star = room.Star($"StarWisp{i + 1}", WispPositions[i]) });
        }

        return room.Root;
    }

    /// <summary>The lantern's own sprite is the dark lantern; its lit look and barred door are children over it.</summary>
    private static Level111Lamp BuildLamp(Room room, SpriteRenderer fog)
    {
        var lamp = room.Sprite("Lamp", "Level111/lantern", LampPosition, RoomLayer.Item);
        Room.AddShadow(lamp, new Vector3(0f, -1.1f, 0f), 0.9f);
        var light = room.Hidden("LampLight", "Level111/lantern_lit", Vector3.Zero, RoomLayer.Item + 1, lamp);
        var door = room.Sprite("LampDoor", "Level111/lantern_door", new Vector3(0f, 0f, -0.02f), RoomLayer.Item + 10, lamp);
        lamp.Add(new BoxCollider2D(0.9f, 1.3f) { Offset = new Vector2(0f, -0.5f), Enabled = false });
        return lamp.Add(new Level111Lamp
        {
            lampLight = light.GetComponent<SpriteRenderer>()!,
            lampDoor = door.GetComponent<SpriteRenderer>()!,
            fog = fog,
            star = room.Star("StarLamp", FogPosition),
            controller = room.Controller,
        });
    }
}
