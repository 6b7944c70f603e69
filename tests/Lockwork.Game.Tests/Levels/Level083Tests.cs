/*
 * Plays the gear room, where a lever is swung onto one mechanism at a time and a crank drives
 * whichever is engaged. Engage and TurnCrank wrap those two moves, and the tests read the state of
 * the box, the slot and the crate afterwards. The full run goes box, slot, box again and crate,
 * because each step opens the way to the next. The other tests check how the crank reads a finger
 * that rests, creeps or nudges, how the keyboard does the same job, and what happens with a wrong
 * direction or a blocked lever.
 */
using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.UI;
using Lockwork.Game.Levels.Level083;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level083Tests
{
    /// <summary>
    /// These numbers index both Level083Lever.EngageAngles and the lever's buttons, so they must
    /// follow the order of those two lists.
    /// </summary>
    private const int Box = 0;
    private const int Slot = 2;
    private const int Crate = 3;

    [Fact]
    [Playthrough(Location083.Id)]
    public void Box_gear_slot_and_crate_driven_in_turn_clear_the_door()
    {
        using var room = new RoomPlay().Enter(Location083.Id);
        var lever = room.Get<Level083Lever>("Lever");
        var box = room.Get<Level083Box>("BoxGear");
        var slot = room.Get<Level083MovingButton>("GearSlot");
        var crate = room.Get<Level083Crate>("CrateDrive");
        Assert.False(room.Get<Collider2D>("SpareGear").Enabled);
        room.Shot("start");

        Engage(room, Box);
        Assert.True(box.isUsed);
        // The crank is pushed right and held for 70 frames, long enough to drive the box to its
        // end. That releases the spare gear, whose collider was off at the start.
        TurnCrank(room, 0.3f, holdFrames: 70);
        Assert.True(box.isComplete);
        Assert.True(room.Get<Collider2D>("SpareGear").Enabled);

        // The slot needs the spare gear before the lever can drive it, so the drag comes before
        // engaging it.
        room.Drag("SpareGear", "GearSlot");
        room.Wait(0.3);
        Assert.True(slot.isActiveMovingGear);
        Engage(room, Slot);
        // The slot is driven the other way, to the left, and needs longer. Reaching its end turns
        // on the switch and lights the lamp.
        TurnCrank(room, -0.3f, holdFrames: 130);
        Assert.True(slot.isSwitcherOn);
        Assert.Contains("Spell", room.Sounds);
        room.Wait(0.4);
        Assert.Equal(1f, room.AlphaOf("LampOn"));
        room.Shot("midway");

        // The box is engaged again and driven backwards, which now slides the gear slot aside to
        // about -0.7. While the slot is shut the lever cannot get to the crate, so this must come
        // before the last step.
        Engage(room, Box);
        TurnCrank(room, -0.3f, holdFrames: 45);
        Assert.False(slot.isClosed);
        Assert.True(slot.isDisabled);
        Assert.InRange(slot.Node.LocalPosition.X, -0.7f, -0.65f);

        Engage(room, Crate);
        Assert.True(crate.isUsed);
        room.ExpectUnsolved();
        TurnCrank(room, 0.3f, holdFrames: 40);
        Assert.True(crate.isComplete);
        Assert.Contains("OpeningShutters", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        Assert.True(lever.value.isCompleteLevel);
        room.Wait(2);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_resting_finger_keeps_driving_and_a_small_move_stops_it()
    {
        using var room = new RoomPlay().Enter(Location083.Id);
        var door = room.Find("BoxDoor");
        Engage(room, Box);

        var crank = room.Find("Crank");
        var start = crank.Position;
        var moved = start + new Vector3(0.3f, 0f, 0f);
        var nudged = moved + new Vector3(0.05f, 0f, 0f);
        // The finger moves 0.3, rests for 30 frames, moves another 0.05 the same way and rests for
        // 30 more. The first rest must go on driving; the small move must end it.
        room.Host.DragPath(crank, [moved, .. Enumerable.Repeat(moved, 30), nudged, .. Enumerable.Repeat(nudged, 30)]);

        // A door near 0.5 fits the first rest alone. Had the nudge not stopped the drive, the
        // second 30 frames would have carried the door well past this range.
        Assert.InRange(door.LocalPosition.Y, 0.45f, 0.55f);
        Assert.Equal(0, room.Get<Level083Valve>("Crank").dragDirection);
    }

    [Fact]
    public void A_slow_move_spread_over_frames_keeps_driving_the_way_it_went_once_the_finger_rests()
    {
        using var room = new RoomPlay().Enter(Location083.Id);
        Engage(room, Box);

        var crank = room.Find("Crank");
        var start = crank.Position;
        // Eight steps of 0.04 add up to 0.32, about the distance of the quick move used elsewhere,
        // but no single step is large. The direction must still be recognised and kept once the
        // finger stops at the last point.
        var slow = Enumerable.Range(1, 8).Select(i => start + new Vector3(0.04f * i, 0f, 0f)).ToList();
        room.Host.DragPath(crank, [.. slow, .. Enumerable.Repeat(slow[^1], 30)]);

        Assert.True(room.Find("BoxDoor").LocalPosition.Y > 0.4f, "the box door stopped when the finger came to rest");
    }

    [Fact]
    public void By_keys_the_crank_carried_to_its_right_hand_spot_drives_the_box_as_a_resting_finger_does()
    {
        using var room = new RoomPlay().Enter(Location083.Id);
        Engage(room, Box);
        var crank = room.Find("Crank");
        var focus = room.Host.World.System<FocusSystem>();
        var hand = room.Host.World.System<KeyboardPointer>();
        // Tab moves the focus until it reaches the crank. The limit of 20 keeps a crank that never
        // gets focus from hanging the test; the check on Held then fails instead.
        for (var i = 0; i < 20 && focus.Current != crank; i++)
        {
            room.Host.PressKey(Key.Tab);
        }

        room.Host.PressKey(Key.Enter);
        Assert.Same(crank, hand.Held);
        // While the crank is held, Tab goes through the places it can be carried to. The loop ends
        // after at most one try per place, and the check below it reports a missing spot.
        for (var i = 0; i < hand.Places.Count && hand.CurrentPlace?.Node.Name != "CrankTurnRight"; i++)
        {
            room.Host.PressKey(Key.Tab);
        }

        Assert.Equal("CrankTurnRight", hand.CurrentPlace?.Node.Name);
        // GlideFrames covers the time the hand takes to reach the spot, which leaves the same 70
        // frames of driving that finish the box in the full run.
        room.Host.Step(70 + KeyboardPointer.GlideFrames);
        Assert.Equal(2, room.Get<Level083Valve>("Crank").dragDirection);
        // Enter puts the crank down again. The direction is read before this, while the crank is
        // still held at the spot.
        room.Host.PressKey(Key.Enter);

        Assert.True(room.Get<Level083Box>("BoxGear").isComplete);
    }

    [Fact]
    public void Driving_a_mechanism_the_wrong_way_holds_it_at_its_start()
    {
        using var room = new RoomPlay().Enter(Location083.Id);
        Engage(room, Box);
        // The box opens with the crank to the right. Turned left from its start it must stay at
        // exactly 0 and not go below.
        TurnCrank(room, -0.3f, holdFrames: 30);
        Assert.Equal(0f, room.Find("BoxDoor").LocalPosition.Y);
    }

    [Fact]
    public void While_the_slot_is_shut_the_lever_cannot_reach_the_crate()
    {
        using var room = new RoomPlay().Enter(Location083.Id);
        // The lever is dragged directly because Engage would fail the test itself when the crate
        // is not reached.
        room.Host.Drag(room.Find("Lever"), Location083.TipAt(Level083Lever.EngageAngles[Crate]));
        room.Wait(0.3);

        Assert.False(room.Get<Level083Crate>("CrateDrive").isUsed);
        // The angle is normalised before the comparison, so the range check does not depend on how
        // many turns the stored rotation holds. The lever must be held between 0 and 90 degrees.
        Assert.InRange(Level083Lever.Normalized(room.Find("Lever").LocalRotation.Z), 0f, 90f);
    }

    /// <summary>Swings the lever's tip onto a mechanism and waits for it to snap into place.</summary>
    private static void Engage(RoomPlay room, int entry)
    {
        room.Host.Drag(room.Find("Lever"), Location083.TipAt(Level083Lever.EngageAngles[entry]));
        room.Wait(0.3);
        // Failing here names the mechanism that was missed, before a later check on a crank that
        // drives nothing. The caller must first have cleared the lever's way to this entry.
        Assert.True(room.Get<Level083Lever>("Lever").buttons[entry].isUsed, $"mechanism {entry} was not engaged");
    }

    /// <summary>Moves the finger sideways on the crank, then rests it there for some frames.</summary>
    private static void TurnCrank(RoomPlay room, float dx, int holdFrames)
    {
        var crank = room.Find("Crank");
        var to = crank.Position + new Vector3(dx, 0f, 0f);
        // The first point makes the move and the remaining holdFrames points keep the finger
        // still, so 70 gives 71 points. The mechanism goes on moving during the rest, which is why
        // the frame count sets how far it is driven.
        room.Host.DragPath(crank, [.. Enumerable.Repeat(to, holdFrames + 1)]);
    }
}
