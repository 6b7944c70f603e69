using Lockwork.Engine;
using Lockwork.Engine.Localization;

namespace Lockwork.Game.UI;

/// <summary>The world's localisation table: the host's, or the game's own strings.json loaded on first use.</summary>
public static class GameTexts
{
    /// <summary>Assets/Localization/strings.json beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Localization", "strings.json");

    public static LocalizationTable Of(World world)
    {
        if (world.Services.TryGet<LocalizationTable>() is { } table)
        {
            return table;
        }

        table = LocalizationTable.Load(DefaultPath);
        world.Services.Set(table);
        return table;
    }
}
