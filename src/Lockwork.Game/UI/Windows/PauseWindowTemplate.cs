/*
 * Builds the pause window on the shared window frame: a settings button on the corner, then a
 * column of caption buttons with the sound row among them. Clicks go by method name to the
 * UIPauseWindow made first, except the settings button, which calls the UI manager through a
 * lambda.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.UI;
using Lockwork.Game.UI.Layout;
using Lockwork.Game.UI.Menu;

namespace Lockwork.Game.UI.Windows;

/// <summary>The pause window: menu, restart, the sound switch and more games.</summary>
public static class PauseWindowTemplate
{
    private static readonly Vector2 RowSize = new(300f, 66f);

    [Fragment("Windows/PauseWindow")]
    public static Node Build()
    {
        // Both sound sprites are handed over here, since the tree itself holds only one image for
        // the switch, the knob that becomes muteIcon.
        var window = new UIPauseWindow { onBtnSprite = MenuSprites.SoundOn, offBtnSprite = MenuSprites.SoundOff };
        var panelSize = new Vector2(380f, 450f);
        var panel = WindowFrame.Build(window, UIManager.WIDGET_PAUSE_WINDOW, panelSize, new Vector2(0f, 10f), "LabelPauseTitle").Panel;

        // The settings sit on the board's top-left corner, facing the close button.
        var corner = new Vector2((-panelSize.X / 2f) + 14f, (panelSize.Y / 2f) - 14f);
        // With the 380 by 450 panel the corner comes to (-176, 211). The manager is looked up at
        // the click, not while building, and a missing one makes the click do nothing.
        UIElements.RoundButton(panel, "SettingsButton", corner, WindowFrame.CloseButtonSize, UISprites.Settings, () => UIManager.Instance?.ShowWindow(UIManager.WIDGET_SETTINGS_WINDOW));

        UIElements.CaptionButton(panel, "MenuButton", new Vector2(0f, 120f), RowSize, "LabelMenu", window, nameof(UIPauseWindow.OnMenuClick), UISprites.Home);
        UIElements.CaptionButton(panel, "RestartButton", new Vector2(0f, 40f), RowSize, "LabelRestart", window, nameof(UIPauseWindow.OnRestartClick), MenuSprites.Restart);

        var sound = UIElements.Paper(panel, "SoundRow", new Vector2(0f, -42f), RowSize);
        UIElements.Label(sound, "Caption", "LabelSound", new Vector2(-50f, 0f), new Vector2(180f, 50f), UIElements.CaptionSize, bold: true);
        var track = UIElements.Plate(sound, "Switch", new Vector2(96f, 0f), new Vector2(76f, 40f), UIPalette.WoodDark, UIPalette.BrassDark, 20f, 3f);
        track.Node.Add(new Button()).Bind(window, nameof(UIPauseWindow.OnMuteClick));
        // The 46 high knob stands 3 out above and below the 40 high track. It ignores raycasts so
        // that a click on it reaches the button on the track.
        window.muteIcon = UIElements.Image(track.Node, "Knob", new Vector2(12f, 0f), new Vector2(46f), MenuSprites.SoundOn);
        window.muteIcon.RaycastTarget = false;

        UIElements.CaptionButton(panel, "MoreGamesButton", new Vector2(0f, -130f), RowSize, "LabelMoreGames", window, nameof(UIPauseWindow.OpenMoreGamesWindow), UISprites.Store, green: true);
        return window.Node;
    }
}
