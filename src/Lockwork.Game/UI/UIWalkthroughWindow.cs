using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Hints.Walkthrough;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI;

/// <summary>
/// Plays the room's recorded solution in a second world drawn on the window's screen, from the
/// room's start, with a ghost hand and a key caption over it (<see cref="ReplayGhost"/>). The player's own room stands still underneath until the window closes; the
/// second world lives only while the window is open. Once the recording has played out, the
/// solved room stays on screen with a replay button.
/// </summary>
public sealed class UIWalkthroughWindow : UIWindow
{
    /// <summary>Parts of the board that come on in each of the window's first frames, after the board.</summary>
    private const int PartsPerFrame = 2;

    /// <summary>The longest a fresh world waits for its art before it is shown anyway.</summary>
    private const int MaxWarmUpFrames = 45;

    /// <summary>The wooden board; its parts come on one by one as the window opens.</summary>
    public Node panel = null!;

    /// <summary>The screen the replay is drawn on (a clipped rectangle of the screen's size).</summary>
    public Node screen = null!;

    /// <summary>The most a frame spends making a fresh world's art before it comes on the screen.</summary>
    public static readonly TimeSpan WarmUpSlice = TimeSpan.FromMilliseconds(4);

    /// <summary>Draws the replay's world on the screen.</summary>
    public UIWorldView view = null!;

    /// <summary>Behind <see cref="view"/>: makes a fresh world's art, a slice a frame, before it is shown.</summary>
    public UIWorldView warmView = null!;

    /// <summary>The ghost hand and the key caption over the screen.</summary>
    public ReplayGhost ghost = null!;

    public Node replayButton = null!;

    public UIImage playPauseIcon = null!;

    public UIText speedCaption = null!;

    private readonly RoomHold roomHold = new();
    private WalkthroughPlayer? player;

    // A fresh world being made ready behind the screen (the first one, or a restart's behind the last frame).
    private WalkthroughPlayer? next;
    private int levelId;
    private bool paused;
    private int speed = 1;
    private int warmFrames;

    // The board and its parts still to come on, a frame's worth each: making all their art in the
    // window's first frame would make it a long one.
    private readonly Queue<Node[]> partsToShow = [];

    /// <summary>The replay on the screen, while the window is open.</summary>
    public WalkthroughPlayer? Player => player;

    public bool IsPaused => paused;

    /// <summary>Frames of the recording played per frame of the game: 1 or 2.</summary>
    public int Speed => speed;

    public override void Show()
    {
        base.Show();
        HoldBackParts();
        StopPlayers();
        levelId = 0;
        ghost.Follow(null);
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
        next = WalkthroughPlayer.Open(World, levelId);
    }

    public override void Hide()
    {
        base.Hide();

        // The last replayed frame stays during the fade; the second world goes once the window is gone.
        paused = true;
        next?.Dispose();
        next = null;
        warmView.Source = null;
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
        warmFrames = 0;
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
        if (partsToShow.TryDequeue(out var parts))
        {
            foreach (var part in parts)
            {
                part.SetActive(true);
            }
        }

        if (next is not null)
        {
            BringOnNext(next);
        }
        else if (player is not null && !paused)
        {
            player.Advance(speed);
        }

        ghost.Follow(player);
        ShowControls();
    }

    protected override void OnDisable() => StopPlayers();

    protected override void OnDestroy()
    {
        StopPlayers();
        roomHold.Release();
    }

    /// <summary>The dimming comes on first, then the board, nearly transparent; what is on it follows a few parts a frame.</summary>
    private void HoldBackParts()
    {
        foreach (var part in partsToShow.SelectMany(parts => parts))
        {
            part.SetActive(true);
        }

        partsToShow.Clear();
        var held = panel.Children.Where(part => part.ActiveSelf).Prepend(panel).ToArray();
        foreach (var part in held)
        {
            part.SetActive(false);
        }

        partsToShow.Enqueue([]);
        partsToShow.Enqueue([panel]);
        foreach (var parts in held.Skip(1).Chunk(PartsPerFrame))
        {
            partsToShow.Enqueue(parts);
        }
    }

    /// <summary>
    /// Runs a fresh world until its room is on screen, lets the view behind the screen make its art,
    /// then puts it on the screen in place of the last one; its replay starts on the next frame.
    /// </summary>
    private void BringOnNext(WalkthroughPlayer fresh)
    {
        if (!fresh.IsReady)
        {
            fresh.Advance(speed);
            return;
        }

        // A host that draws nothing (or a screen too small to draw on) never shows it: go on after a while.
        warmView.Source = fresh.World;
        if (!warmView.IsShowing && ++warmFrames < MaxWarmUpFrames)
        {
            return;
        }

        warmFrames = 0;

        player?.Dispose();
        (player, next) = (fresh, null);
        view.Source = fresh.World;
        warmView.Source = null;
        ghost.Clear();
    }

    private void StopPlayers()
    {
        player?.Dispose();
        next?.Dispose();
        (player, next) = (null, null);
        view.Source = null;
        warmView.Source = null;
        ghost.Clear();
    }

    private void ShowControls()
    {
        var finished = player?.IsFinished == true && next is null;
        replayButton.SetActive(finished);
        playPauseIcon.Sprite = paused || finished ? UISprites.Resume : UISprites.Pause;
        speedCaption.Text = speed == 2 ? "×2" : "×1";
    }
}
