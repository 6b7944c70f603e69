/*
 * Plays the flower room, where a butterfly dropped on a flower opens it and a keypad takes the
 * code. The butterfly is reused until all four flowers are open and then disappears. The code
 * typed comes from Location146.Code and is not read off the flowers.
 */
using Lockwork.Game.Levels.Level146;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level146Tests
{
    [Fact]
    [Playthrough(Location146.Id)]
    public void The_butterfly_opens_the_flowers_whose_digits_give_the_code()
    {
        using var play = new RoomPlay().Enter(Location146.Id);
        play.Shot("start");
        Assert.False(play.Find("Flower1").Find("Open")!.ActiveInHierarchy);

        play.Drag("Butterfly", "Flower1");
        play.Wait(0.4);
        Assert.True(play.Get<Level146Flower>("Flower1").isOpened);
        // Dropping the butterfly must open its target and leave the neighbour closed.
        Assert.False(play.Get<Level146Flower>("Flower2").isOpened);
        Assert.Contains("Tap", play.Sounds);
        Assert.True(play.Find("Butterfly").ActiveInHierarchy);
        play.Shot("midway");

        play.Drag("Butterfly", "Flower2");
        play.Wait(0.4);
        play.Drag("Butterfly", "Flower3");
        play.Wait(0.4);
        play.Drag("Butterfly", "Flower4");
        play.Wait(0.4);
        Assert.All(Enumerable.Range(1, 4), i => Assert.True(play.Get<Level146Flower>($"Flower{i}").isOpened));
        Assert.False(play.Find("Butterfly").ActiveInHierarchy);
        play.Shot("flowers");

        play.Tap("Keypad");
        // The keypad gets time to appear before anything is typed.
        play.Wait(0.6);
        play.Type(Location146.Code);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_code_leaves_the_door_shut()
    {
        using var play = new RoomPlay().Enter(Location146.Id);
        // The keypad can be used with every flower still closed, so the wrong code alone is what
        // keeps the door shut.
        play.Tap("Keypad");
        play.Wait(0.6);
        play.Type("1111");
        play.Wait(0.5);
        play.ExpectUnsolved();
    }
}
