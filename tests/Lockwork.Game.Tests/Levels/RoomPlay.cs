using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// The game with its real rooms, played the way a player plays it: every step goes through the
/// pointer, the keyboard or the accelerometer, aimed at what is on screen by name.
/// </summary>
internal sealed class RoomPlay : IDisposable
{
    /// <summary>Rooms whose markers stay open to the end by design, with the reason.</summary>
    private static readonly Dictionary<int, string> MarkersNeverCompleted = new()
    {
        [113] = "the sign markers only point at the signs; the order is the puzzle",
        [151] = "the block markers only point at the blocks; the swaps are the puzzle",
    };

    private static readonly AsyncLocal<RoomPlay?> Climbing = new();
    private static readonly AsyncLocal<RecordingOrder?> Recording = new();
    private readonly RoomPlay? climb;
    private readonly int seed;
    private InputRecorder? recorder;
    private int soundsBefore;
    private int pulsesBefore;
    private double placedAt;
    private bool checkingSteps;
    private MarkerWatch? markers;
    private TutorialStar[] startMarkers = [];

    /// <param name="seed">Seeds the rooms' chance, so a room's draws repeat from run to run.</param>
    /// <param name="adverts">Whether the stand-in network has adverts to show (a walkthrough's game has none, recorded or replayed).</param>
    /// <remarks>During a climb (<see cref="ClimbIn"/>) the play joins the climbing game instead.</remarks>
    public RoomPlay(MemoryPreferenceStore? preferences = null, int seed = 1, bool adverts = true)
    {
        if (Climbing.Value is { } climbing)
        {
            Game = climbing.Game;
            climb = climbing;
            return;
        }

        this.seed = seed;
        Game = new GameHost(preferences, services: world => world.Services.Set(new RoomRandom(seed)), standInRooms: false);
        Game.LocalAds!.AdsAvailable = adverts && Recording.Value is null;
    }

    /// <summary>Where <see cref="Shot"/> and <see cref="RoomShot"/> write their pictures.</summary>
    public static string ShotsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Screenshots");

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocationController Room => Game.Room ?? throw new InvalidOperationException("No room is on screen.");

    /// <summary>Room seconds since the room was placed (its components start on that frame; an advert's time is not counted).</summary>
    public double Age => Game.RoomClock.Time - placedAt;

    /// <summary>Effects played since the room came on screen, in order.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    /// <summary>Vibration pulses (ms) asked for since the room came on screen.</summary>
    public IReadOnlyList<long> Pulses => Host.Vibrator.Pulses.Skip(pulsesBefore).ToList();

    /// <summary>Hint markers the room still has open.</summary>
    public int OpenStars => Room.GetStarCount();

    public GameManager.LevelState StoredState => Game.Preferences.GetLevelState(Room.id);

    public bool IsStoredCompleted => StoredState == GameManager.LevelState.COMPLETED;

    public bool IsWinWindowOpen => Game.UI.GetCurrentWindow() is UIWinWindow;

    /// <summary>Loads the level as the level-select tower does and waits until the room is on screen.</summary>
    /// <remarks>During a climb the room is already on screen, reached through the last win window.</remarks>
    public RoomPlay Enter(int id)
    {
        if (climb is not null)
        {
            Assert.True(Game.Room?.id == id, $"the climb is on level {Game.Room?.id}, not {id}");
            (placedAt, soundsBefore, pulsesBefore) = (climb.placedAt, climb.soundsBefore, climb.pulsesBefore);
            (markers, startMarkers) = (climb.markers, climb.startMarkers);
            return this;
        }

        Game.Game.LoadLevel(id);
        return Arrive(() => Game.Room?.id == id, $"level {id} never came on screen");
    }

    /// <summary>
    /// Until disposed, every new play on this thread joins this game rather than starting its own,
    /// so room playthroughs run one after another as a player climbs the tower.
    /// </summary>
    public IDisposable ClimbIn()
    {
        Climbing.Value = this;
        return new ClimbEnd();
    }

