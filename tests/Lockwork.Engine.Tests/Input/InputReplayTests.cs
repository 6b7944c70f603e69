/*
 * Records the input given to a small world, replays it into a fresh one and checks that both saw
 * the same, then checks how loading treats damaged files. A Stage holds a world with one piece and
 * a trace, the text lines its Watcher writes as frames run. The recorder must be made right after
 * the stage and before Play, so that recording and trace start on the same frame. The replay steps
 * the second stage's host through a callback, and the two traces are compared line by line.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;

namespace Lockwork.Engine.Tests.Input;

public sealed class InputReplayTests
{
    /// <summary>A piece that takes clicks and drags, and a trace of what the world saw each frame from the start.</summary>
    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// World frame at which the trace starts; Note subtracts it, so lines from two stages can
        /// be compared whatever their worlds' own frame numbers are.
        /// </summary>
        private readonly long start;

        /// <summary>
        /// The order matters: the piece gets one frame in the world before start is taken, and the
        /// trace is cleared last, because the watcher has already written a line for that frame.
        /// </summary>
        public Stage()
        {
            // Enter taps the piece as the game's keyboard focus does: through the pointer, inside the frame.
            Host.World.System<KeyboardSystem>().Pressed += key =>
            {
                if (key == Key.Enter)
                {
                    // Piece is looked up when the key arrives, so the handler can be attached
                    // before the piece is in the world.
                    Host.World.System<UI.FocusSystem>().Tap(Host.World, Piece);
                }
            };
            Host.Step(3);
            var piece = new Node("Piece", new BoxCollider2D(1f, 1f), new Watcher(this));
            Host.World.Add(piece);
            Host.Step();
            start = Host.World.Frame;
            Trace.Clear();
        }

        public HeadlessHost Host { get; } = new();

        public List<string> Trace { get; } = [];

        public Node Piece => Host.World.Find("Piece")!;

        public void Dispose() => Host.Dispose();

        private sealed class Watcher(Stage stage) : Component, IPointerClickHandler, IDragHandler
        {
            public void OnPointerClick(PointerEventData e) => Note($"click {e.Position}");

            public void OnDrag(PointerEventData e) => Note($"drag {e.Position}");

            /// <summary>
            /// Writes the whole polled state once a frame, so a replay that is a frame late or
            /// misses a key, a wheel step or a tilt gives a different line even when no click or
            /// drag is raised.
            /// </summary>
            protected override void Update()
            {
                var pointer = World.System<PointerSystem>();
                var keys = string.Join('+', Enum.GetValues<Key>().Where(World.System<KeyboardSystem>().IsDown));
                Note($"{pointer.ScreenPosition} {(pointer.IsDown ? "down" : "up")} wheel {pointer.ScrollThisFrame} [{keys}] {World.System<Accelerometer>().Acceleration}");
            }

            /// <summary>
            /// A note at world frame 6 with start at 4 would begin with "2: ".
            /// </summary>
            private void Note(string what) => stage.Trace.Add($"{World.Frame - stage.start}: {what}");
        }
    }

    /// <summary>Every kind of input a player gives, the window's way (several moves in a frame) and the test host's, and a keyboard tap.</summary>
    private static void Play(Stage stage)
    {
        var host = stage.Host;
        host.Click(stage.Piece);
        host.Drag(stage.Piece, new Vector3(1.2f, -0.7f, 0f), steps: 5);
        var pointer = host.World.System<PointerSystem>();
        // Four events are queued before a single Step, so they share one frame and the recording
        // has to keep their order within it.
        pointer.Enqueue(new PointerInput(PointerInputKind.Move, new Vector2(100f, 100f), host.World.Time));
        pointer.Enqueue(new PointerInput(PointerInputKind.Move, new Vector2(240f, 400f), host.World.Time));
        pointer.Enqueue(new PointerInput(PointerInputKind.Press, new Vector2(240f, 400f), host.World.Time));
        pointer.Enqueue(new PointerInput(PointerInputKind.Release, new Vector2(240f, 400f), host.World.Time));
        host.Step(4);
        host.TypeText("42");
        host.PressKey(Key.Enter);
        host.HoldKeys(0.3, Key.Left, Key.W);
        host.Tilt(0.6f, 0.25f);
        host.Shake();
        host.World.System<Accelerometer>().Shake();
        host.Step(10);
        host.World.System<Accelerometer>().FeedStick(new Vector2(0.6f, -0.3f));
        pointer.FeedScroll(1f);
        pointer.FeedScroll(2f);
        host.Step(3);
        // The stick's return to rest is input too; the steps after it put it in the recording.
        host.World.System<Accelerometer>().FeedStick(Vector2.Zero);
        host.Step(3);
    }

    [Fact]
    public void A_replay_from_its_file_gives_the_world_the_same_frames_at_either_speed()
    {
        using var recorded = new Stage();
        using var folder = new TempFolder();
        var recorder = new InputRecorder(recorded.Host.World, level: 7, seed: 3);
        Play(recorded);
        var frames = recorder.Frame;
        recorder.Stop().Save(folder.File("Level007.json"));

        var loaded = InputRecording.Load(folder.File("Level007.json"))!;
        Assert.Equal((7, 3, frames), (loaded.Level, loaded.Seed, loaded.Frames));
        foreach (var speed in new[] { 1, 2 })
        {
            // A new stage for each speed, as a trace goes on growing and a world keeps the state
            // the last replay left.
            using var replayed = new Stage();

            // Played from another world, as a walkthrough window is: that world stays current and untouched.
            using var player = new HeadlessHost();
            var replay = new InputReplay(loaded, replayed.Host.World, () => replayed.Host.Step()) { Speed = speed };
            while (!replay.IsFinished)
            {
                // The player is stepped before each tick, so the checks below show that ticking
                // the other world leaves World.Current on the player's.
                player.Step();
                replay.Tick();
            }

            // A last tick at speed 2 may step one frame past the end.
            Assert.Equal(recorded.Trace, replayed.Trace.Take(recorded.Trace.Count));
            Assert.Same(player.World, World.Current);
            Assert.Equal((Vector2.Zero, false), (player.World.System<PointerSystem>().ScreenPosition, player.World.System<KeyboardSystem>().IsDown(Key.Space) || player.World.System<PointerSystem>().IsDown));
        }
    }

    [Fact]
    public void The_ghost_follows_the_replay_and_pausing_stops_the_world()
    {
        using var recorded = new Stage();
        var recorder = new InputRecorder(recorded.Host.World, 1, 1);
        // Press runs one frame, so with the two pairs of steps below five frames are recorded; the
        // replay takes them as one tick before the pause and four after it.
        recorded.Host.Press(recorded.Piece);
        recorded.Host.Step(2);
        recorded.Host.World.System<KeyboardSystem>().Feed(Key.Space, true);
        recorded.Host.SetAcceleration(new Vector3(0.5f, -0.866f, 0f));
        recorded.Host.Step(2);
        var recording = recorder.Stop();

        using var replayed = new Stage();
        var replay = new InputReplay(recording, replayed.Host.World, () => replayed.Host.Step());
        replay.Tick();
        Assert.Equal((true, ScreenPoint.CentreOf(replayed.Piece)), (replay.IsPointerDown, replay.PointerPosition));
        replay.Pause();
        // Ticked while paused: Frame stays at 1 and the trace keeps its single line, so no world
        // frame ran.
        replay.Tick();
        Assert.Equal(1, replay.Frame);
        Assert.Single(replayed.Trace);
        replay.Resume();
        for (var i = 0; i < 4; i++)
        {
            replay.Tick();
        }

        // Space is fed down and not let go before Stop, so it is still held when the replay
        // finishes.
        Assert.Equal([Key.Space], replay.HeldKeys);
        Assert.Equal((new Vector3(0.5f, -0.866f, 0f), true, true), (replay.Tilt, replay.IsShaking, replay.IsFinished));

        replay.Restart();
        // The world is stepped directly, not through Tick: the released inputs reach its systems
        // on this frame while replay.Frame stays at 0.
        replayed.Host.Step();
        Assert.Equal((0, false, null), (replay.Frame, replay.IsPointerDown, replay.Tilt));
        Assert.False(replayed.Host.World.System<KeyboardSystem>().IsDown(Key.Space));
        Assert.False(replayed.Host.World.System<PointerSystem>().IsDown);
    }

    /// <summary>
    /// Each row gives a file's text and words its warning must contain. Among them are frame 2
    /// after frame 3, frame 9 in a recording of 5, and a tilt of 1e60 where a float ends near
    /// 3.4e38. The key "5" is there because .NET's enum parsing accepts a number as a value, so the
    /// loader has to refuse it by another check.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("""{"version":2,"level":1,"seed":1,"frames":5,"events":[]}""", "newer")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5}""", "no events")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":3,"down":true}]}""", "no position")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":3,"p":[1,2]},{"f":2,"p":[1,3]}]}""", "out of order")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":9,"p":[1,2]}]}""", "past the 5 frames")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":1,"key":"Meta","down":true}]}""", "unknown key 'Meta'")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":1,"key":"5","down":true}]}""", "unknown key '5'")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":1,"tilt":[1e60,0,0]}]}""", "out of range")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":1,"tilt":[0,1]}]}""", "3 numbers")]
    [InlineData("""{"version":1,"level":1,"seed":1,"frames":5,"events":[{"f":1,"jump":true}]}""", "no known kind")]
    public void A_damaged_file_is_refused_with_a_line_naming_it(string json, string reason)
    {
        using var folder = new TempFolder();
        var path = folder.File("Level001.json");
        File.WriteAllText(path, json);
        using var log = Log.Capture();

        Assert.Null(InputRecording.Load(path));
        var line = Assert.Single(log.Warnings);
        Assert.Contains(path, line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_missing_file_or_hostile_one_is_refused_without_a_throw()
    {
        using var folder = new TempFolder();
        using var log = Log.Capture();
        foreach (var (kind, i) in HostileFile.Kinds.Select((kind, i) => (kind, i)))
        {
            HostileFile.Make(folder.File($"Level{i:D3}.json"), kind);
            Assert.Null(InputRecording.Load(folder.File($"Level{i:D3}.json")));
        }

        Assert.Null(InputRecording.Load(folder.File("Level404.json")));
        // One log covers the loop and the missing file, hence a warning for each kind plus one.
        Assert.Equal(HostileFile.Kinds.Length + 1, log.Warnings.Count());
    }
}
