/*
 * Turns a level number into its recorded input from disk, giving null when that level has no file.
 */
using System.Globalization;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Hints.Walkthrough;

// Until the game's own loader of Assets/Walkthroughs lands.
public static class WalkthroughRecordings
{
    /// <summary>
    /// Pads to at least three digits: 7 gives Level007.json, 1000 gives Level1000.json.
    /// </summary>
    private static string PathOf(int levelId) =>
        Path.Combine(AppContext.BaseDirectory, "Assets", "Walkthroughs", string.Create(CultureInfo.InvariantCulture, $"Level{levelId:D3}.json"));

    public static bool Exists(int levelId) => File.Exists(PathOf(levelId));

    public static InputRecording? Load(int levelId) => Exists(levelId) ? InputRecording.Load(PathOf(levelId)) : null;
}
