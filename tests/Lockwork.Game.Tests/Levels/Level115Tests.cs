/*
 * Plays room 115, where potions are mixed in three glasses and the mixtures poured into a kettle
 * as purple, orange, green. A glass keeps its content in potionType, which CombinePotions works
 * out from two colours, and NONE stands for an empty glass. The kettle takes nothing until its cap
 * has been tapped. A bad mix empties the glass, and a wrong pour resets the kettle's steam colour.
 * Pour does one drag with the time it needs.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level115;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level115Tests
{
    [Fact]
    [Playthrough(115)]
    public void The_player_mixes_purple_orange_and_green_and_pours_them_into_the_kettle_in_order()
    {
        using var room = new RoomPlay().Enter(115);
        Assert.Equal(4, room.OpenStars);
        room.Shot("start");

        // The six pours use each potion twice, so a bottle has to be back in its place and ready
        // to drag before its next turn.
        Pour(room, "PotionRed", "Glass1");
        Pour(room, "PotionBlue", "Glass1");
        Pour(room, "PotionYellow", "Glass2");
        Pour(room, "PotionRed", "Glass2");
        Pour(room, "PotionBlue", "Glass3");
        Pour(room, "PotionYellow", "Glass3");
        Assert.Equal(
            [Level115PotionType.PURPLE, Level115PotionType.ORANGE, Level115PotionType.GREEN],
            new[] { "Glass1", "Glass2", "Glass3" }.Select(glass => room.Get<Level115EmptyGlass>(glass).potionType));
        // Glass and kettle take their colour from the same GetColor, so a mixture looks the same
        // in both.
        Assert.Equal(Level115Kattle.GetColor(Level115PotionType.PURPLE), room.Get<SpriteRenderer>("Glass1/Mixture").Color);

        // Before the kettle opens a glass has nowhere to go and glides back full.
        Pour(room, "Glass1", "Kattle");
        Assert.Equal(Level115PotionType.PURPLE, room.Get<Level115EmptyGlass>("Glass1").potionType);

        // The cap swings to 73 degrees and the steam appears, after which the kettle accepts
        // glasses.
        room.Tap("KattleCap");
        room.Wait(0.6);
        Assert.Contains("DragWood", room.Sounds);
        Assert.Equal(1f, room.AlphaOf("Steam"), 3);
        Assert.Equal(73f, room.Find("KattleCap").LocalRotation.Z, 1);
        room.Shot("midway");

        Pour(room, "Glass1", "Kattle");
        Pour(room, "Glass2", "Kattle");
        // The last sound is Steam and not Error, so purple followed by orange was accepted.
        Assert.Equal("Steam", room.Sounds[^1]);
        // A glass that has been poured out is empty again, unlike the one that glided back from
        // the closed kettle.
        Assert.Equal(Level115PotionType.NONE, room.Get<Level115EmptyGlass>("Glass1").potionType);
        Pour(room, "Glass3", "Kattle");
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    /// <summary>
    /// Red and blue are given both ways round to show that order does not matter. The last two
    /// cases have no result: a colour with itself, and a mixture with a third colour.
    /// </summary>
    [Theory]
    [InlineData(Level115PotionType.RED, Level115PotionType.BLUE, Level115PotionType.PURPLE)]
    [InlineData(Level115PotionType.BLUE, Level115PotionType.RED, Level115PotionType.PURPLE)]
    [InlineData(Level115PotionType.YELLOW, Level115PotionType.RED, Level115PotionType.ORANGE)]
    [InlineData(Level115PotionType.YELLOW, Level115PotionType.BLUE, Level115PotionType.GREEN)]
    [InlineData(Level115PotionType.RED, Level115PotionType.RED, Level115PotionType.NONE)]
    [InlineData(Level115PotionType.PURPLE, Level115PotionType.YELLOW, Level115PotionType.NONE)]
    public void Colours_mix_by_the_rules_in_either_order(Level115PotionType first, Level115PotionType second, Level115PotionType mixed) =>
        Assert.Equal(mixed, Level115EmptyGlass.CombinePotions(first, second));

    [Fact]
    public void A_bad_mix_empties_the_glass_and_a_wrong_colour_or_an_empty_glass_clears_the_kettle()
    {
        using var room = new RoomPlay().Enter(115);
        Pour(room, "PotionRed", "Glass1");
        // Red on red has no mixture, so the glass loses the first red as well and its liquid
        // disappears.
        Pour(room, "PotionRed", "Glass1");
        Assert.Equal("Error", room.Sounds[^1]);
        Assert.Equal(Level115PotionType.NONE, room.Get<Level115EmptyGlass>("Glass1").potionType);
        Assert.Equal(0f, room.AlphaOf("Glass1/Mixture"), 3);

        room.Tap("KattleCap");
        room.Wait(0.6);
        var kattle = room.Get<Level115Kattle>("Kattle");
        // Tints the steam grey first, so that finding it white afterwards shows a real reset and
        // not a colour it had all along.
        kattle.steam.Color = new Color(0.5f, 0.5f, 0.5f);

        // An empty glass pours "N", which is not the first colour.
        Pour(room, "Glass1", "Kattle");
        Assert.Equal("Error", room.Sounds[^1]);
        Assert.Equal(Color.White, kattle.steam.Color);
        room.ExpectUnsolved();
    }

    private static void Pour(RoomPlay room, string item, string onto)
    {
        room.Drag(item, onto);
        // Covers the drag's aftermath: the pouring, or the glide back of an item that was not
        // accepted.
        room.Wait(0.7);
    }
}
