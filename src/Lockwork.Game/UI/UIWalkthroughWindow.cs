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

    /// <summary>How long a caption stays after its key was let go (in replayed frames), so a single tap can be read.</summary>
    private const int CaptionHoldFrames = 48;

    private const int MaxCaptions = 4;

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

    // A restart's fresh world, made ready behind the last frame of the one on screen.
    private WalkthroughPlayer? next;
    private int levelId;
    private bool paused;
    private int speed = 1;
    private readonly List<(string Keys, int Until)> recentKeys = [];
    private string lastCaption = "";

    /// <summary>The replay on the screen, while the window is open.</summary>
    public WalkthroughPlayer? Player => player;

    public bool IsPaused => paused;

    /// <summary>Frames of the recording played per frame of the game: 1 or 2.</summary>
    public int Speed => speed;

    public override void Show()
    {
        base.Show();
        StopPlayers();
        levelId = 0;
        ShowGhost(null);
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
        player = WalkthroughPlayer.Open(World, levelId);
    }

    public override void Hide()
    {
        base.Hide();

        // The last replayed frame stays during the fade; the second world goes once the window is gone.
        paused = true;
        next?.Dispose();
        next = null;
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
        next?.Dispose();
        next = WalkthroughPlayer.Open(World, levelId);
        ShowControls();
    }

    public void ToggleSpeed()
    {
        speed = speed == 1 ? 2 : 1;
        ShowControls();
    }

    protected override void Update()
    {
        if (next is not null)
        {
            next.Advance(speed);
            if (next.IsReady)
            {
                player?.Dispose();
                (player, next) = (next, null);
                recentKeys.Clear();
            }
        }
        else if (player is not null && !paused)
        {
            player.Advance(speed);
        }

        ShowGhost(player);
        ShowControls();
    }

    protected override void OnDisable() => StopPlayers();

    protected override void OnDestroy()
    {
        StopPlayers();
        roomHold.Release();
    }

    private void StopPlayers()
    {
        player?.Dispose();
        next?.Dispose();
        (player, next) = (null, null);
        recentKeys.Clear();
    }

    /// <summary>The hand follows the recorded pointer (its fingertip on the point) and looks pressed while it is down.</summary>
    private void ShowGhost(WalkthroughPlayer? replay)
    {
        var pointer = replay?.Pointer ?? default;
        var visible = replay is { IsReady: true, IsFinished: false } && pointer.Visible;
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

        ShowCaption(replay);
    }

    /// <summary>
    /// The keys pressed lately, oldest first: digits typed in a quick run read as the code ("3 8 1 6"),
    /// and each stays a moment after its key was let go, counted in replayed frames.
    /// </summary>
    private void ShowCaption(WalkthroughPlayer? replay)
    {
        var now = replay?.RecordedFrame ?? 0;
        var caption = replay?.Caption ?? "";
        if (caption.Length > 0)
        {
            if (caption == lastCaption && recentKeys.Count > 0)
            {
                recentKeys[^1] = (caption, now + CaptionHoldFrames);
            }
            else
            {
                recentKeys.Add((caption, now + CaptionHoldFrames));
            }
        }

        lastCaption = caption;
        recentKeys.RemoveAll(entry => entry.Until < now);
        while (recentKeys.Count > MaxCaptions)
        {
            recentKeys.RemoveAt(0);
        }

        keyCaption.Text = string.Join(' ', recentKeys.Select(entry => entry.Keys));
        keyCaption.Node.Parent!.SetActive(replay is { IsReady: true, IsFinished: false } && recentKeys.Count > 0);
    }

    /// <summary>A point of the replayed frame (canvas units, origin at its centre) on this window's screen.</summary>
    private static Vector2 ScreenPoint(Vector2 framePoint) =>
        framePoint * (Windows.WalkthroughWindowTemplate.ScreenSize.X / WindowFrame.ScreenSize.X);

    private void ShowControls()
    {
        var finished = player?.IsFinished == true && next is null;
        replayButton.SetActive(finished);
        playPauseIcon.Sprite = paused || finished ? UISprites.Resume : UISprites.Pause;
        speedCaption.Text = speed == 2 ? "×2" : "×1";
    }
}
