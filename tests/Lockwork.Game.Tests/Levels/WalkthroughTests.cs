using System.Reflection;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Xunit.Abstractions;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// The walkthroughs shipped under Assets/Walkthroughs: each is its room's playthrough recorded as
/// input, and replayed into a fresh game with the same seed and, as in the walkthrough window, no
/// adverts, it must still solve the room, so a room change that breaks its walkthrough fails here. <c>tools/RecordWalkthroughs</c> records them anew.
/// </summary>
public sealed class WalkthroughTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => [.. PlaythroughAttribute.All.Keys.Order()];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_rooms_walkthrough_replayed_from_its_start_solves_it(int level)
    {
        var recording = WalkthroughLibrary.Shipped.Load(level);
        Assert.True(recording is not null, $"level {level} has no walkthrough; record it with tools/RecordWalkthroughs {level}");

        var state = Replay(recording);
        Assert.True(state == GameManager.LevelState.COMPLETED, $"level {level}'s walkthrough no longer solves it ({state} after {recording.Frames} frames); if the room changed on purpose, record it again with tools/RecordWalkthroughs {level}");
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

    /// <summary>
    /// Records the playthroughs of the levels in LOCKWORK_RECORD_LEVELS (all when unset) into the
    /// folder the tool names, at a player's pace; a room whose timed steps do not survive the pace
    /// (its playthrough fails, or the recording does not replay to solved) is recorded at full speed
    /// instead, and named in the output.
    /// </summary>
    [RecordingFact]
    public void Record_the_playthroughs_as_walkthroughs()
    {
        var library = new WalkthroughLibrary(RecordingFactAttribute.Folder!);
        var levels = Environment.GetEnvironmentVariable("LOCKWORK_RECORD_LEVELS") is { Length: > 0 } list
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse).ToList()
            : [.. PlaythroughAttribute.All.Keys.Order()];
        var failures = new List<string>();
        var unpaced = new List<string>();
        foreach (var level in levels)
        {
            if (!PlaythroughAttribute.All.TryGetValue(level, out var playthrough))
            {
                failures.Add($"level {level} has no playthrough");
                continue;
            }

            var (recorded, pacedFault) = Record(level, playthrough, paced: true);
            if (pacedFault is not null)
            {
                (recorded, var fault) = Record(level, playthrough, paced: false);
                if (fault is not null)
                {
                    failures.Add(fault);
                    continue;
                }

                unpaced.Add($"level {level} ({pacedFault})");
            }

            recorded!.Save(library.PathOf(level));
        }

        output.WriteLine(unpaced.Count == 0 ? "every room recorded at a player's pace" : $"recorded at full speed: {string.Join("; ", unpaced)}");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Replays a recording into a fresh game with its seed and no adverts, and says how the room was left.</summary>
    private static GameManager.LevelState Replay(InputRecording recording)
    {
        using var play = new RoomPlay(seed: recording.Seed, adverts: false).Enter(recording.Level);
        var replay = new InputReplay(recording, play.Host.World, () => play.Host.Step());
        while (!replay.IsFinished)
        {
            replay.Tick();
        }

        return play.StoredState;
    }

    /// <summary>The playthrough's recording once it replays to solved, or why it does not.</summary>
    private static (InputRecording? Recording, string? Fault) Record(int level, MethodInfo playthrough, bool paced)
    {
        InputRecording? recorded = null;
        try
        {
            using (RoomPlay.RecordInto(recording => recorded ??= recording, paced))
            {
                PlaythroughAttribute.Run(playthrough);
            }
        }
        catch (Exception ex)
        {
            return (null, $"level {level}'s playthrough failed: {ex.Message.ReplaceLineEndings(" ")}");
        }

        if (recorded is null || recorded.Level != level)
        {
            return (null, $"level {level}'s playthrough never stored the room as completed");
        }

        return Replay(recorded) == GameManager.LevelState.COMPLETED ? (recorded, null) : (null, $"level {level}'s recording does not replay to solved");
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
