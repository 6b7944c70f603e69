/*
 * Plays rooms 26 to 30 through RoomPlay, which taps, drags, shakes and tilts pieces found by node
 * name, and checks what each step changes in the room. A playthrough enters its room, takes the
 * "start" picture, solves the puzzle in steps and ends on a solved check and a "solved" picture.
 * The "start" picture matters beyond the image: from then on RoomPlay checks before each tap or
 * drag that the room's pieces can be clicked. The shorter tests skip it and probe one rule each.
 * Waits are in game seconds, so an assertion only holds at its place in the sequence.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level026;
using Lockwork.Game.Levels.Level027;
using Lockwork.Game.Levels.Level028;
using Lockwork.Game.Levels.Level029;
using Lockwork.Game.Levels.Level030;
using Lockwork.Game.Tests.Toolkit;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// PlaythroughAttribute finds the marked methods by reflection over public methods and keys them by
/// level. A second mark for the same level would make its dictionary throw, and the class must keep
/// a parameterless constructor to be run that way.
/// </summary>
public sealed class Levels026To030Tests
{
    /// <summary>
    /// Seconds waited after each click, 0.65 in all. The turn must be over by then, because callers
    /// read the angle right after the wait and the next click must not cut a turn short.
    /// </summary>
    private const double TileTurn = 0.1 + 0.5 + 0.05;

    [Fact]
    [Playthrough(Location026.Id)]
    public void Level026_every_picture_turned_upright_opens_the_door()
    {
        using var play = new RoomPlay().Enter(Location026.Id);
        Assert.Equal(4, play.OpenStars);
        play.Shot("start");

        TurnTile(play, "Flower", 1);
        // A turn can end on 360 rather than 0, so the angle is reduced first. The tolerance does
        // not wrap: 359.9 would fail here.
        Assert.Equal(0f, play.Find("Flower").LocalRotation.Z % 360f, 0.01f);
        Assert.Equal(3, play.OpenStars);
        TurnTile(play, "Mushroom", 2);
        TurnTile(play, "Pine", 2);
        // Two clicks leave the pine a quarter turn short of upright, so the board still needs one
        // more click here and one on the house.
        Assert.Equal(270f, play.Find("Pine").LocalRotation.Z, 0.01f);
        play.ExpectUnsolved();
        play.Shot("midway");

        TurnTile(play, "Pine", 1);
        play.ExpectUnsolved();
        TurnTile(play, "House", 1);
        Assert.Contains("Unlock", play.Sounds);
        Assert.True(play.Get<Level026PartController>("Board").IsComplete);
        // The board is complete but the room is not: its ending comes later. TurnTile has already
        // waited 0.65 s since the click, so the ending must fall between 0.65 s and 1.7 s after
        // it.
        Assert.False(play.Room.IsCompleteLevel());
        play.Wait(0.3 + 0.7 + 0.05);
        Assert.True(play.Room.IsCompleteLevel());
        Assert.False(play.Find("House").GetComponent<Collider2D>()!.Enabled);
        play.ExpectSolved();
        Assert.Equal(0f, play.Find("Pine").LocalScale.X, 0.01f);
        // The angle is compared without reducing it: three quarter turns have carried the pine to
        // 360, and solving the board does not reset it to 0.
        Assert.Equal(360f, play.Find("Pine").LocalRotation.Z, 0.01f);
        Assert.Equal(0, play.OpenStars);
        play.RoomShot("solved");
    }

    /// <summary>
    /// StateOf gives 0 to 3 quarter turns, or -1 when the angle is more than five degrees from each
    /// of them. Whole turns drop out: 630 - 360 = 270 gives 3, and 356 is four degrees short of a
    /// full turn, so 0. The limit itself counts, as 275 still gives 3, while 96 is six degrees off
    /// 90 and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(356f, 0)]
    [InlineData(-4f, 0)]
    [InlineData(94f, 1)]
    [InlineData(176f, 2)]
    [InlineData(275f, 3)]
    [InlineData(630f, 3)]
    [InlineData(96f, -1)]
    [InlineData(210f, -1)]
    public void Level026_a_tile_reads_its_quarter_turns_within_five_degrees(float degrees, int state) =>
        Assert.Equal(state, Level026Part.StateOf(degrees));

    [Fact]
    public void Level026_an_askew_tile_stands_upright_at_its_first_click_and_a_solved_board_no_longer_turns()
    {
        using var play = new RoomPlay().Enter(Location026.Id);
        var house = play.Find("House");

        TurnTile(play, "House", 1);
        Assert.True(house.GetComponent<Level026Part>()!.IsUpright);
        Assert.Equal(0f, house.LocalRotation.Z % 360f, 0.01f);

        // Setting the flag directly ends the board while the pine is still turned, so the next
        // click can show that the rotation stays exactly as it was.
        play.Get<Level026PartController>("Board").IsComplete = true;
        var pine = play.Find("Pine").LocalRotation;
        TurnTile(play, "Pine", 1);
        Assert.Equal(pine, play.Find("Pine").LocalRotation);
        Assert.Contains("Tap", play.Sounds);
    }

    [Fact]
    public void Level026_a_turn_stops_every_tween_of_its_tile_and_leaves_it_its_size()
    {
        using var play = new RoomPlay().Enter(Location026.Id);
        var pine = play.Find("Pine");
        var (rotation, size) = (pine.LocalRotation.Z, pine.LocalScale);

        // The second click lands while the first one's wiggle runs: the turn stops that wiggle too.
        play.Tap("Pine");
        play.Wait(0.05);
        play.Tap("Pine");
        play.Wait(0.1);
        // Compared exactly and soon after the second click: stopping a wiggle halfway must not
        // leave the tile at an in-between size.
        Assert.Equal(size, pine.LocalScale);
        play.Wait(1);

        Assert.False(Lockwork.Engine.Tweening.Tween.IsTweening(pine));
        Assert.Equal(size, pine.LocalScale);
        // Two clicks amount to one quarter turn here, since the second cuts the first short.
        // Comparing states rather than angles ignores whole turns and small errors.
        Assert.Equal(Level026Part.StateOf(rotation + 90f), Level026Part.StateOf(pine.LocalRotation.Z));
    }

    /// <summary>
    /// Each step frees the next: the broken horse enables the wheels' collider, the fitted wheels
    /// make the throne the room's shake target, and the shake enables the key's collider.
    /// </summary>
    [Fact]
    [Playthrough(Location027.Id)]
    public void Level027_the_horse_broken_its_wheels_fitted_to_the_throne_and_a_shake_roll_it_off_the_key()
    {
        using var play = new RoomPlay().Enter(Location027.Id);
        var throne = play.Get<Level027Throne>("Throne");
        var wheels = play.Find("Wheels").GetComponent<Collider2D>()!;
        var key = play.Find("Key").GetComponent<Collider2D>()!;
        Assert.Equal(4, play.OpenStars);
        Assert.False(wheels.Enabled);
        Assert.Null(play.Room.GetShake());
        play.Shot("start");

        play.Drag("Hammer", onto: "Horse");
        Assert.Contains("Blow", play.Sounds);
        play.Wait(0.15);
        Assert.Equal(1f, play.AlphaOf("Horse/Toy")); // the fades wait for the wiggle
        Assert.Equal(0f, play.AlphaOf("Horse/Broken"));
        play.Wait(0.6);
        Assert.Equal(0f, play.AlphaOf("Horse/Toy"));
        Assert.Equal(1f, play.AlphaOf("Horse/Broken"));
        Assert.True(wheels.Enabled);
        Assert.Equal(3, play.OpenStars);

        // Shaken before the wheels are on, the throne stays put.
        var foot = throne.Node.LocalPosition;
        // No shake target is registered yet, so the shake must move nothing, even after a full
        // second.
        play.Host.Shake();
        play.Wait(1);
        Assert.Equal(foot, throne.Node.LocalPosition);
        Assert.Equal(0f, play.AlphaOf("Throne/Face"));

        play.Drag("Wheels", onto: "Throne");
        Assert.Contains("AxeHit", play.Sounds);
        play.Wait(0.55);
        Assert.Equal(1f, play.AlphaOf("Throne/Wheel1"));
        Assert.True(throne.active);
        Assert.Same(throne, play.Room.GetShake());
        play.Shot("midway");

        play.Host.Shake();
        // The key can be taken 0.25 s after the shake, well before the throne's resting place is
        // checked at 1.05 s.
        play.Wait(0.25);
        Assert.True(key.Enabled);
        Assert.Contains("OpeningShutters", play.Sounds);
        Assert.Equal(35f, throne.Node.LocalRotation.Z, 0.5f);
        play.Wait(0.8);
        Assert.Equal(5f, throne.Node.LocalPosition.X, 0.01f);
        Assert.Equal(1f, play.AlphaOf("Throne/Face"));

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
        Assert.Equal(0, play.OpenStars);
        play.RoomShot("solved");
    }

    [Fact]
    public void Level027_a_hammer_dropped_away_from_the_horse_glides_back_under_its_shadow()
    {
        using var play = new RoomPlay().Enter(Location027.Id);
        var hammer = play.Get<Entity>("Hammer");

        // The offset has to end clear of the horse, or the drop would count as a blow. A miss must
        // leave the horse whole and the wheels locked.
        play.DragBy("Hammer", 1.5f, 1.2f);
        Assert.True(play.AlphaOf("HammerShadow") < 1f);
        play.Wait(0.7);

        Assert.Equal(hammer.startPosition, hammer.Node.Position);
        Assert.Equal(1f, play.AlphaOf("HammerShadow"));
        Assert.Equal(1f, play.AlphaOf("Horse/Toy"));
        Assert.False(play.Find("Wheels").GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    [Playthrough(Location028.Id)]
    public void Level028_the_key_tilted_right_then_left_drops_out_of_the_maze_and_opens_the_door()
    {
        using var play = new RoomPlay().Enter(Location028.Id);
        var key = play.Find("Key");
        var entity = key.GetComponent<Entity>()!;
        Assert.Equal(1, play.OpenStars);
        Assert.False(entity.Enabled);
        play.Shot("start");

        // Held upright the key lies on its shelf; tilted left it only meets the wall.
        play.Wait(1);
        Assert.Equal(Location028.KeyStart.Y, key.LocalPosition.Y, 0.05f);
        // The height -0.35 divides the upper shelf from the maze below: the left tilt must keep
        // the key above it, the right tilt must bring it under.
        play.Host.Tilt(-0.5f, 1.5f);
        Assert.True(key.LocalPosition.Y > -0.35f);

        play.Host.Tilt(0.5f, 2.5f);
        Assert.True(key.LocalPosition.Y < -0.35f, $"the key never left the upper shelf: {key.LocalPosition}");
        play.Shot("midway");

        // The lean is held rather than timed, because the key's fall is awaited by position, for
        // up to 5 s.
        play.Host.SetAcceleration(new System.Numerics.Vector3(-0.5f, -0.87f, 0f));
        Assert.True(play.Host.StepUntil(() => key.LocalPosition.Y < Level028Key.OutY, 5), $"the key never dropped out: {key.LocalPosition}");
        play.Host.ClearAcceleration();
        // Once past OutY the key leaves the physics: its body turns static and its maze collider
        // goes off. Only after it has come to rest at RestY do its Entity and box collider let the
        // player drag it.
        Assert.Equal(RigidbodyType2D.Static, key.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.False(key.GetComponent<PolygonCollider2D>()!.Enabled);
        play.Wait(0.5 + 0.25);
        Assert.Contains("Blow", play.Sounds);
        Assert.Equal(Level028Key.RestY, key.LocalPosition.Y, 0.01f);
        Assert.Equal(0.8f, key.LocalScale.X, 0.01f);
        Assert.True(entity.Enabled);
        Assert.True(key.GetComponent<BoxCollider2D>()!.Enabled);
        // The count rises from 1 to 2, so freeing the key opens a further marker before the lock
        // closes them all.
        Assert.Equal(2, play.OpenStars);

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
        Assert.Equal(0, play.OpenStars);
        play.RoomShot("solved");
    }

    [Fact]
    [Playthrough(Location029.Id)]
    public void Level029_every_lantern_lit_at_once_opens_the_door()
    {
        using var play = new RoomPlay().Enter(Location029.Id);
        Assert.Equal(5, play.OpenStars);
        play.Shot("start");

        // The middle lantern lights its neighbours but not itself.
        play.Tap("Lantern3");
        play.Wait(0.35);
        Assert.Equal([false, true, false, true, false], LitLanterns(play));
        Assert.Equal(1f, play.AlphaOf("Lantern2"));
        play.Tap("Lantern3");
        play.Wait(0.35);
        Assert.Equal([false, false, false, false, false], LitLanterns(play));

        play.Tap("Lantern1");
        play.Wait(0.35);
        Assert.Equal([true, true, false, false, false], LitLanterns(play));
        play.ExpectUnsolved();
        play.Shot("midway");

        // Lanterns 1 and 2 already burn, and lantern 4 toggles itself and both neighbours, so 3, 4
        // and 5 join them and all five are lit.
        play.Tap("Lantern4");
        Assert.Contains("Unlock", play.Sounds);
        Assert.True(play.Get<Level029Controller>("Shine").IsComplete);
        Assert.False(play.Find("Lantern2").GetComponent<Collider2D>()!.Enabled);
        play.ExpectSolved();
        Assert.Equal(1f, play.AlphaOf("Shine"));
        play.RoomShot("solved");
    }

    [Fact]
    public void Level029_lanterns_lit_one_after_another_but_never_all_together_leave_the_door_shut()
    {
        using var play = new RoomPlay().Enter(Location029.Id);

        // Every lantern has burned by now, but never all five together.
        foreach (var lantern in new[] { "Lantern1", "Lantern1", "Lantern4", "Lantern2" })
        {
            play.Tap(lantern);
        }

        Assert.Equal([true, true, false, true, true], LitLanterns(play));
        // Gives a wrongly triggered ending time to show itself before the check.
        play.Wait(1.5);
        play.ExpectUnsolved();
    }

    [Fact]
    [Playthrough(Location030.Id)]
    public void Level030_ten_mice_run_into_the_tank_and_the_rate_page_comes_before_the_win_window()
    {
        using var play = new RoomPlay().Enter(Location030.Id);
        var tank = play.Get<Level030Tank>("Tank");
        var heap = tank.Node.LocalScale.Y;
        Assert.Equal(10, play.OpenStars);
        play.Shot("start");

        play.Tap("Mouse1");
        Assert.Equal("Level030/mouse_run", play.Get<SpriteRenderer>("Mouse1").Sprite);
        Assert.False(play.Find("Mouse1").GetComponent<Collider2D>()!.Enabled);
        Assert.Contains("Mouse", play.Sounds);
        // The tank counts a mouse before it arrives: the count is 1 after 0.15 s, while the mouse
        // is checked at the mouth, shrunk to nothing, only after 0.65 s.
        play.Wait(0.15);
        Assert.Equal(1, tank.MouseCount);
        play.Wait(0.5);
        VectorAssert.Near(play.Find("TankMouth").Position, play.Find("Mouse1").Position);
        Assert.Equal(0f, play.Find("Mouse1").LocalScale.X, 0.01f);
        Assert.Equal(heap + 0.14f, tank.Node.LocalScale.Y, 0.01f);

        for (var i = 2; i <= 9; i++)
        {
            play.Tap($"Mouse{i}");
        }

        play.Wait(1);
        Assert.Equal(9, tank.MouseCount);
        // Each mouse raises the heap by 0.14, so nine add 1.26, even though these eight were
        // tapped without waiting between them.
        Assert.Equal(heap + (9 * 0.14f), tank.Node.LocalScale.Y, 0.01f);
        Assert.DoesNotContain("Unlock", play.Sounds);
        play.ExpectUnsolved();
        play.Shot("midway");

        play.Tap("Mouse10");
        play.Wait(0.15);
        Assert.Contains("Unlock", play.Sounds);
        Assert.True(play.Room.IsCompleteLevel());
        // ExpectSolved does not fit here: it wants the win window open as soon as the level is
        // stored, but the rate page comes first and must be answered.
        Assert.True(play.Host.StepUntil(() => play.IsStoredCompleted, 3));
        var rate = Assert.IsType<UICharacterWindow>(play.Game.UI.GetCurrentWindow());
        var ratePage = rate.pages[(int)UICharacterPages.ratePage];
        Assert.True(ratePage.ActiveSelf);
        play.Wait(0.6);
        play.Host.Click(ratePage.FindDeep("Later")!);
        Assert.True(play.Host.StepUntil(() => play.IsWinWindowOpen, 2), "the win window never followed the rate page");
        Assert.Equal(0f, play.Room.door!.Color.A);
        Assert.Equal(0, play.OpenStars);
        play.RoomShot("solved");
    }

    /// <summary>
    /// The lit flags in the order of the controller's buttons, which the tests read as Lantern1 to
    /// Lantern5.
    /// </summary>
    private static bool[] LitLanterns(RoomPlay play) => [.. play.Get<Level029Controller>("Shine").buttons.Select(button => button.IsLit)];

    /// <summary>
    /// Waits after the last click too, so the caller can check the tile at once.
    /// </summary>
    private static void TurnTile(RoomPlay play, string tile, int clicks)
    {
        for (var i = 0; i < clicks; i++)
        {
            play.Tap(tile);
            play.Wait(TileTurn);
        }
    }
}
