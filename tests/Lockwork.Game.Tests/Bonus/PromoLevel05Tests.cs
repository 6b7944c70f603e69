/*
 * Plays the bonus room in which eight scattered tentacles are tapped and fly to their homes on an
 * octopus. The playthrough follows the count as each one arrives, then the waking of the octopus
 * and its swim away from the door. The second test checks that a tentacle in flight cannot be
 * counted twice.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Bonus.PromoLevel05;
using Lockwork.Game.Tests.Levels;

namespace Lockwork.Game.Tests.Bonus;

public sealed class PromoLevel05Tests
{
    private const int Tentacles = 8;

    [Fact]
    [Playthrough(5, Bonus = true)]
    public void Tapped_tentacles_fly_home_the_first_brings_the_body_the_last_wakes_the_octopus_and_it_swims_off_the_door()
    {
        using var play = new BonusPlay().Enter(5);
        var octopus = play.Get<PromoLevel05Octopus>("Octopus");
        play.Shot("PromoLevel05_start");
        Assert.Equal(0f, play.AlphaOf("Octopus"));

        // Any order will do.
        int[] order = [5, 2, 8, 1, 7, 3, 6, 4];
        for (var i = 0; i < order.Length; i++)
        {
            var name = $"Tentacle{order[i]}";
            var home = play.Find($"TentacleHome{order[i]}");
            play.Tap(name);
            Assert.Equal("Leaves", play.Sounds[^1]);
            Assert.False(play.Find(name).GetComponent<Collider2D>()!.Enabled);
            play.Wait(0.6);
            var tentacle = play.Find(name);
            // On arrival the tentacle is a child of the octopus, so it travels along when the body
            // swims off.
            Assert.Equal(octopus.Node, tentacle.Parent);
            Assert.Equal(home.Position.X, tentacle.Position.X, 3);
            Assert.Equal(home.Position.Y, tentacle.Position.Y, 3);
            Assert.Equal(i + 1, octopus.tentaclesCount);
            if (i == 3)
            {
                // Half the tentacles are home: the body, brought by the first, has had time to
                // appear, but the eyes must wait for the last.
                play.Wait(1);
                Assert.Equal(1f, play.AlphaOf("Octopus"));
                Assert.Equal(0f, play.AlphaOf("Eye1"));
                play.Shot("PromoLevel05_mid");
            }
        }

        play.Wait(1.3);
        Assert.Equal(1f, play.AlphaOf("Eye1"));
        Assert.Equal(1f, play.AlphaOf("Eye2"));
        Assert.Contains("Bird", play.Sounds);
        // The octopus is awake here but has not yet cleared the door, so no interstitial is due.
        Assert.Equal(0, play.Interstitials);

        play.Wait(2.5);
        // The first eight sounds are the tentacles' taps; skipping them leaves the exact order of
        // the ending.
        Assert.Equal(new[] { "Bird", "DragWood", "CompleteLevel" }, play.Sounds.Skip(Tentacles));
        Assert.Equal(6f, octopus.Node.LocalPosition.Y, 3);
        Assert.Equal(0f, play.AlphaOf("Door"));
        Assert.Equal(1, play.Interstitials);
        play.Shot("PromoLevel05_solved");
    }

    [Fact]
    public void A_tentacle_on_its_way_home_takes_no_second_tap()
    {
        using var play = new BonusPlay().Enter(5);
        var tentacle = play.Find("Tentacle3");
        // The point is taken before the first tap, so the second click goes to where the tentacle
        // lay even if it has already moved.
        var screen = play.Host.ScreenCentreOf(tentacle);
        play.Tap("Tentacle3");
        play.Host.ClickScreen(screen);
        play.Wait(1);

        Assert.Equal(["Leaves"], play.Sounds);
        Assert.Equal(1, play.Get<PromoLevel05Octopus>("Octopus").tentaclesCount);
    }
}
