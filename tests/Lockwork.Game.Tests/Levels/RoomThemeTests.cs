/*
 * Checks the theme a room number maps to, first straight from RoomThemes.Of, then on the sprites
 * of an entered room.
 */
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Tests.Levels;

public sealed class RoomThemeTests
{
    /// <summary>
    /// With stages counted from 0, the stage is (level - 1) / 9: room 54 ends stage 5, 55 opens
    /// stage 6 with Stone again, and 153 falls in stage 16, the fifth theme of six.
    /// </summary>
    [Theory]
    [InlineData(1, RoomTheme.Stone)]
    [InlineData(9, RoomTheme.Stone)]
    [InlineData(10, RoomTheme.Timber)]
    [InlineData(19, RoomTheme.Forest)]
    [InlineData(54, RoomTheme.Night)]
    [InlineData(55, RoomTheme.Stone)]
    [InlineData(153, RoomTheme.Ice)]
    public void Every_nine_rooms_a_stage_and_the_themes_repeat_up_the_tower(int level, RoomTheme theme) =>
        Assert.Equal(theme, RoomThemes.Of(level));

    [Fact]
    public void A_room_wears_its_stage_theme_on_wall_and_floor()
    {
        using var play = new RoomPlay().Enter(10);

        Assert.Equal("Rooms/wall_timber", play.Get<SpriteRenderer>("Wall").Sprite);
        Assert.Equal("Rooms/floor_timber", play.Get<SpriteRenderer>("Floor").Sprite);
        Assert.NotNull(play.Room.environmentSound);
    }
}
