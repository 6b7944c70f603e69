using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level083;

/// <summary>
/// A gear machine under the door. The crank turns the main gear; the lever on it swings its tip
/// gear onto one mechanism at a time: the box (holding a spare gear), a rusted gear that never
/// turns, the empty gear slot with its lamp, and, above, the gear train under the crate that
/// blocks the door.
/// </summary>
public static class Location083
{
    public const int Id = 83;

    public const float LeverLength = 1.5f;

    /// <summary>
    /// Lies in the 0 to 90 range where the lever accepts drags, and clear of the mechanisms: the
    /// nearest, at 20 degrees, is about 0.65 from the tip, beyond the lever's reach of 0.4.
    /// </summary>
    public const float LeverStartAngle = 45f;

    /// <summary>The lever's pivot, on the main gear.</summary>
    public static readonly Vector3 Pivot = new(0.6f, -1.9f, 0f);

    private const float CrateStartX = 0.46f;
    private const float GearPitch = 0.4f;

    /// <summary>How far beside the crank its keyboard spots lie: a glide there moves the pointer over 10 px a frame, and stays in the frame.</summary>
    private const float CrankTurnReach = 0.75f;

    private static readonly Vector3 CrankPosition = new(1.6f, -1.9f, 0f);
    private static readonly Vector3 BoxPosition = new(-0.55f, -3.3f, 0f);
    private static readonly Vector2 DoorSize = new(0.8f, 0.66f);

    /// <summary>Where the lever's tip gear sits at <paramref name="degrees"/>: along its local −x.</summary>
    public static Vector3 TipAt(float degrees)
    {
        // Both terms are negated because the arm points along local −x. At 0 the tip is left of
        // the pivot, at (−0.9, −1.9); at 270, where cos is 0 and sin is −1, it is above, at (0.6,
        // −0.4).
        var radians = degrees * MathF.PI / 180f;
        return Pivot + (LeverLength * new Vector3(-MathF.Cos(radians), -MathF.Sin(radians), 0f));
    }