    /// <summary>
    /// Until disposed, every new play on this thread records the input given to the first room it
    /// enters, from the frame its curtain has lifted to the frame the room is stored as completed,
    /// and hands the recording to <paramref name="solved"/>. <paramref name="paced"/> plays it at a
    /// player's pace, so the walkthrough can be watched.
    /// </summary>
    public static IDisposable RecordInto(Action<InputRecording> solved, bool paced = true)
    {
        Recording.Value = new RecordingOrder(solved, paced);
        return new RecordingEnd();
    }

    /// <summary>Taps the win window's next-level button and waits until the next room is on screen.</summary>
    public RoomPlay NextLevel()
    {
        var button = Game.UI.GetCurrentWindow()?.Node.FindDeep("NextLevelButton") ?? throw new InvalidOperationException("No win window is open.");
        Assert.True(Host.StepUntil(() => button.ActiveInHierarchy, 3), "the next-level button never showed");
        var solved = Room;
        CloseAdverts();
        Host.Click(button);
        return Arrive(() => Game.Room is { } room && room != solved, "the next level never came on screen");
    }

    /// <summary>The room's node of that name (anywhere in the room), or a path from it ("Bud1/Open").</summary>
    public Node Find(string name)
    {
        var parts = name.Split('/', 2);
        var node = Room.Node.FindDeep(parts[0]);
        return (parts.Length > 1 ? node?.Find(parts[1]) : node) ?? throw new InvalidOperationException($"Level {Room.id} has no '{name}'.");
    }

    public T Get<T>(string name)
        where T : Component =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public void Tap(string name)
    {
        BeforeStep();
        Host.Click(Find(name));
    }

    /// <summary>Takes <paramref name="name"/> and drops it on <paramref name="onto"/>.</summary>
    public void Drag(string name, string onto)
    {
        BeforeStep();
        Host.Drag(Find(name), Find(onto).Position);
    }

    /// <summary>Takes <paramref name="name"/> and moves the finger by an offset in world units before letting go.</summary>
    public void DragBy(string name, float x, float y)
    {
        BeforeStep();
        var node = Find(name);
        Host.Drag(node, node.Position + new Vector3(x, y, 0f));
    }

    /// <summary>Puts a finger on <paramref name="name"/> and keeps it there.</summary>
    public void Press(string name)
    {
        BeforeStep();
        Host.Press(Find(name));
    }

    /// <summary>Closes the interstitial or video on screen through its close button, as a player does.</summary>
    public void CloseAdverts() => Game.CloseAdverts();

    public void Release() => Host.Release();

    /// <summary>Types on the code keyboard with the desktop's digit keys.</summary>
    public void Type(string code) => Host.TypeText(code);

