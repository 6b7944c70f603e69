using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.UI.Layout;
using Lockwork.Game.UI.Menu;

namespace Lockwork.Game.UI.Windows;

/// <summary>
/// The walkthrough window: the room's recorded solution playing in a framed screen (60 % of the
/// frame) with a ghost hand and key captions over it, and a row of controls below it.
/// </summary>
public static class WalkthroughWindowTemplate
{
    /// <summary>The replay's screen: 60 % of the 480 × 800 frame.</summary>
    public static readonly Vector2 ScreenSize = new(288f, 480f);

    private const float ButtonSize = 64f;
    private const float ButtonRowY = -262f;
    private static readonly Vector2 ScreenPosition = new(0f, 26f);
    private static readonly Vector2 PanelSize = new(340f, 636f);

    [Fragment("Windows/WalkthroughWindow")]
    public static Node Build()
    {
        var window = new UIWalkthroughWindow();
        var frame = WindowFrame.Build(window, UIManager.WIDGET_WALKTHROUGH_WINDOW, PanelSize, new Vector2(0f, 0f), "LabelWalkthroughTitle");
        var panel = frame.Panel;
        window.panel = panel;

        // A brass bezel round the screen; the screen clips the ghost hand to the replayed frame.
        UIElements.Plate(panel, "Bezel", ScreenPosition, ScreenSize + new Vector2(14f), UIPalette.WoodDark, UIPalette.Brass, 10f, 4f).RaycastTarget = false;
        var screen = UIElements.Group(panel, "Screen", ScreenPosition, ScreenSize);
        screen.Add(new RectMask());
        window.screen = screen;

        // The screen's own view shows the replay; the one behind it makes a fresh world's art first.
        window.warmView = screen.AddChild("Warming", new RectTransform(ScreenSize.X, ScreenSize.Y), new UIWorldView { WarmUpTimeLimit = UIWalkthroughWindow.WarmUpSlice }).GetComponent<UIWorldView>()!;
        window.view = screen.AddChild("View", new RectTransform(ScreenSize.X, ScreenSize.Y), new UIWorldView()).GetComponent<UIWorldView>()!;

        // The key caption sits at the top, where the room keeps clear of the top bar; the hand goes over it.
        var ghost = screen.Add(new ReplayGhost { scale = ScreenSize.X / WindowFrame.ScreenSize.X });
        var captionPlate = UIElements.Plate(screen, "KeyCaption", new Vector2(0f, (ScreenSize.Y / 2f) - 30f), new Vector2(150f, 46f), UIPalette.Ink.WithAlpha(0.85f), UIPalette.BrassLight, 23f, 3f);
        captionPlate.RaycastTarget = false;
        ghost.keyCaption = UIElements.Text(captionPlate.Node, "Keys", "", Vector2.Zero, new Vector2(136f, 40f), 24f, UIPalette.Cream, bold: true);
        ghost.keyCaption.Wrap = false;
        var touch = UIElements.Image(screen, "Touch", Vector2.Zero, new Vector2(44f), UISprites.GhostTouch);
        touch.RaycastTarget = false;
        ghost.touch = touch.Node;
        var hand = UIElements.Image(screen, "GhostHand", Vector2.Zero, new Vector2(ReplayGhost.HandSize), UISprites.Hand);
        hand.RaycastTarget = false;
        ghost.hand = hand.Node;
        window.ghost = ghost;

        var replay = UIElements.CaptionButton(screen, "ReplayButton", new Vector2(0f, -110f), new Vector2(240f, 66f), "LabelWatchAgain", window, nameof(UIWalkthroughWindow.Restart), MenuSprites.Restart, green: true);
        replay.Node.Add(new DefaultButton());
        window.replayButton = replay.Node;

        var row = UIElements.Group(panel, "Controls", new Vector2(0f, ButtonRowY), new Vector2(PanelSize.X - 40f, ButtonSize));
        var play = UIElements.RoundButton(row, "PlayPauseButton", new Vector2(-90f, 0f), ButtonSize, UISprites.Pause, window, nameof(UIWalkthroughWindow.TogglePause));
        play.Node.Add(new DefaultButton());
        window.playPauseIcon = play.Node.GetComponent<UIImage>()!;
        UIElements.RoundButton(row, "RestartButton", new Vector2(0f, 0f), ButtonSize, MenuSprites.Restart, window, nameof(UIWalkthroughWindow.Restart));
        var speed = UIElements.RoundButton(row, "SpeedButton", new Vector2(90f, 0f), ButtonSize, UISprites.Speed, window, nameof(UIWalkthroughWindow.ToggleSpeed));
        var speedTag = UIElements.Plate(speed.Node, "Speed", new Vector2(0f, (-ButtonSize / 2f) + 2f), new Vector2(46f, 22f), UIPalette.WoodDark, UIPalette.Brass, 11f, 2f);
        speedTag.RaycastTarget = false;
        window.speedCaption = UIElements.Text(speedTag.Node, "Caption", "×1", Vector2.Zero, new Vector2(42f, 20f), 16f, UIPalette.Cream, bold: true);
        return frame.Root;
    }
}
