using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Platform;
using Lockwork.Game.Core;

namespace Lockwork.Game.Hints.Walkthrough;

/// <summary>
/// One showing of a room's walkthrough: a second world (<see cref="ReplayWorldSetup"/>) with the
/// room at its start, and the room's recording fed into it. Getting there is spread over the
/// first frames: after the window's own art, the game scene is built on one, started on the next,
/// the room is loaded on the next, then the second world is run ahead through its curtain a few
/// frames at a time; only then does the replay play,
/// one recorded frame per frame (two at double speed). Disposing destroys the world and all it loaded.
/// </summary>
public sealed class WalkthroughPlayer : IDisposable
{
    /// <summary>How many frames the second world runs ahead per frame while it brings the room on screen.</summary>
    private const int EntryFramesPerFrame = 8;

    /// <summary>Frames the window's own art takes to come on (the window's parts come on over its first six).</summary>
    private const int WaitFrames = 6;

    /// <summary>Longest the room may take to come on screen (two curtain fades and its load).</summary>
    private const int MaxEntryFrames = 5 * World.FramesPerSecond;

    private readonly InputRecording recording;
    private readonly int handArrives;
    private readonly VirtualClock clock;
    private Stage stage = Stage.Waiting;
    private int entryFrames;
    private int waitedFrames;
    private InputReplay? replay;

    private WalkthroughPlayer(World outer, InputRecording recording)
    {
        this.recording = recording;
        handArrives = FrameHandArrives(recording);
        World = ReplayWorldSetup.Create(outer, recording.Seed);
        clock = (VirtualClock)World.Clock;
    }

    private enum Stage
    {
        /// <summary>The window's first frames make its own art: the world waits for them.</summary>
        Waiting,
        Scene,
        Start,
        Room,
        Entering,
        Playing,
        Failed,
    }

    /// <summary>The second world; drawn by the window, never stepped by anyone else.</summary>
    public World World { get; }

    /// <summary>The room is on screen and the recording plays (or has played out).</summary>
    public bool IsReady => stage == Stage.Playing;

    /// <summary>Recorded frames played so far.</summary>
    public int RecordedFrame => replay?.Frame ?? 0;

    /// <summary>Every recorded frame has been fed; the solved room stays on screen.</summary>
    public bool IsFinished => replay?.IsFinished == true;

    /// <summary>The replayed room's controller, once it is on screen.</summary>
    public LocationController? Room => GameManager.In(World)?.currentLocationController;

    /// <summary>
    /// Where the replayed pointer is, in canvas units of the replayed frame (origin at its centre, y up),
    /// whether it is down, and for how many recorded frames it has been shown (none before it reaches its
    /// first press, so it never travels in from where the recording left the pointer).
    /// </summary>
    public (bool Visible, Vector2 Position, bool Down, int ShownFrames) Pointer =>
        replay is { Frame: > 0 } r && r.Frame > handArrives
            ? (true, r.PointerPosition - (new Vector2(Engine.Rendering.Camera.DesignWidth, Engine.Rendering.Camera.DesignHeight) / 2f), r.IsPointerDown, r.Frame - handArrives)
            : (false, Vector2.Zero, false, 0);

    /// <summary>The keys the replay holds, the tilt or the shake, as the player would press them ("Space", "← →", "7"); empty when none.</summary>
    public string Caption => replay is null ? "" : KeyCaptions.Of(replay);

    /// <summary>The player for the room's recording, or none when the room has no recording.</summary>
    public static WalkthroughPlayer? Open(World outer, int levelId) =>
        WalkthroughLibrary.Of(outer).Load(levelId) is { } recording ? new WalkthroughPlayer(outer, recording) : null;

    /// <summary>Moves the showing on by one frame of the game: <paramref name="speed"/> recorded frames once it plays.</summary>
    public void Advance(int speed)
    {
        switch (stage)
        {
            case Stage.Waiting:
                stage = ++waitedFrames < WaitFrames ? Stage.Waiting : Stage.Scene;
                break;
            case Stage.Scene:
                World.LoadScene(() => World.Assets.Find(GameScene.Path)!.Instantiate());
                stage = Stage.Start;
                break;
            case Stage.Start:
                StepWorld();
                stage = Stage.Room;
                break;
            case Stage.Room:
                using (World.Enter())
                {
                    GameManager.Instance?.LoadLevel(recording.Level);
                }

                stage = Stage.Entering;
                break;
            case Stage.Entering:
                Enter();
                break;
            case Stage.Playing:
                replay!.Speed = speed;
                replay.Tick();
                break;
        }
    }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// The frame the pointer settles where it first presses (int.MaxValue when it never does): the
    /// first of the moves ending there, so the way it came, from a corner, say, is never shown.
    /// </summary>
    private static int FrameHandArrives(InputRecording recording)
    {
        var pointer = recording.Events.OfType<PointerRecord>().ToList();
        var press = pointer.FindIndex(input => input.Down == true);
        if (press < 0)
        {
            return int.MaxValue;
        }

        var arrived = press;
        while (arrived > 0 && pointer[arrived - 1].Position == pointer[press].Position)
        {
            arrived--;
        }

        return pointer[arrived].Frame;
    }

    /// <summary>Runs the second world ahead until its room is on screen with the curtain lifted, as when recorded.</summary>
    private void Enter()
    {
        for (var i = 0; i < EntryFramesPerFrame; i++)
        {
            if (RoomShown())
            {
                replay = new InputReplay(recording, World, StepWorld);
                stage = Stage.Playing;
                return;
            }

            if (++entryFrames > MaxEntryFrames)
            {
                Log.Warning($"The walkthrough of level {recording.Level} cannot start: its room did not come on screen.");
                stage = Stage.Failed;
                return;
            }

            StepWorld();
        }
    }

    private bool RoomShown() =>
        GameManager.In(World) is { currentLocationController: not null } game && !game.blackHover.Node.ActiveSelf;

    /// <summary>One frame of the second world on its own clock.</summary>
    private void StepWorld()
    {
        clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
        World.Step();
    }
}
