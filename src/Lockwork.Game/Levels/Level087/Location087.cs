/*
 * Assembles the gear and monitor puzzle and links its components. Each helper returns what the
 * next one needs: the gears' animator goes to the hatch's doorway, and that doorway goes to the
 * monitor. Doorway and monitor refer to each other, since the hatch reads the current picture and
 * the monitor reads whether the gears run. Both buttons start with their colliders off; the opened
 * hatch enables the first, and dragging the monitor away enables the second, whose action moves
 * the shutter.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level087;

/// <summary>
/// A steel shutter over the door, a hatch with an open padlock on its face, a gear box whose plate
/// shows three lines, and a monitor clamped in its bracket. The monitor's open padlock opens the
/// hatch; the button inside starts the gears; with the gears turning, the three lines free the
/// monitor, and behind it is the button that rolls the shutter away.
/// </summary>
public static class Location087
{
    public const int Id = 87;

    public const string IdleState = "Idle";
    public const string RunningState = "Running";

    private static readonly Vector3 HatchPosition = new(-1.8f, 0.55f, 0f);
    private static readonly Vector3 GearBoxPosition = new(-1.5f, -1.3f, 0f);
    private static readonly Vector3 MountPosition = new(1.05f, -1.3f, 0f);

    /// <summary>
    /// Indexed by Level087PicType, so the order must match the enum: entry 2 is LINES. The length
    /// also sets where the monitor's cycle wraps.
    /// </summary>
    private static readonly string[] Icons = ["Level087/icon_unlock", "Level087/icon_lock", "Level087/icon_lines", "Level087/icon_gear"];

    [Fragment("Locations/Location087")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        var shutter = room.Sprite("Shutter", "Level087/shutter", RoomBuilder.DoorCentre + new Vector3(0f, 0f, -0.01f), RoomLayer.Door);
        var gears = AddGearBox(room);
        var doorway = AddHatch(room, gears);
        AddMonitor(room, doorway, shutter);
        return room.Root;
    }

    private static Animator AddGearBox(Room room)
    {
        var box = room.Prop("GearBox", "Level087/gear_box", GearBoxPosition, shadowWidth: 1.5f, drop: 0.55f, RoomLayer.Furniture);
        room.Sprite("GearBig", "Level087/gear_big", new Vector3(-0.3f, -0.05f, 0f), RoomLayer.Furniture + 2, box);
        room.Sprite("GearSmall", "Level087/gear_small", new Vector3(0.33f, -0.24f, 0f), RoomLayer.Furniture + 1, box);
        var plate = room.Sprite("Plate", "Level087/plate", new Vector3(0.36f, 0.27f, 0f), RoomLayer.Furniture + 3, box);
        room.Sprite("PlateIcon", "Level087/icon_lines", Vector3.Zero, RoomLayer.Furniture + 4, plate).LocalScale = new Vector3(0.65f, 0.65f, 1f);

        // The gears turn opposite ways: in 2 seconds the big one makes a full turn of 360 degrees
        // and the small one about 526 (360 * 38 / 26).
        var turning = AnimationClip.Build(RunningState, 2f).Looping()
            .RotationZ("GearBig", (0f, 0f), (2f, -360f))
            .RotationZ("GearSmall", (0f, 0f), (2f, 360f * 38f / 26f));
        // Idle moves nothing, so the gears stand still until the doorway fires GearsTrigger. With
        // no transition back to Idle, they then keep turning.
        var animator = new Animator { DefaultState = IdleState }
            .AddState(IdleState, AnimationClip.Build(IdleState, 1f))
            .AddState(RunningState, turning)
            .AddTransition(IdleState, RunningState, AnimatorCondition.Trigger(Level087Doorway.GearsTrigger));
        return box.Add(animator);
    }

    private static Level087Doorway AddHatch(Room room, Animator gears)
    {
        // Level087Doorway fades this picture in as the closed hatch fades out.
        var opened = room.Hidden("HatchOpen", "Level087/hatch_open", HatchPosition, RoomLayer.Furniture);
        var doorButton = room.Sprite("DoorButton", "Common/button_green_up", HatchPosition + new Vector3(0f, -0.1f, 0f));
        var doorButtonCollider = doorButton.Add(new BoxCollider2D(0.8f, 0.5f) { Enabled = false });
        doorButton.Add(new Level087Button { starBtn = room.Star("StarDoorButton", doorButton.LocalPosition) });

        var hatch = room.Sprite("Hatch", "Level087/hatch", HatchPosition, RoomLayer.Prop + 5);
        hatch.Add(new BoxCollider2D(0.84f, 0.96f));
        return hatch.Add(new Level087Doorway
        {
            openedDoor = opened.GetComponent<SpriteRenderer>(),
            buttonOnDoor = doorButtonCollider,
            gearAnimator = gears,
        });
    }

    private static void AddMonitor(Room room, Level087Doorway doorway, Node shutter)
    {
        // Has no sprite; it gives the button, bracket and monitor one origin. The monitor's drag
        // limits are local to it, so parking at x -1.4 means 1.05 - 1.4 = -0.35 in the room.
        var mount = room.Sprite("MonitorMount", null, MountPosition);
        var finalButton = room.Sprite("FinalButton", "Common/button_red_up", Vector3.Zero, RoomLayer.Prop, mount);
        var finalCollider = finalButton.Add(new BoxCollider2D(0.8f, 0.5f) { Enabled = false });
        finalButton.Add(new Level087Button { starBtn = room.Star("StarFinalButton", MountPosition) });
        var holder = room.Sprite("Holder", "Level087/holder", Vector3.Zero, RoomLayer.Prop + 7, mount);

        var monitor = room.Sprite("Monitor", "Level087/monitor", Vector3.Zero, RoomLayer.Prop + 5, mount);
        monitor.Add(new BoxCollider2D(1.24f, 1f));
        // Must show the same picture as picType below, because the monitor changes the sprite only
        // on a tap. Starting from LOCK, the first tap brings up LINES.
        var screen = room.Sprite("Screen", Icons[(int)Level087PicType.LOCK], new Vector3(0f, 0.04f, 0f), RoomLayer.Prop + 6, monitor);
        var controller = new Level087Monitor
        {
            picType = Level087PicType.LOCK,
            icons = Icons,
            pic = screen.GetComponent<SpriteRenderer>(),
            holder = holder.GetComponent<SpriteRenderer>(),
            doorway = doorway,
            button = finalCollider,
            door = shutter,
            controller = room.Controller,
            isLocalMove = true,
            holdY = true,
        };
        monitor.Add(controller);
        // Set after construction because the doorway is built before the monitor exists.
        doorway.monitorController = controller;
    }
}
