using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// The walkthroughs shipped under Assets/Walkthroughs: each is its room's playthrough recorded as
/// input, and replayed into a fresh game with the same seed and, as in the walkthrough window, no
/// adverts, it must still solve the room, so a room change that breaks its walkthrough fails here. <c>tools/RecordWalkthroughs</c> records them anew.
/// </summary>
public sealed class WalkthroughTests
{
    public static TheoryData<int> Levels => [.. PlaythroughAttribute.All.Keys.Order()];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_rooms_walkthrough_replayed_from_its_start_solves_it(int level)
    {
        var recording = WalkthroughLibrary.Shipped.Load(level);
        Assert.True(recording is not null, $"level {level} has no walkthrough; record it with tools/RecordWalkthroughs {level}");

        using var play = new RoomPlay(seed: recording.Seed, adverts: false).Enter(level);
        var replay = new InputReplay(recording, play.Host.World, () => play.Host.Step());
        while (!replay.IsFinished)
        {
            replay.Tick();
        }

        Assert.True(play.IsStoredCompleted, $"level {level}'s walkthrough no longer solves it ({play.StoredState} after {recording.Frames} frames); if the room changed on purpose, record it again with tools/RecordWalkthroughs {level}");
    }

    [Fact]
    public void A_missing_file_or_another_rooms_gives_no_walkthrough()
    {
        using var folder = new TempFolder();
        var library = new WalkthroughLibrary(folder.Path);
        File.Copy(WalkthroughLibrary.Shipped.PathOf(12), library.PathOf(13));
        using var log = Log.Capture();

        Assert.Equal((false, true), (library.Has(12), library.Has(13)));
        Assert.Null(library.Load(12));
        Assert.Null(library.Load(13));
        Assert.Contains(log.Warnings, line => line.Contains("level 12's, not level 13's"));
        Assert.NotNull(WalkthroughLibrary.Shipped.Load(12));
    }

    /// <summary>Records the playthroughs of the levels in LOCKWORK_RECORD_LEVELS (all when unset) into the folder the tool names.</summary>
    [RecordingFact]
    public void Record_the_playthroughs_as_walkthroughs()
    {
        var library = new WalkthroughLibrary(RecordingFactAttribute.Folder!);
        var levels = Environment.GetEnvironmentVariable("LOCKWORK_RECORD_LEVELS") is { Length: > 0 } list
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse).ToList()
            : [.. PlaythroughAttribute.All.Keys.Order()];
        var failures = new List<string>();
        foreach (var level in levels)
        {
            if (!PlaythroughAttribute.All.TryGetValue(level, out var playthrough))
            {
                failures.Add($"level {level} has no playthrough");
                continue;
            }

            InputRecording? recorded = null;
            try
            {
                using (RoomPlay.RecordInto(recording => recorded ??= recording))
                {
                    PlaythroughAttribute.Run(playthrough);
                }
            }
            catch (Exception ex)
            {
                failures.Add($"level {level}'s playthrough failed: {ex.Message}");
                continue;
            }

            if (recorded is null || recorded.Level != level)
            {
                failures.Add($"level {level}'s playthrough never stored the room as completed");
                continue;
            }

            recorded.Save(library.PathOf(level));
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}

/// <summary>A test that runs only when LOCKWORK_RECORD_WALKTHROUGHS names the folder to write to (tools/RecordWalkthroughs sets it).</summary>
internal sealed class RecordingFactAttribute : FactAttribute
{
    public RecordingFactAttribute()
    {
        if (Folder is null)
        {
            Skip = "records the walkthroughs; run tools/RecordWalkthroughs";
        }
    }

    public static string? Folder => Environment.GetEnvironmentVariable("LOCKWORK_RECORD_WALKTHROUGHS") is { Length: > 0 } folder ? folder : null;
}
