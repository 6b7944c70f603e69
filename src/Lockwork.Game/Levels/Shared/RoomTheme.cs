namespace Lockwork.Game.Levels.Shared;

/// <summary>The look of a stage of the tower: nine rooms a stage, the themes repeating upward.</summary>
public enum RoomTheme
{
    Stone,
    Timber,
    Forest,
    Sand,
    Ice,
    Night,
}

public static class RoomThemes
{
    public const int RoomsPerStage = 9;

    /// <summary>The theme of the stage that level <paramref name="id"/> belongs to.</summary>
    public static RoomTheme Of(int id) => (RoomTheme)((Math.Max(1, id) - 1) / RoomsPerStage % Enum.GetValues<RoomTheme>().Length);

    /// <summary>The theme's part of the skeleton sprite names ("stone" in "Rooms/wall_stone").</summary>
    public static string SpriteSuffix(this RoomTheme theme) => theme.ToString().ToLowerInvariant();
}
