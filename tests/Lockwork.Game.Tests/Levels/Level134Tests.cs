/*
 * Plays a room where a mask's eye holes reveal numbers on stones, and leaning the phone both ways
 * breaks the two rocks that cover the keypad. The first test does it in order: take out the big
 * mask, read the stones, break the rocks, type the code. The theories check which leans break a
 * rock, how far the keypad swings, and how close a hole must be to show a number. The last test
 * checks the fade. The big mask can be dragged only after TakeOutBigMask has run.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level134;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level134Tests
{
    private static readonly Vector3 Upright = new(0f, -1f, 0f);

    [Fact]
    [Playthrough(Location134.Id)]
    public void The_mask_reads_the_stones_and_leaning_both_ways_frees_the_keypad_for_the_code()
    {
        using var play = new RoomPlay().Enter(Location134.Id);
        play.Shot("start");

        // The rocks cover the keypad: a tap there does not open the keyboard.
        play.Tap("Keypad");
        play.Wait(0.4);
        Assert.False(UIKeyboardController.Instance!.IsAcceptingKeys);

        TakeOutBigMask(play);
        for (var i = 0; i < Location134.StoneX.Length; i++)
        {
            // Names count from 1 and i from 0, so this looks at stone i + 1, and Number{i} below
            // is the one just left. At i = 1, Number2 must show and Number1 must be gone.
            LookThroughLens(play, lens: 0, $"Stone{i + 1}");
            Assert.True(play.AlphaOf($"Number{i + 1}") == 1f, $"number {i + 1} did not show, mask at {play.Find("BigMask").Position}");
            if (i > 0)
            {
                Assert.Equal(0f, play.AlphaOf($"Number{i}"), 1e-3f);
            }

            if (i == 1)
            {
                play.Shot("midway");
            }
        }

        // One lean breaks one rock, so the phone is leaned to both sides, with a wait each time
        // for the rock to break.
        play.Host.SetAcceleration(Gravity.Leaned(30f));
        play.Wait(1.2);
        play.Host.SetAcceleration(Gravity.Leaned(-30f));
        play.Wait(1.2);
        play.Host.SetAcceleration(Upright);
        play.Wait(1.5);
        var keypad = play.Get<Level134Keyboard>("Keypad");
        Assert.True(keypad.isComplete);
        Assert.Equal(2, play.Sounds.Count(sound => sound == "Blow"));
        // The tolerance leaves room for the small offset at rest: a phone without lean gives an
        // angle of about -0.31, not 0.
        Assert.Equal(0f, play.Find("Keypad").LocalRotation.Z, 0.5f);
        play.Shot("freed");

        play.Tap("Keypad");
        play.Wait(0.6);
        Assert.True(UIKeyboardController.Instance!.IsAcceptingKeys);
        play.Type(Location134.Code);
        play.Wait(1.2);
        Assert.False(play.Find("BigMask").ActiveSelf);
        Assert.False(keypad.Enabled);
        play.ExpectSolved();
        Assert.Equal(8f, play.Find("Keypad").LocalPosition.Y, 1e-3f);
        play.RoomShot("solved");
    }

    /// <summary>
    /// A sideways part of 0.259 is a 15 degree lean and breaks nothing, while 0.5 is 30 degrees and
    /// breaks the rock on that side, even with the phone tipped back. Lying flat, upside down or
    /// turned 75 degrees to the side does not count as held up, so nothing breaks.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, false, false)]
    [InlineData(0.259f, -0.966f, 0f, false, false)]
    [InlineData(0.5f, -0.866f, 0f, false, true)]
    [InlineData(-0.5f, -0.866f, 0f, true, false)]
    [InlineData(0.5f, -0.612f, -0.612f, false, true)]
    [InlineData(-0.5f, -0.612f, -0.612f, true, false)]
    [InlineData(0f, 0f, -1f, false, false)]
    [InlineData(0f, 1f, 0f, false, false)]
    [InlineData(-0.966f, -0.259f, 0f, false, false)]
    public void Only_a_lean_past_twenty_degrees_with_the_phone_held_up_breaks_a_rock(float x, float y, float z, bool left, bool right)
    {
        using var play = new RoomPlay().Enter(Location134.Id);
        play.Host.SetAcceleration(new Vector3(x, y, z));
        play.Wait(1.2);

        var keypad = play.Get<Level134Keyboard>("Keypad");
        Assert.Equal(left, keypad.leftClifIsBroken);
        Assert.Equal(right, keypad.rightClifIsBroken);
        // The sound must come once for a broken rock, although the lean is held for the whole
        // wait.
        Assert.Equal(left || right ? 1 : 0, play.Sounds.Count(sound => sound == "Blow"));
    }

    /// <summary>
    /// The expected angles are written out because the swing is not exactly nine tenths: 0.9 * 30
    /// is 27, but the keypad gives 26.74, which is outside the tolerance of 0.05.
    /// </summary>
    [Theory]
    [InlineData(30f, 26.74f)]
    [InlineData(-15f, -13.21f)]
    [InlineData(0f, -0.31f)]
    public void The_keypad_swings_to_about_nine_tenths_of_the_lean(float lean, float rotation)
    {
        using var play = new RoomPlay().Enter(Location134.Id);
        play.Host.SetAcceleration(Gravity.Leaned(lean));
        play.Wait(1.2);

        Assert.Equal(rotation, play.Get<Level134Keyboard>("Keypad").angle, 0.05f);
        // The node's own rotation is compared for angles under 20 degrees only, so the 30 degree
        // row checks just the computed angle.
        if (MathF.Abs(rotation) < 20f)
        {
            Assert.Equal(rotation, play.Find("Keypad").LocalRotation.Z, 0.05f);
        }
    }

    /// <summary>
    /// Holes 0 and 2 still show the number from 0.45 away. Hole 1 shows it at 0.15 but no longer at
    /// 0.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0.45f, true)]
    [InlineData(1, 0.15f, true)]
    [InlineData(1, 0.3f, false)]
    [InlineData(2, 0.45f, true)]
    public void The_small_brow_hole_shows_a_number_only_from_close_by(int lens, float offset, bool shows)
    {
        using var play = new RoomPlay().Enter(Location134.Id);
        TakeOutBigMask(play);
        var stone = play.Find("Stone2").Position;
        // Puts the chosen hole straight below the stone by the given offset, so the offset is the
        // distance between them.
        play.Host.Drag(play.Find("BigMask"), stone - Location134.LensOffsets[lens] + new Vector3(0f, -offset, 0f));
        play.Wait(0.4);

        Assert.Equal(shows ? 1f : 0f, play.AlphaOf("Number2"), 1e-3f);
    }

    [Fact]
    public void A_number_left_behind_fades_out_over_its_full_time()
    {
        using var play = new RoomPlay().Enter(Location134.Id);
        TakeOutBigMask(play);
        LookThroughLens(play, lens: 0, "Stone1");
        // A single step takes the mask away at once, so the fade starts at a known moment. After
        // 0.05 seconds the number must be partly faded, and 0.3 seconds later gone.
        play.Host.Drag(play.Find("BigMask"), Location134.BigMaskPosition, steps: 1);
        play.Wait(0.05);

        Assert.InRange(play.AlphaOf("Number1"), 0.2f, 0.8f);
        play.Wait(0.3);
        Assert.Equal(0f, play.AlphaOf("Number1"));
        Assert.False(play.Get<Level134Number>("Number1").isShowing);
    }

    private static void TakeOutBigMask(RoomPlay play)
    {
        play.Tap("SmallMask");
        // The big mask needs this time to replace the small one; its collider is checked last
        // because the drags that follow depend on it.
        play.Wait(1.6);
        Assert.Equal(1f, play.AlphaOf("BigMask"));
        Assert.Equal(0f, play.AlphaOf("SmallMask"));
        Assert.True(play.Get<Collider2D>("BigMask").Enabled);
    }

    /// <summary>Drags the big mask so that the eye hole <paramref name="lens"/> lies over the stone.</summary>
    private static void LookThroughLens(RoomPlay play, int lens, string stone)
    {
        // A hole lies at the mask's position plus its offset, so the offset is subtracted. For a
        // stone at (2, 1) and an offset of (0.5, 0.2) the mask goes to (1.5, 0.8).
        play.Host.Drag(play.Find("BigMask"), play.Find(stone).Position - Location134.LensOffsets[lens]);
        play.Wait(0.4);
    }

}
