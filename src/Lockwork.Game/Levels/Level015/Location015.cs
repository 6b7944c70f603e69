using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level015;

/// <summary>
/// The fifteenth room: a toadstool sways on a tall stump with a ripe fruit wobbling on its cap.
/// A shake of the phone knocks the fruit down; it bursts on the floor around the key.
/// </summary>
public static class Location015
{
    private static readonly Vector3 StumpFoot = new(-1.6f, RoomBuilder.FloorY, 0f);

    /// <summary>The toadstool grows from the stump's top, at the room's middle height, so the fruit falls to the floor.</summary>
    private static readonly Vector3 ToadstoolFoot = new(-1.6f, -0.08f, 0f);

    private static readonly Vector3 FruitOnCap = new(0f, 1.22f, 0f);
    private static readonly Vector3 Landing = new(-1.6f, -2.42f, 0f);

    private const float SwayDegrees = 5f;
    private const float SwaySeconds = 2.4f;

    [Fragment("Locations/Location015")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(15, GameSounds.Find(SoundNames.AmbienceForest));
        var lockPlate = room.LockPlate();
        var openDoor = room.Hidden("OpenDoor", "Common/door_open", RoomBuilder.DoorCentre, RoomLayer.Door);

        room.Prop("Stump", "Level015/stump", StumpFoot, shadowWidth: 1.5f, drop: 0f, RoomLayer.Furniture);
        var toadstool = room.Sprite("Toadstool", "Level015/toadstool", ToadstoolFoot, RoomLayer.Furniture + 1);
        var sway = toadstool.Add(new Animator { DefaultState = "Sway" });
        sway.AddState("Sway", AnimationClip.Build("Sway", SwaySeconds)
            .RotationZ(string.Empty, (0f, 0f), (SwaySeconds / 4f, SwayDegrees), (SwaySeconds * 3f / 4f, -SwayDegrees), (SwaySeconds, 0f))
            .Looping());

        var smashed = room.Hidden("SmashedFruit", "Level015/fruit_smashed", Landing, RoomLayer.Prop);
        var key = new Entity { obj = lockPlate };
        Room.Conceal(room.Item("Key", "Common/key_gold", Landing + new Vector3(0f, 0.08f, 0f), new Vector2(0.8f, 0.5f), key));

        var fruit = room.Sprite("Fruit", "Level015/fruit", FruitOnCap, RoomLayer.Prop + 1, toadstool);
        fruit.Add(new Level015ShakePhone
        {
            smashedFruit = smashed.GetComponent<SpriteRenderer>()!,
            key = key,
            toadstool = sway,
            starKey = room.Star("StarKey", Landing),
            starLock = room.Star("StarLock", lockPlate.Position),
        });

        lockPlate.Add(new Level015Lock { door = openDoor.GetComponent<SpriteRenderer>()!, keyEntity = key, controller = room.Controller });

        var shelfTop = room.Shelf("CandleShelf", new Vector2(1.85f, 0.8f), 1f);
        room.Sprite("Candle", "Common/candle", new Vector3(1.85f, shelfTop + 0.41f, 0f));
        return room.Root;
    }
}
