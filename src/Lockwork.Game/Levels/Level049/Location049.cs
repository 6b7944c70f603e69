using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level049;

/// <summary>
/// A pitch-dark room with two lanterns hanging on long cords. The right one, brought down to the
/// floor, shows the key beside the chest and lets it be taken; the left one lights the lock.
/// </summary>
public static class Location049
{
    public const int Id = 49;

    public static readonly Vector3 LampStart = new(-1.5f, 2.5f, -0.03f);
    public static readonly Vector3 Lamp1Start = new(1.5f, 2.5f, -0.03f);
    public static readonly Vector3 KeyStart = new(1.55f, -2.3f, 0f);

    /// <summary>Above the darkness, so the lanterns are always seen.</summary>
    private const int LampOrder = 1010;

    private const int DarknessOrder = 1000;

    [Fragment("Locations/Location049")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        room.Prop("Chest", "Level049/chest", new Vector3(0.55f, RoomBuilder.FloorY - 0.15f, 0f), shadowWidth: 1.3f, drop: 0f);
        room.Prop("Crate", "Common/crate_closed", new Vector3(-1.6f, RoomBuilder.FloorY - 0.1f, 0f), shadowWidth: 1.3f, drop: 0f);

        var keyEntity = new Entity { obj = room.LockPlate(), Enabled = false };
        var key = room.Item("Key", "Common/key_gold", KeyStart, new Vector2(0.8f, 0.5f), keyEntity, shadowWidth: 0.6f, drop: 0.12f);
        key.LocalRotation = new Vector3(0f, 0f, -12f);

        var darkness = room.Root.AddChild("Darkness", new LightMask { Order = DarknessOrder, Darkness = new Color(0.02f, 0.02f, 0.06f, 0.94f), Softness = 0.55f });
        var lamp = AddLamp(room, "Lamp", LampStart, null);
        var lamp1 = AddLamp(room, "Lamp1", Lamp1Start, keyEntity);

        room.Root.Add(new Level049LampController
        {
            lamp = lamp,
            lamp1 = lamp1,
            rend = darkness.GetComponent<LightMask>()!,
            keyEntity = keyEntity,
            controller = room.Controller,
        });
        return room.Root;
    }

    private static Node AddLamp(Room room, string name, Vector3 position, Entity? key)
    {
        var lamp = room.Sprite(name, "Level049/lantern", position, LampOrder);
        lamp.Add(new BoxCollider2D(0.7f, 0.8f));
        lamp.Add(new Level049Lamp { key = key });
        return lamp;
    }
}
