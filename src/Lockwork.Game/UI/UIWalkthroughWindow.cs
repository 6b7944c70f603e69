using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Hints.Walkthrough;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI;

/// <summary>
/// Plays the room's recorded solution in a second world drawn on the window's screen, from the
/// room's start, with a ghost hand where the recorded pointer is and a caption for the keys,
/// tilts and shakes. The player's own room stands still underneath until the window closes; the
/// second world lives only while the window is open. Once the recording has played out, the
/// solved room stays on screen with a replay button.
/// </summary>
public sealed class UIWalkthroughWindow : UIWindow
{
    /// <summary>The ghost hand's size on the screen.</summary>
    public const float HandSize = 58f;

    /// <summary>How long a caption stays after its key was let go, so a single tap can be read.</summary>
    private const double CaptionHoldSeconds = 0.8;

    private const float PressedHandScale = 0.86f;

    /// <summary>The screen the replay is drawn on (a clipped rectangle of the screen's size).</summary>
    public Node screen = null!;

    public Node ghostHand = null!;

    /// <summary>The ring under the fingertip while the recorded pointer is down.</summary>
    public Node ghostTouch = null!;

    public UIText keyCaption = null!;

    public Node replayButton = null!;

    public UIImage playPauseIcon = null!;

    public UIText speedCaption = null!;

    private readonly RoomHold roomHold = new();
    private WalkthroughPlayer? player;
    private int levelId;
    private bool paused;
    private int speed = 1;
    private double captionUntil;

    /// <summary>The replay on the screen, while the window is open.</summary>
    public WalkthroughPlayer? Player => player;

    public bool IsPaused => paused;

    /// <summary>Frames of the recording played per frame of the game: 1 or 2.</summary>
    public int Speed => speed;

    public override void Show()
    {
        base.Show();
        StopPlayer();
        ShowControls();
        if (GameManager.Instance?.currentLocationController is not { } room)
        {
            Log.Warning("The walkthrough window opened without a room on screen; it has nothing to play.");
            return;
        }

        levelId = room.id;
        roomHold.Hold(GameManager.Instance.levelsContainer);
        paused = false;
        speed = 1;
        StartPlayer();
    }

    public override void Hide()
    {
        base.Hide();

        // The last replayed frame stays during the fade; the second world goes once the window is gone.
        paused = true;
        roomHold.Release();
    }

    public void TogglePause()
    {
        if (player is null)
        {
            return;
        }

        if (player.IsFinished)
        {
            Restart();
            return;
        }

        paused = !paused;
        ShowControls();
    }

    /// <summary>Plays the recording again from the room's start, in a fresh second world.</summary>
    public void Restart()
    {
        if (levelId == 0 || !Node.ActiveSelf)
        {
            return;
        }

        paused = false;
        StartPlayer();
    }

    public void ToggleSpeed()
    {
        speed = speed == 1 ? 2 : 1;
        ShowControls();
    }

    protected override void Update()
    {
        if (player is null)
        {
            return;
        }

        if (!paused)
        {
            player.Advance(speed);
        }

        ShowGhost(player);
        ShowControls();
    }

    protected override void OnDisable() => StopPlayer();

    protected override void OnDestroy()
    {
        StopPlayer();
        roomHold.Release();
    }

    private void StartPlayer()
    {
        StopPlayer();
        player = WalkthroughPlayer.Open(World, levelId);
        captionUntil = 0;
        ShowControls();
    }

    private void StopPlayer()
    {
        player?.Dispose();
        player = null;
    }

    /// <summary>The hand follows the recorded pointer (its fingertip on the point) and looks pressed while it is down.</summary>
    private void ShowGhost(WalkthroughPlayer replay)
    {
        var pointer = replay.Pointer;
        var visible = replay.IsReady && pointer.Visible && !replay.IsFinished;
        ghostHand.SetActive(visible);
        ghostTouch.SetActive(visible && pointer.Down);
        if (visible)
        {
            var onScreen = ScreenPoint(pointer.Position);
            ghostTouch.LocalPosition = new Vector3(onScreen, 0f);
            var scale = pointer.Down ? PressedHandScale : 1f;
            ghostHand.LocalScale = new Vector3(scale, scale, 1f);

            // The hand sprite's fingertip is near its top, a little left of its middle.
            ghostHand.LocalPosition = new Vector3(onScreen + (new Vector2(0.11f, -0.465f) * HandSize * scale), 0f);
        }

        if (replay.Caption is { Length: > 0 } caption)
        {
            keyCaption.Text = caption;
            captionUntil = World.Time + CaptionHoldSeconds;
        }

        keyCaption.Node.Parent!.SetActive(replay.IsReady && World.Time < captionUntil && !replay.IsFinished);
    }

    /// <summary>A point of the replayed frame (canvas units, origin at its centre) on this window's screen.</summary>
    private static Vector2 ScreenPoint(Vector2 framePoint) =>
        framePoint * (Windows.WalkthroughWindowTemplate.ScreenSize.X / WindowFrame.ScreenSize.X);

    private void ShowControls()
    {
        var finished = player?.IsFinished == true;
        replayButton.SetActive(finished);
        playPauseIcon.Sprite = paused || finished ? UISprites.Resume : UISprites.Pause;
        speedCaption.Text = speed == 2 ? "×2" : "×1";
    }
}
