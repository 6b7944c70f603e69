using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Tests.Levels;

namespace Lockwork.Game.Tests.UI;

/// <summary>Pieces that are dragged, and gestures, played with keys alone in real rooms.</summary>
public sealed class KeyboardDragTests
{
    [Fact]
    public void Enter_picks_the_key_up_Tab_carries_it_to_the_lock_and_Enter_drops_it_there()
    {
        using var play = new RoomPlay().Enter(2);
        var key = play.Find("Key");
        TabTo(play, key);

        play.Host.PressKey(Key.Enter);
        Assert.Same(key, Hand(play).Held);
        Assert.Contains(Hand(play).Places, place => place.Name == "Lock");

        StepTo(play, "Lock");
        play.Host.PressKey(Key.Enter);
        play.Host.Step(2);

        Assert.Null(Hand(play).Held);
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
    }

    private static KeyboardPointer Hand(RoomPlay play) => play.Host.World.System<KeyboardPointer>();

    private static void TabTo(RoomPlay play, Node piece)
    {
        var focus = play.Host.World.System<FocusSystem>();
        for (var i = 0; i < 20 && focus.Current != piece; i++)
        {
            play.Host.PressKey(Key.Tab);
        }

        Assert.Same(piece, focus.Current);
    }

    private static void StepTo(RoomPlay play, string place)
    {
        var hand = Hand(play);
        for (var i = 0; i < hand.Places.Count && hand.CurrentPlace?.Node.Name != place; i++)
        {
            play.Host.PressKey(Key.Tab);
        }

        Assert.Equal(place, hand.CurrentPlace?.Node.Name);
        play.Host.Step(KeyboardPointer.GlideFrames);
    }
}
