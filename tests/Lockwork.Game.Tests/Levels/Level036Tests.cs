/*
 * Covers a level where a cheese is hidden in one of six safes and moves along a fixed cycle by the
 * number of steps on a counter. ShownSteps reads that number and Follow applies the game's own
 * Next, so the tests work out the holder as a player would. Safes take taps only once the shuffle
 * is over. A right pick frees the cheese for the mouse, while a wrong one reveals the holder and
 * starts another round from it.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level036;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level036Tests
{
    [Fact]
    [Playthrough(Location036.Id)]
    public void Following_the_cheese_along_the_chart_opens_its_safe_and_the_mouse_lets_the_door_go()
    {
        using var room = new RoomPlay().Enter(Location036.Id);
        var safes = room.Get<Level036SafesController>("Safes");
        Assert.Equal(6, room.OpenStars);
        Assert.Equal(1f, room.AlphaOf("Safe4/Cheese"));
        room.Shot("start");

        // By this age the cheese shown in safe 4 is hidden, but the safes open for tapping only
        // after the further wait.
        room.StepToAge(2.6);
        Assert.Equal(0f, room.AlphaOf("Safe4/Cheese"));
        room.Wait(1.2);
        Assert.True(safes.IsActiveSafeDoors);
        Assert.Equal(1f, room.AlphaOf("GreenLight"));
        room.Shot("midway");

        // The holder is worked out from the counter first and only then compared with the
        // controller's state.
        var holder = Follow(Level036SafesController.StartState, ShownSteps(room));
        Assert.Equal(holder, safes.State);
        room.Tap($"Safe{holder}");
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf($"Safe{holder}/Cheese"));
        Assert.True(room.Find($"Safe{holder}/Cheese").GetComponent<Collider2D>()!.Enabled);
        Assert.All(safes.safes, s => Assert.False(s.GetComponent<Collider2D>()!.Enabled));
        Assert.Equal(0, room.OpenStars);

        room.Drag($"Safe{holder}/Cheese", onto: "Mouse");
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_safe_opens_empty_shows_the_right_one_and_the_game_goes_on_from_there()
    {
        using var room = new RoomPlay().Enter(Location036.Id);
        var safes = room.Get<Level036SafesController>("Safes");
        room.StepToAge(3.8);
        // Kept before the tap, because the next round moves State on and starts from this safe.
        var holder = safes.State;
        // Gives a different safe within 1 to 6: holder 3 leads to 4 and holder 6 wraps round to 1.
        var wrong = holder % 6 + 1;

        room.Tap($"Safe{wrong}");
        Assert.False(safes.IsActiveSafeDoors);
        room.Wait(1.1);
        Assert.Equal(1f, room.AlphaOf($"Safe{wrong}/Opened"));
        Assert.Equal(0f, room.AlphaOf($"Safe{wrong}/Cheese"));
        Assert.Equal(1f, room.AlphaOf($"Safe{holder}/Cheese"));

        // Lets the reveal and the next shuffle finish, so the counter read below belongs to the
        // new round.
        room.Wait(2.7);
        Assert.True(safes.IsActiveSafeDoors);
        Assert.Equal(Follow(holder, ShownSteps(room)), safes.State);
        room.ExpectUnsolved();
        Assert.Equal(6, room.OpenStars);
    }

    [Fact]
    public void Taps_while_the_safes_shuffle_are_ignored()
    {
        using var room = new RoomPlay().Enter(Location036.Id);
        var safes = room.Get<Level036SafesController>("Safes");
        room.StepToAge(2.5);
        var holder = safes.State;

        // Taps the safe that State names, so if it stays shut the cause is the timing and not a
        // wrong choice.
        room.Tap($"Safe{holder}");
        room.Wait(0.6);

        Assert.Equal(0f, room.AlphaOf($"Safe{holder}/Opened"));
        Assert.False(room.Find($"Safe{holder}/Cheese").GetComponent<Collider2D>()!.Enabled);
    }

    /// <summary>
    /// Six steps lead back to the start, so nine steps from 5 end where three would, at 3.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 6)]
    [InlineData(4, 6, 4)]
    [InlineData(1, 1, 3)]
    [InlineData(5, 9, 3)]
    public void The_cheese_hops_along_one_cycle(int from, int steps, int to) => Assert.Equal(to, Follow(from, steps));

    /// <summary>The number the counter shows, read from its picture.</summary>
    private static int ShownSteps(RoomPlay room)
    {
        var picture = room.Get<SpriteRenderer>("Counter").Sprite!;
        // The step count is the last character of the sprite name, so it must be a single digit;
        // the range check catches a name that ends in something else.
        var steps = picture[^1] - '0';
        Assert.InRange(steps, Level036SafesController.MinSteps, Level036SafesController.MaxSteps);
        return steps;
    }

    private static int Follow(int from, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            from = Level036SafesController.Next(from);
        }

        return from;
    }
}
