using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Hints;

/// <summary>
/// The rooms' recorded solutions, one <c>LevelNNN.json</c> per room under Assets/Walkthroughs beside
/// the executable. Each plays from the frame the room's curtain has lifted in a fresh game whose
/// rooms draw their chance from <see cref="InputRecording.Seed"/>.
/// </summary>
public sealed class WalkthroughLibrary(string folder)
{
    /// <summary>The walkthroughs shipped with the game.</summary>
    public static WalkthroughLibrary Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "Assets", "Walkthroughs"));

    public string Folder { get; } = folder;

    /// <summary>The world's library: the one its host set (tests with stand-in rooms set an empty one), else the shipped one.</summary>
    public static WalkthroughLibrary Of(World world) => world.Services.TryGet<WalkthroughLibrary>() ?? Shipped;

    public static string FileName(int level) => $"Level{level:D3}.json";

    public string PathOf(int level) => Path.Combine(Folder, FileName(level));

    /// <summary>Whether the room has a recorded solution (a damaged one still loads as none).</summary>
    public bool Has(int level) => File.Exists(PathOf(level));

    /// <summary>The room's recorded solution; none, with a log line, when it is missing, damaged or another room's.</summary>
    public InputRecording? Load(int level)
    {
        var recording = InputRecording.Load(PathOf(level));
        if (recording is not null && recording.Level != level)
        {
            Log.Warning($"Walkthrough '{PathOf(level)}' is level {recording.Level}'s, not level {level}'s; not played.");
            return null;
        }

        return recording;
    }
}
