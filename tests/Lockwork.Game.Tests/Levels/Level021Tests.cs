/*
 * Plays room 21, a guessing game in which a key is hidden under one of several shuffled cards. The
 * dealer's keyState tells the tests which card holds it, so they can pick a wrong or a right card
 * whatever the shuffle did. A wrong guess uncovers the cards and leads to a new deal, while the
 * right one opens the door. WaitForDeal must come before a guess, because clicks during the
 * shuffle do nothing.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level021;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level021Tests
{
    [Fact]
    [Playthrough(Location021.Id)]
    public void A_wrong_guess_deals_again_and_the_card_with_the_key_opens_the_door()
    {
        using var room = new RoomPlay(seed: 21).Enter(Location021.Id);
        var dealer = room.Get<Level021CardController>("Cards");
        Assert.True(room.Find("Key").ActiveInHierarchy);
        Assert.Equal(3, room.OpenStars);
        room.Shot("start");

        WaitForDeal(room, dealer);
        Assert.False(room.Find("Key").ActiveInHierarchy);
        // The key is hidden by making it inactive under its card, so it travels with that card.
        Assert.Same(dealer.cards[dealer.keyState].Node, room.Find("Key").Parent);

        // Any card but the one with the key will do.
        var wrong = dealer.cards.First(c => c != dealer.cards[dealer.keyState]);
        room.Host.Click(wrong.Node);
        room.Wait(1.6);
        // A miss turns up every card and shows the key again, and no star is open from then on.
        Assert.All(dealer.cards, c => Assert.True(c.emptyCard.ActiveSelf));
        Assert.True(room.Find("Key").ActiveInHierarchy);
        Assert.Equal(0, room.OpenStars);
        room.Shot("midway");

        // A second full deal has to pass before the cards are covered and can be clicked.
        WaitForDeal(room, dealer);
        room.ExpectUnsolved();
        Assert.All(dealer.cards, c => Assert.False(c.emptyCard.ActiveSelf));
        Assert.Equal(0, room.OpenStars);

        room.Host.Click(dealer.cards[dealer.keyState].Node);
        room.ExpectSolved();
        Assert.Contains("Unlock", room.Sounds);
        room.RoomShot("solved");
    }

    [Fact]
    public void The_cards_take_no_guess_while_they_are_shuffled_and_come_home_after_it()
    {
        using var room = new RoomPlay().Enter(Location021.Id);
        var dealer = room.Get<Level021CardController>("Cards");
        // Lands in the middle of the shuffle, which the animator check below confirms.
        room.Wait(2.1);
        room.Shot("shuffle");
        Assert.True(room.Find("Cards").GetComponent<Lockwork.Engine.Animation.Animator>()!.IsPlaying(Level021CardController.ShuffleState));

        room.Host.Click(dealer.cards[0].Node);
        room.Wait(0.5);
        Assert.False(dealer.cards[0].emptyCard.ActiveSelf);

        WaitForDeal(room, dealer);
        for (var i = 0; i < dealer.cards.Count; i++)
        {
            // After the shuffle each card is back in the slot of its own index, so only the key's
            // place is left to guess.
            Assert.Equal(Location021.Slots[i], dealer.cards[i].Node.LocalPosition);
        }
    }

    /// <summary>Waits until the cards have been shuffled and take a guess.</summary>
    private static void WaitForDeal(RoomPlay room, Level021CardController dealer)
    {
        var collider = dealer.cards[0].GetComponent<Collider2D>()!;
        // Waiting for the collider to go off first matters: before the deal it can still be on,
        // and waiting only for it to be on would end at once. If the shuffle is already running,
        // this first wait passes immediately.
        Assert.True(room.Host.StepUntil(() => !collider.Enabled, 4), "the cards were never dealt");
        Assert.True(room.Host.StepUntil(() => collider.Enabled, 10), "the shuffle never ended");
    }
}
