/*
 * Builds the room and wires its three steps together through shared objects. Using the record on
 * the platter starts Level023Vinil, which closes the sitter's eyes, shows the snore and then
 * activates the shake. Level023ShakePhone swaps the sitter for the sleeper and brings out the key,
 * and using that key on the lock plate lets Level023Door complete the level. Sprites needed by a
 * later step are created hidden, and the scripts only fade them in or out.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level023;

/// <summary>
/// An egg-shaped fellow sits on the crate that holds the key, wide awake. A record on the
/// gramophone lulls him to sleep; a shake of the phone then tumbles him off the crate.
/// </summary>
public static class Location023
{
    public const int Id = 23;

    /// <summary>The tone arm's angle while no record plays.</summary>
    public const float ArmRestDegrees = -50f;

    private static readonly Vector3 GramophonePosition = new(-1.45f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 PlatterPosition = new(-1.5f, -1.66f, 0f);
    private static readonly Vector3 ArmPivot = new(-0.92f, -1.64f, 0f);
    private static readonly Vector3 RecordPosition = new(-1.85f, 1.45f, 0f);
    private static readonly Vector3 CratePosition = new(1.5f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 SitterPosition = new(1.5f, -1.6f, 0f);
    /// <summary>
    /// Relative to the sitter, whose child nodes the eyes are: added to SitterPosition it gives
    /// (1.5, -0.58).
    /// </summary>
    private static readonly Vector3 EyesOffset = new(0f, 1.02f, 0f);
    private static readonly Vector3 ZzzPosition = new(2.05f, 0.35f, 0f);
    private static readonly Vector3 SleeperPosition = new(0.45f, -2.6f, 0f);
    private static readonly Vector3 KeyPosition = new(1.5f, -1.3f, 0f);

    [Fragment("Locations/Location023")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var lockPlate = room.LockPlate();
        room.Shelf("RecordShelf", new Vector2(RecordPosition.X, 0.9f), 1f);

        room.Prop("Gramophone", "Level023/gramophone", GramophonePosition, shadowWidth: 1.6f, drop: 0f);
        // An empty node that serves only as the record's target; the turning record is a separate
        // hidden sprite at the same position.
        var platter = room.Root.AddChild("Platter");
        platter.LocalPosition = PlatterPosition;
        var vinilOn = Renderer(room.Hidden("RecordOn", "Level023/record_on", PlatterPosition, RoomLayer.Prop + 1));
        var arm = room.Sprite("ToneArm", "Level023/tone_arm", ArmPivot, RoomLayer.Prop + 2);
        arm.LocalRotation = new Vector3(0f, 0f, ArmRestDegrees);
        var record = new Entity { obj = platter };
        room.Item("Record", "Level023/record", RecordPosition, new Vector2(0.7f, 0.7f), record);

        room.Prop("Crate", "Common/crate_closed", CratePosition, shadowWidth: 1.3f, drop: 0f, RoomLayer.Furniture);
        // The entity is made before its item so that the same instance can be handed to
        // Level023Door, which listens for its drag and use.
        var key = new Entity { obj = lockPlate };
        // Concealed until the tumble: Level023ShakePhone fades the key in and enables its collider
        // only when that fade ends, so it can't be taken earlier.
        var keyNode = Room.Conceal(room.Item("Key", "Common/key_gold", KeyPosition, new Vector2(0.8f, 0.5f), key));
        keyNode.LocalScale = new Vector3(1.2f, 1.2f, 1f);

        var sitter = room.Sprite("Sitter", "Level023/egg_sitting", SitterPosition, RoomLayer.Prop + 1);
        // Both pairs of eyes have their own renderers because they fade separately from the body:
        // the open pair goes as he falls asleep, the closed pair when he tumbles.
        var openedEyes = Renderer(room.Sprite("OpenedEyes", "Level023/eyes_open", EyesOffset, RoomLayer.Prop + 2, sitter));
        var closedEyes = Renderer(room.Hidden("ClosedEyes", "Level023/eyes_closed", EyesOffset, RoomLayer.Prop + 2, sitter));
        var zzz = Renderer(room.Hidden("Zzz", "Level023/zzz", ZzzPosition, RoomLayer.Prop + 3));
        var sleeper = Renderer(room.Hidden("Sleeper", "Level023/egg_lying", SleeperPosition, RoomLayer.Prop + 3));

        var shake = sitter.Add(new Level023ShakePhone
        {
            sleepZzz = zzz,
            closedEyes = closedEyes,
            shaltaiSits = Renderer(sitter),
            shaltaiSleeps = sleeper,
            key = Renderer(keyNode),
        });
        // The closed eyes and the Zzz are the same renderers the shake received: this component
        // fades them in, the shake fades them out. Its Start also switches the shake off until the
        // snoring has played.
        room.Root.Add(new Level023Vinil
        {
            vinilEntity = record,
            vinilOn = vinilOn,
            openedEyes = openedEyes,
            closedEyes = closedEyes,
            sleepZzz = zzz,
            player = arm,
            shakeController = shake,
            starVinil = room.Star("StarRecord", RecordPosition),
            starVinilEmpty = room.Star("StarPlatter", PlatterPosition),
        });
        room.Door.Add(new Level023Door
        {
            keyEntity = key,
            controller = room.Controller,
            starKey = room.Star("StarKey", KeyPosition),
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
        });
        return room.Root;
    }

    private static SpriteRenderer Renderer(Node node) => node.GetComponent<SpriteRenderer>()!;
}
