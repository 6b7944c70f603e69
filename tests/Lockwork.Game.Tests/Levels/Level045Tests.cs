/*
 * Tests the room where each fruit belongs in the glass of its colour and a full set starts the
 * coloured lamps. Drags serve the fruit, the shared Level045Controller gives access to glasses and
 * lamps, and short waits sample the lamp colours just before a tween ends. The door follows the
 * lamps with a delay, so solving is checked in steps after the last fruit.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level045;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level045Tests
{
    private static readonly Color Blue = new(50f / 255f, 150f / 255f, 1f);

    [Fact]
    [Playthrough(Location045.Id)]
    public void Serving_each_fruit_in_the_glass_of_its_colour_lights_the_lamps_and_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location045.Id);
        var glasses = room.Find("Glass_red").GetComponentInParent<Level045Controller>()!.glasses;
        room.Shot("start");

        room.Drag("lime", onto: "Glass_red");
        room.Wait(0.6);
        Assert.False(glasses[0].IsComplete());
        // The wrong fruit is not accepted: the filled picture stays invisible, and the lime is
        // free to be dragged again below.
        Assert.Equal(1f, Alpha(room, "Glass_red", reversed: true));

        room.Drag("strawberry", onto: "Glass_red");
        room.Drag("lime", onto: "Glass_green");
        room.Wait(0.6);
        room.Shot("midway");
        Assert.Equal(1f, Alpha(room, "Glass_red"));
        // Two of three glasses are served, so the lamps are still dark.
        Assert.Equal(0f, room.Get<Level045Light>("Light1").Sprite!.Color.A);

        room.Drag("grapes", onto: "Glass_purple");
        Assert.All(glasses, g => Assert.True(g.IsComplete()));
        Assert.Equal(0, room.OpenStars);

        // The waits add up to 0.9 seconds with the door still shut and 1.05 with it open, which
        // pins the delay at about one second.
        room.Wait(0.45);
        AssertNear(Color.Green, room.Get<Level045Light>("Light1").Sprite!.Color);
        room.Wait(0.45);
        Assert.False(room.Room.IsCompleteLevel());
        room.Wait(0.15);
        Assert.True(room.Room.IsCompleteLevel());
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void The_lamps_keep_cycling_and_a_yellow_lamp_turns_red_first()
    {
        using var room = new RoomPlay().Enter(Location045.Id);
        var controller = room.Find("Glass_red").GetComponentInParent<Level045Controller>()!;
        foreach (var (fruit, glass) in new[] { ("strawberry", "Glass_red"), ("lime", "Glass_green"), ("grapes", "Glass_purple") })
        {
            room.Drag(fruit, onto: glass);
        }

        room.Wait(0.45);
        AssertNear(Color.Red, room.Get<Level045Light>("Light4").Sprite!.Color);
        AssertNear(Blue, room.Get<Level045Light>("Light2").Sprite!.Color);

        // Five seconds is many times the length of one colour change, so a tween still running
        // shows that the cycle repeats.
        room.Wait(5);
        Assert.True(Tweening(controller));
    }

    /// <summary>A colour tween 90 % through (default easing) is within a few hundredths of its end.</summary>
    private static void AssertNear(Color expected, Color actual)
    {
        // The colour is read before the tween ends, so an exact match would fail; 0.03 covers what
        // is left. Alpha is compared with 1 because the lamps start out invisible.
        Assert.Equal(expected.R, actual.R, 0.03f);
        Assert.Equal(expected.G, actual.G, 0.03f);
        Assert.Equal(expected.B, actual.B, 0.03f);
        Assert.Equal(1f, actual.A, 0.03f);
    }

    private static bool Tweening(Level045Controller controller) =>
        controller.lights.Any(light => Lockwork.Engine.Tweening.Tween.IsTweening(light.Sprite!));

    /// <summary>The filled glass's opacity, or with <paramref name="reversed"/> that of the empty look (one minus it).</summary>
    private static float Alpha(RoomPlay room, string glass, bool reversed = false)
    {
        // A filled look at opacity 0 gives 1 when reversed, which means that the glass looks
        // empty.
        var alpha = room.Find(glass).Find("Filled")!.GetComponent<SpriteRenderer>()!.Color.A;
        return reversed ? 1f - alpha : alpha;
    }
}
