using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Hints.Walkthrough;

namespace Lockwork.Game.UI;

/// <summary>
/// Over a replay's screen: the ghost hand where the replayed pointer is (its fingertip on the point,
/// pressed in with a ring under it while the pointer is down) and the caption of the keys, tilts and
/// shakes it presses.
/// </summary>
public sealed class ReplayGhost : Component
{
    /// <summary>The hand's size on the screen.</summary>
    public const float HandSize = 58f;

    /// <summary>How long a caption stays after its key was let go (in replayed frames), so a single tap can be read.</summary>
    private const int CaptionHoldFrames = 48;

    private const int MaxCaptions = 4;

    private const float PressedHandScale = 0.86f;

    /// <summary>Recorded frames the hand takes to fade in where the replay's first step starts.</summary>
    private const int HandFadeFrames = 15;

    public Node hand = null!;

    /// <summary>The ring under the fingertip while the replayed pointer is down.</summary>
    public Node touch = null!;

    public UIText keyCaption = null!;

    /// <summary>The screen's size against the replayed frame's (0.6: the screen is 60 % of the frame).</summary>
    public float scale = 1f;

    private readonly List<(string Keys, int Until)> recentKeys = [];
    private string lastCaption = "";

    /// <summary>Shows what the replay presses now; nothing while it has not started or once it is over.</summary>
    public void Follow(WalkthroughPlayer? replay)
    {
        var playing = replay is { IsReady: true, IsFinished: false };
        var pointer = replay?.Pointer ?? default;
        var visible = playing && pointer.Visible;
        hand.SetActive(visible);
        touch.SetActive(visible && pointer.Down);
        if (visible)
        {
            var image = hand.GetComponent<UIImage>()!;
            image.Color = image.Color.WithAlpha(Math.Min(1f, pointer.ShownFrames / (float)HandFadeFrames));
            var onScreen = pointer.Position * scale;
            touch.LocalPosition = new Vector3(onScreen, 0f);
            var pressed = pointer.Down ? PressedHandScale : 1f;
            hand.LocalScale = new Vector3(pressed, pressed, 1f);

            // The hand sprite's fingertip is near its top, a little left of its middle.
            hand.LocalPosition = new Vector3(onScreen + (new Vector2(0.11f, -0.465f) * HandSize * pressed), 0f);
        }

        ShowCaption(replay, playing);
    }

    /// <summary>Forgets the keys shown (a new replay starts).</summary>
    public void Clear()
    {
        recentKeys.Clear();
        lastCaption = "";
    }

    /// <summary>
    /// The keys pressed lately, oldest first: digits typed in a quick run read as the code ("3 8 1 6"),
    /// and each stays a moment after its key was let go, counted in replayed frames.
    /// </summary>
    private void ShowCaption(WalkthroughPlayer? replay, bool playing)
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
        keyCaption.Node.Parent!.SetActive(playing && recentKeys.Count > 0);
    }
}