    public void Wait(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Waits until the room is <paramref name="seconds"/> old, for steps timed from its start.</summary>
    public void StepToAge(double seconds) => Host.StepSeconds(seconds - Age);

    public float AlphaOf(string name) => Get<SpriteRenderer>(name).Color.A;

    /// <summary>
    /// The room ends within a few seconds: the level is stored as completed, the win window is open
    /// and the door has faded to show the lit passage.
    /// </summary>
    public void ExpectSolved()
    {
        var room = Room;
        Assert.True(Host.StepUntil(room.IsCompleteLevel, 3), "the room never called its ending");
        Assert.True(Host.StepUntil(() => IsStoredCompleted, 3), "the level was never stored as completed");
        Assert.True(IsWinWindowOpen, "the win window is not open");
        Assert.True(Host.StepUntil(() => room.door!.Color.A <= 0f, 2), "the door never faded");
        ExpectMarkersFollowedThePlay(room);
    }

    /// <summary>
    /// The play completed a marker that was open when the room came on screen, and every marker it
    /// completed had been open: a step whose marker was never registered is one the hint cannot show.
    /// </summary>
    public void ExpectMarkersFollowedThePlay(LocationController room)
    {
        var completed = room.Node.GetComponentsInChildren<TutorialStar>(includeInactive: true).Where(star => star.IsComplete()).ToList();
        Assert.True(
            startMarkers.Length == 0 || MarkersNeverCompleted.ContainsKey(room.id) || startMarkers.Any(star => star.IsComplete()),
            $"level {room.id}: no marker open at the start was completed by the play");
        Assert.True(
            completed.All(markers!.WasOpened),
            $"level {room.id}: markers completed without ever being open: {string.Join(", ", completed.Where(star => !markers.WasOpened(star)).Select(star => star.Node.Name))}");
    }

    public void ExpectUnsolved()
    {
        Assert.False(Room.IsCompleteLevel());
        Assert.NotEqual(GameManager.LevelState.COMPLETED, StoredState);
    }

    /// <summary>
    /// Saves the window (frame and advert strip) as Screenshots/levelNNN_<paramref name="stage"/>.png
    /// beside the tests. The "start" picture marks the room's playthrough: from then on the
    /// reachability check runs before every step.
    /// </summary>
    public void Shot(string stage)
    {
        checkingSteps |= stage == "start";
        Directory.CreateDirectory(ShotsFolder);
        Host.WindowShot(ShotPath(stage));
    }

    /// <summary>The room alone, without the UI over it (the solved room behind the win window).</summary>
    public void RoomShot(string stage)
    {
        // The canvas is switched off, not its node: deactivating the node would stop the UI's routines.
        var canvas = Game.World.Root.FindDeep("Canvas")!.GetComponent<Lockwork.Engine.UI.Canvas>()!;
        canvas.Enabled = false;
        Shot(stage);
        canvas.Enabled = true;
    }

    public void Dispose()
    {
        if (climb is null)
        {
            Game.Dispose();
        }
    }

    /// <summary>
    /// Closes any advert, and in the room's playthrough checks that every piece that takes a click can
    /// be clicked as the player faces the room for the next step (the last step left things as they stay).
    /// </summary>
    private void BeforeStep()
    {
        CloseAdverts();
        if (checkingSteps && !Room.IsCompleteLevel())
        {
            Reach.AssertReachable(Game, $"level {Room.id}", Room.Node, Game.UI.uiTopMenu);
        }
    }

    /// <summary>Steps until the room is placed (its age counts from there) and its curtain has lifted.</summary>
    private RoomPlay Arrive(Func<bool> placed, string failure)
    {
        Assert.True(Host.StepUntil(placed), failure);
        placedAt = Game.RoomClock.Time;
        markers ??= Host.World.System<MarkerWatch>();
        Game.WaitForShownLevel();
        startMarkers = [.. Enumerable.Range(0, OpenStars).Select(Room.GetStar)];
        soundsBefore = Game.PlayedEffects.Count;
        pulsesBefore = Host.Vibrator.Pulses.Count;
        StartRecording();
        return this;
    }

    private void StartRecording()
    {
        if (Recording.Value is not { } order || recorder is not null || climb is not null)
        {
            return;
        }

        var level = Room.id;
        recorder = new InputRecorder(Host.World, level, seed);
        Host.Pacing = order.Paced ? new InputPacing(level) : null;
        void StopWhenStored()
        {
            if (Game.Preferences.GetLevelState(level) == GameManager.LevelState.COMPLETED)
            {
                Host.World.FrameEnded -= StopWhenStored;
                Host.Pacing = null;
                order.Solved(recorder.Stop());
            }
        }

        Host.World.FrameEnded += StopWhenStored;
    }

    private string ShotPath(string stage)
    {
        var prefix = $"level{Room.id:D3}_";

        // Shots once named the whole file ("Level041_start"); such a name keeps its one prefix.
        var name = stage.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? stage[prefix.Length..] : stage;
        return Path.Combine(ShotsFolder, $"{prefix}{name}.png");
    }

    private sealed class ClimbEnd : IDisposable
    {
        public void Dispose() => Climbing.Value = null;
    }

    private sealed record RecordingOrder(Action<InputRecording> Solved, bool Paced);

    private sealed class RecordingEnd : IDisposable
    {
        public void Dispose() => Recording.Value = null;
    }
}
