/*
 * Keeps the constants in SoundNames, the clips in the sound folder and the sound calls in the
 * game's source in step. Reflection collects the constants, one test matches them with a freshly
 * loaded library, and another scans the source for names written as literals. Two theories then
 * hold handwritten lists against the constants and against a range of lengths.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Tests.Audio;

public sealed class SoundAssetTests
{
    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones, so a new string constant
    /// joins the check by itself.
    /// </summary>
    private static readonly string[] Names =
    [
        .. typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!),
    ];

    /// <summary>Every effect the game plays by name, written out rather than taken from the constants.</summary>
    public static TheoryData<string> PlayedByName =>
    [
        "Tap", "Unlock", "Spell", "AxeHit", "Magic", "Error", "Blow", "Water", "Water2", "Beep", "HitWood",
        "Leaves", "DragWood", "Steam", "OpeningShutters", "Wind", "CompleteLevel", "Iron", "Coin", "Bell",
        "CottonRip", "Glass", "Crow", "BreakBarrel", "DragPaper", "Cleaning", "Bird", "Electricity", "Saw",
        "BreakWood", "ClockBell", "Leave", "Snore", "Mouse", "FreezeTime", "Tamtam", "Matches", "Broom", "Cork",
        "Sneeze", "Accept",
    ];

    public static TheoryData<string> Loops =>
    [
        "MenuMusic", "AmbienceTower", "AmbienceWind", "AmbienceFire", "AmbienceNight", "AmbienceRiver",
        "AmbienceClockwork", "AmbienceForest", "AmbienceCave",
    ];

    [Fact]
    public void Every_named_sound_is_a_readable_clip_and_every_clip_is_named()
    {
        // Capture has to begin before the load, or warnings raised while reading the clips would
        // be missed.
        using var log = Log.Capture();

        var library = SoundLibrary.Load(GameSounds.Folder);

        Assert.Empty(log.Warnings);
        // Fails on a constant without a clip and on a clip without a constant. Only the names are
        // sorted here, so the library must list its clips in ordinal order itself.
        Assert.Equal(Names.Order(StringComparer.Ordinal), library.Clips.Select(c => c.Name));
    }

    [Fact]
    public void The_game_plays_every_sound_through_the_named_constants()
    {
        // A literal in a sound call is silent when it is misspelt; a constant fails the test above.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution; past the drive's
        // root the parent is null and the assertion below fails.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Lockwork.sln")))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        // Matches a quote anywhere after the opening bracket and before a semicolon, so
        // PlaySound(on ? "Tap" : other) is caught while PlaySound(SoundNames.Tap) passes.
        var literalCall = new Regex("""(PlaySound|Library\.Find)\([^;]*"|Sound = "[A-Z]""");
        var offenders = Directory.EnumerateFiles(Path.Combine(folder.FullName, "src", "Lockwork.Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(entry => !entry.line.TrimStart().StartsWith("//", StringComparison.Ordinal) && literalCall.IsMatch(entry.line))
            .Select(entry => $"{Path.GetFileName(entry.file)}:{entry.index + 1}: {entry.line.Trim()}");

        Assert.Empty(offenders);
    }

    [Theory]
    [MemberData(nameof(PlayedByName))]
    public void Every_effect_played_by_name_has_a_short_clip(string name)
    {
        Assert.Contains(name, Names);
        Assert.InRange(GameSounds.Library.Find(name)!.Length, 0.01f, 5f);
    }

    /// <summary>
    /// The 10 s minimum lies above the 5 s limit for effects, so a clip cannot pass in both lists.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void The_menu_music_and_every_ambience_have_a_long_loop(string name)
    {
        Assert.Contains(name, Names);
        Assert.InRange(GameSounds.Library.Find(name)!.Length, 10f, 30f);
    }
}
