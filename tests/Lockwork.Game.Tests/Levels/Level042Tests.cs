/*
 * Tests the claw machine: a lever or the arrow keys move the carriage, a button opens and closes
 * the claw, and the key has to be carried to the exit before it can open the lock. The walkthrough
 * drives the lever through Pull, with frame counts worked out from the carriage's speed. The
 * narrower tests place the carriage directly and then call one method or tap the button, which
 * skips the long travel and lets them probe exact boundaries. The claw starts closed, so the first
 * tap opens it and the second closes it.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level042;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level042Tests
{
    /// <summary>
    /// Travel in one frame at 60 frames a second: 0.3 units a second gives 0.005 sideways, and 0.7
    /// gives about 0.0117 up or down. If the carriage's speed changes, these must follow, as the
    /// frame counts and the expected steps rest on them.
    /// </summary>
    private const float SideStep = 0.3f / 60f;
    private const float UpDownStep = 0.7f / 60f;

    [Fact]
    [Playthrough(Location042.Id)]
    public void The_claw_carries_the_key_to_the_exit_and_the_key_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var chain = room.Get<Level042Chain>("Claw");
        var key = room.Find("Key");
        room.Shot("start");

        room.Tap("ClawButton");
        // Nothing stops the carriage above the key, so this frame count is rounded to the exact
        // distance instead of overshooting as Frames does.
        Pull(room, new Vector2(-1f, 0f), (int)MathF.Round((Location042.ChainStart.X - Location042.KeyStart.X) / SideStep));
        Pull(room, new Vector2(0f, -1f), Frames(2f, UpDownStep));
        Assert.Equal(Location042.KeyStart.X, chain.Node.LocalPosition.X, 0.05f);

        // The claw was opened before the descent, so this tap closes it around the key, and the
        // key becomes a child of the claw's hold and travels with it.
        room.Tap("ClawButton");
        room.Wait(0.8);
        Assert.Same(chain.holdMechanism, key.Parent);
        room.Shot("midway");

        Pull(room, new Vector2(0f, 1f), Frames(2f, UpDownStep));
        Pull(room, new Vector2(1f, 0f), Frames(2.5f, SideStep));
        Assert.True(chain.Node.LocalPosition.X >= Location042.RightBorder - 0.2f);

        // Opening at the exit hands the key back to the machine node, marks the delivery complete
        // and enables the key's collider, which the drag to the lock needs.
        room.Tap("ClawButton");
        room.Wait(1.2);
        Assert.True(chain.isComplete);
        Assert.Same(chain.playingMashine, key.Parent);
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);

        room.Host.Drag(key, room.Find("Lock").Position);
        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void The_arrow_keys_steer_the_claw_and_space_shakes_rather_than_pressing_the_button()
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var chain = room.Get<Level042Chain>("Claw");
        var start = chain.Node.LocalPosition;

        HoldKey(room, Lockwork.Engine.Input.Key.Left, 30);
        room.Host.PressKey(Lockwork.Engine.Input.Key.Space);

        // Thirty frames at 0.005 make 0.15 units, so the 0.1 threshold leaves some slack for the
        // first and last frames.
        Assert.True(chain.Node.LocalPosition.X < start.X - 0.1f);
        Assert.Equal(start.Y, chain.Node.LocalPosition.Y);
        Assert.DoesNotContain("Beep", room.Sounds);
    }

    [Fact]
    public void The_claw_button_shows_its_pressed_cap_while_held_and_grows_under_the_pointer()
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var button = room.Get<TapButton>("ClawButton");
        var cap = room.Get<SpriteRenderer>("ClawButton");
        var pointer = room.Host.World.System<Lockwork.Engine.Input.PointerSystem>();
        // Feeding the position with the button up makes the pointer hover; the step lets the game
        // react before the scale is read.
        pointer.Feed(room.Host.ScreenCentreOf(button.Node), false);
        room.Host.Step();
        Assert.Equal(Lockwork.Engine.Input.IPressLook.HoverScale, button.LookScale);

        room.Host.Press(button.Node);
        room.Wait(0.5);
        Assert.Equal("Common/button_red_down", cap.Sprite);
        // Pressing cancels the hover growth even though the pointer is still over the button.
        Assert.Equal(1f, button.LookScale);

        room.Host.Release();
        room.Wait(0.5);
        Assert.Equal("Common/button_red_up", cap.Sprite);
    }

    /// <summary>
    /// Each quarter turn includes its lower boundary: 45 is already up, 135 left, 225 down and 315
    /// right, while 10 falls in the quarter that wraps through zero and is also right.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 1f)]
    [InlineData(135f, -1f, 0f)]
    [InlineData(225f, 0f, -1f)]
    [InlineData(315f, 1f, 0f)]
    [InlineData(10f, 1f, 0f)]
    public void A_pull_angle_picks_its_direction_on_the_boundaries(float angle, float dx, float dy)
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var chain = room.Get<Level042Chain>("Claw");
        // A spot clear of the borders and the exit ledge, so the single step can't be refused and
        // the difference shows the chosen direction.
        chain.Node.LocalPosition = new Vector3(-2f, 4f, 0f);

        room.Get<Level042Lever>("Lever").MoveItem(angle);

        var moved = chain.Node.LocalPosition - new Vector3(-2f, 4f, 0f);
        Assert.Equal(dx * SideStep, moved.X, 1e-4f);
        Assert.Equal(dy * UpDownStep, moved.Y, 1e-4f);
    }

    [Fact]
    public void A_small_pull_moves_nothing()
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var chain = room.Get<Level042Chain>("Claw");
        var start = chain.Node.LocalPosition;
        // The knob sits 0.9 above the lever's origin, so a pull is measured from there; 0.19
        // sideways is still too little to move the carriage, however long it is held.
        var knob = room.Find("Lever").Position + new Vector3(0f, 0.9f, 0f);

        room.Host.DragPath(room.Find("Lever"), Enumerable.Repeat(knob + new Vector3(-0.19f, 0f, 0f), 20).ToList());

        Assert.Equal(start, chain.Node.LocalPosition);
    }

    /// <summary>
    /// A step is taken whole or not at all. From 5.2, going down 0.2 enters the ledge and is
    /// refused, while going up 0.05 to 5.25 is allowed; 5.35 is too high. In the last case x would
    /// reach -4.81, past the left limit, so the harmless 0.02 upwards is dropped too.
    /// </summary>
    [Theory]
    [InlineData(-0.35f, 5.2f, 0f, -0.2f, false)]
    [InlineData(-0.35f, 5.2f, 0f, 0.05f, true)]
    [InlineData(-1.0f, 5.25f, 0f, 0.1f, false)]
    [InlineData(-4.79f, 4f, -0.02f, 0.02f, false)]
    public void Steps_into_the_exit_ledge_or_past_a_limit_are_refused_on_both_axes(float x, float y, float dx, float dy, bool taken)
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var chain = room.Get<Level042Chain>("Claw");
        chain.Node.LocalPosition = new Vector3(x, y, 0f);

        chain.MoveChain(dx, dy);

        Assert.Equal(taken ? new Vector3(x + dx, y + dy, 0f) : new Vector3(x, y, 0f), chain.Node.LocalPosition);
    }

    /// <summary>
    /// The exit begins at x = -0.4 inclusive; at -0.41 the key falls back into the machine and its
    /// collider stays off.
    /// </summary>
    [Theory]
    [InlineData(-0.41f, false)]
    [InlineData(-0.4f, true)]
    public void Opening_the_claw_drops_the_key_in_the_machine_or_delivers_it(float x, bool delivered)
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var chain = room.Get<Level042Chain>("Claw");
        var key = room.Find("Key");
        chain.Node.LocalPosition = new Vector3(x, 5.2f, 0f);
        // Hanging the key straight on the hold replaces the grab, so the one tap below opens the
        // claw and releases it.
        key.SetParent(chain.holdMechanism, keepWorld: false);
        key.LocalPosition = Vector3.Zero;

        room.Tap("ClawButton");
        room.Wait(1.2);

        Assert.Equal(delivered, chain.isComplete);
        Assert.Equal(delivered ? 1.4f : -0.25f, key.LocalPosition.Y, 1e-3f);
        Assert.Equal(delivered, key.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void Closing_the_claw_away_from_the_key_grabs_nothing()
    {
        using var room = new RoomPlay().Enter(Location042.Id);
        var chain = room.Get<Level042Chain>("Claw");
        var key = room.Find("Key");
        // The carriage is low enough to grab but 0.2 to the side of the key, so the two taps open
        // and close the claw on nothing.
        chain.Node.LocalPosition = new Vector3(Location042.KeyStart.X + 0.2f, Location042.BottomBorder + 0.04f, 0f);

        room.Tap("ClawButton");
        room.Tap("ClawButton");
        room.Wait(0.8);

        Assert.Same(chain.playingMashine, key.Parent);
    }

    /// <summary>Frames that take a step past a travel limit, where the carriage simply stops.</summary>
    private static int Frames(float distance, float step) => (int)MathF.Ceiling(distance / step) + 10;

    /// <summary>Grabs the joystick's knob and holds it pulled one unit that way for a number of frames.</summary>
    private static void Pull(RoomPlay room, Vector2 direction, int frames)
    {
        // The unit direction is scaled to 0.6, well beyond the 0.19 that moves nothing. The path
        // repeats one point, so its length sets how many frames the lever is held over.
        var lever = room.Find("Lever");
        var knob = lever.Position + new Vector3(0f, 0.9f, 0f);
        room.Host.DragPath(lever, Enumerable.Repeat(knob + new Vector3(direction * 0.6f, 0f), frames).ToList());
        room.Wait(0.6);
    }

    private static void HoldKey(RoomPlay room, Lockwork.Engine.Input.Key key, int frames)
    {
        var keyboard = room.Host.World.System<Lockwork.Engine.Input.KeyboardSystem>();
        // The key counts as down until it is fed as up, so one feed covers all the frames; the
        // last step lets the game see the release.
        keyboard.Feed(key, true);
        room.Host.Step(frames);
        keyboard.Feed(key, false);
        room.Host.Step();
    }
}