    [Fragment("Locations/Location083")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));

        var mainGear = room.Sprite("MainGear", "Level083/gear_big", Pivot, RoomLayer.Furniture + 2);
        var crank = AddCrank(room, mainGear);
        var lever = AddLever(room, crank);

        var slot = AddSlot(room, mainGear, crank);
        var box = AddBox(room, mainGear, crank, slot);
        // While isDisabled is set, the lever passes over this gear on release, so the angle here
        // only places it.
        var rusty = room.Sprite("RustyGear", "Level083/gear_rusty", TipAt(Level083Lever.EngageAngles[1]), RoomLayer.Furniture + 1)
            .Add(new Level083Button { mainGear = mainGear, value = crank, isDisabled = true });
        var crate = AddCrate(room, mainGear, crank);

        // The order must match EngageAngles, since the lever pairs the two by index. The slot must
        // stay at index 2, where the lever casts the entry to Level083MovingButton.
        lever.buttons = [box, rusty, slot, crate];
        // Set last because the two refer to each other: the lever needs the crank when it is
        // built, and the crank walks lever.buttons in CompleteLevel.
        crank.lever = lever;
        return room.Root;
    }

    private static Level083Valve AddCrank(Room room, Node mainGear)
    {
        var node = room.Root.AddChild("Crank");
        node.LocalPosition = CrankPosition;
        room.Sprite("Wheel", "Level083/crank", Vector3.Zero, RoomLayer.Prop, node);
        node.Add(new BoxCollider2D(1f, 1f));

        var animator = new Animator { DefaultState = "Still" };
        animator.AddState("Still", AnimationClip.Build("Still", 0f));
        animator.AddState("TurnLeft", AnimationClip.Build("TurnLeft", 1f).RotationZ("Wheel", (0f, 0f), (1f, 360f)).Looping());
        animator.AddState("TurnRight", AnimationClip.Build("TurnRight", 1f).RotationZ("Wheel", (0f, 0f), (1f, -360f)).Looping());
        animator.AddTransition(Animator.AnyState, "Still", AnimatorCondition.IntEquals(Level083Valve.StateParameter, 0));
        animator.AddTransition(Animator.AnyState, "TurnLeft", AnimatorCondition.IntEquals(Level083Valve.StateParameter, 1));
        animator.AddTransition(Animator.AnyState, "TurnRight", AnimatorCondition.IntEquals(Level083Valve.StateParameter, 2));
        node.Add(animator);

        return node.Add(new Level083Valve
        {
            mainGear = mainGear,
            controller = room.Controller,
            starValve = room.Star("StarCrank", CrankPosition),
            turnSpots = [TurnSpot(room, "CrankTurnLeft", -CrankTurnReach), TurnSpot(room, "CrankTurnRight", CrankTurnReach)],
        });
    }

    /// <summary>A bare spot beside the crank, for the keyboard to carry it to.</summary>
    private static Node TurnSpot(Room room, string name, float dx)
    {
        var spot = room.Root.AddChild(name);
        spot.LocalPosition = CrankPosition + new Vector3(dx, 0f, 0f);
        return spot;
    }

    private static Level083Lever AddLever(Room room, Level083Valve crank)
    {
        var node = room.Sprite("Lever", "Level083/lever_arm", Pivot, RoomLayer.Prop + 2);
        node.LocalRotation = new Vector3(0f, 0f, LeverStartAngle);
        node.Add(new BoxCollider2D(LeverLength, 0.34f) { Offset = new Vector2(-LeverLength / 2f, 0f) });
        var tip = room.Sprite("LeverGear", "Level083/gear_small", new Vector3(-LeverLength, 0f, 0f), RoomLayer.Prop + 3, node);
        return node.Add(new Level083Lever
        {
            mainGear = tip,
            value = crank,
            starLever = room.Star("StarLever", new Vector3(-LeverLength / 2f, 0f, 0f), node),
        });
    }

    /// <summary>The gear slot on its mount, its lamp riding with it, and the spare gear's target.</summary>
    private static Level083MovingButton AddSlot(Room room, Node mainGear, Level083Valve crank)
    {
        // The lever measures its distance to the slot from the slot's parent, so this mount has to
        // stand at the tip point for 4 degrees, about (−0.9, −2.0).
        var mount = room.Root.AddChild("SlotMount");
        mount.LocalPosition = TipAt(Level083Lever.EngageAngles[2]);
        room.Sprite("SlotRail", "Level083/rail", new Vector3(-0.3f, 0f, 0f), RoomLayer.Furniture, mount).LocalScale = new Vector3(0.45f, 1f, 1f);
        var slot = room.Sprite("GearSlot", "Level083/slot", Vector3.Zero, RoomLayer.Furniture + 1, mount);
        var lampOff = room.Sprite("LampOff", "Level083/switch_off", new Vector3(0f, 0.45f, 0f), RoomLayer.Furniture + 1, slot);
        var lampOn = room.Hidden("LampOn", "Level083/switch_on", new Vector3(0f, 0.45f, 0f), RoomLayer.Furniture + 2, slot);
        // The unlit picture goes into switcherOn and the lit one into SwitcherOff, because
        // LockGear fades the first out and the second in. AddBox fills in movingGearEntity and box
        // later; the slot's Start subscribes to that entity, so it must be set by then.
        return slot.Add(new Level083MovingButton
        {
            mainGear = mainGear,
            value = crank,
            switcherOn = lampOff.GetComponent<SpriteRenderer>()!,
            SwitcherOff = lampOn.GetComponent<SpriteRenderer>()!,
            starBoxGear = room.Star("StarSlot", Vector3.Zero, slot),
        });
    }

    /// <summary>The box with its sliding door, the spare gear inside and the drive gear on its side.</summary>
    private static Level083Box AddBox(Room room, Node mainGear, Level083Valve crank, Level083MovingButton slot)
    {
        var body = room.Prop("Box", "Level083/box", BoxPosition, shadowWidth: 1.2f, drop: 0.45f, RoomLayer.Furniture);
        var gear = room.Item("SpareGear", "Level083/gear_item", BoxPosition + new Vector3(0f, -0.05f, 0f), new Vector2(0.5f, 0.5f), new Entity { obj = slot.Node });
        var gearCollider = gear.GetComponent<Collider2D>()!;
        // The gear starts with its collider off behind the closed door, and the box component
        // receives that collider as gearEntity.
        gearCollider.Enabled = false;
        gear.SetParent(body, keepWorld: true);

        // The door slides up into the box's lid: the opening clips it as it rises.
        var opening = body.AddChild("BoxOpening", new RectMask(DoorSize.X, DoorSize.Y));
        opening.LocalPosition = new Vector3(0f, -0.04f, 0f);
        var door = room.Sprite("BoxDoor", "Level083/box_door", Vector3.Zero, RoomLayer.Item + 1, opening);

        slot.movingGearEntity = gear.GetComponent<Entity>()!;
        slot.box = body;

        var driveSpot = TipAt(Level083Lever.EngageAngles[0]);
        return room.Sprite("BoxGear", "Level083/gear_small", driveSpot, RoomLayer.Furniture + 1)
            .Add(new Level083Box
            {
                mainGear = mainGear,
                value = crank,
                boxDoor = door,
                gearEntity = gearCollider,
                movingButton = slot,
                star = room.Star("StarBox", driveSpot),
            });
    }

    /// <summary>The crate on the threshold and the gear train under it, driven from the right-hand gear.</summary>
    private static Level083Crate AddCrate(Room room, Node mainGear, Level083Valve crank)
    {
        var driveSpot = TipAt(Level083Lever.EngageAngles[3]);
        var track = room.Root.AddChild("CrateTrack");
        // The track's −0.46 cancels the crate's local 0.46, so the crate starts at x 0 under the
        // root. Its y is 0.05 below the door's bottom edge.
        track.LocalPosition = new Vector3(-CrateStartX, RoomBuilder.DoorCentre.Y - (RoomBuilder.DoorSize.Y / 2f) - 0.05f, 0f);
        var crate = room.Sprite("Crate", "Common/crate_closed", new Vector3(CrateStartX, 0f, 0f), RoomLayer.Prop, track);

        var gears = new Node[4];
        for (var i = 0; i < gears.Length; i++)
        {
            // The train runs left from the drive point, at x 0.6, 0.2, −0.2 and −0.6, so gears[0]
            // is the one the lever's tip meets.
            gears[i] = room.Sprite($"TrainGear{i + 1}", "Level083/gear_small", driveSpot - new Vector3(i * GearPitch, 0f, 0f), RoomLayer.Prop + 1);
        }

        // The lever measures its reach to the node carrying the component, so this pictureless
        // node shares the spot of gears[0].
        var drive = room.Root.AddChild("CrateDrive");
        drive.LocalPosition = driveSpot;
        return drive.Add(new Level083Crate
        {
            mainGear = mainGear,
            value = crank,
            gears = gears,
            crate = crate,
            star = room.Star("StarCrate", driveSpot),
        });
    }
}
