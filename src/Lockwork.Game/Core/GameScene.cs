using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Bonus;
using Lockwork.Game.Hints;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Analytics;
using Lockwork.Game.Services.Banner;
using Lockwork.Game.Services.Cameras;
using Lockwork.Game.Services.Push;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Core;

/// <summary>Scene 1: the game, with every manager of the run, the level container and the curtain.</summary>
public static class GameScene
{
    public const string Path = "Scenes/Game";

    public const int MaxLevels = 153;

    [Fragment(Path)]
    public static Node Build()
    {
        var root = new Node("Game");

        // The progress store comes first: everything after it may read progress when created.
        root.AddChild("PreferencesManager", new PreferencesManager());

        var camera = new Camera();
        root.AddChild("Main Camera", camera, new StretchCamera());
        // The rooms' own clock: it stands still while a full-screen advert is on screen.
        var levels = root.AddChild(new Node("Levels", new SceneClock()));

        root.AddChild(TutorialCursors.Build());

        // The code keyboard lives in the world above the rooms, hidden over the top of the screen.
        root.AddChild(KeyboardPanel.Build());

        var canvas = root.AddChild("Canvas", new Canvas());
        var promoLoader = new PromoLoader();
        var ui = new UIManager { promoLoader = promoLoader };
        var menu = UIShell.AddMenu(canvas, ui);
        promoLoader.promoLevels = menu.GetComponentsInChildren<PromoIcon>(includeInactive: true);
        ui.uiTopMenu = canvas.AddChild(TopMenuBar.Build(ui));
        UIShell.AddWindowsAndAlert(canvas, ui);
        canvas.AddChild("UIManager", ui, new EscapeKey { ui = ui }, new KeyboardFocus());
        var banner = NativeBannerView.Build(canvas);
        LevelIndicator.Build(canvas);

        // Last on the canvas, so the curtain covers everything while it fades.
        var curtain = new UIImage { Color = Color.Black with { A = 0f } };
        canvas.AddChild("BlackHover", new RectTransform(Camera.DesignWidth, Camera.DesignHeight), curtain).SetActive(false);

        // The manager's own source carries the room ambience; the menu music starts silent and fades in.
        var menuMusic = new AudioSource { Clip = GameSounds.Find(SoundNames.MenuMusic), Loop = true, Volume = 0f };
        var audio = root.AddChild("AudioManager", new AudioSource(), new AudioManager { menuAudioSource = menuMusic });
        audio.AddChild("MenuMusic", menuMusic);
        root.AddChild("VibrateManager", new VibrateManager());
        root.AddChild("AdsManager", new AdsManager());
        root.AddChild("AppMetricaManager", new AppMetricaManager());
        root.AddChild("FBManager", new FBManager());
        root.AddChild("PromoLoader", promoLoader);
        var oneSignal = new OneSignalController();
        root.AddChild("OneSignal", oneSignal);

        root.AddChild("GameManager", new GameManager
        {
            maxLevels = MaxLevels,
            gameCamera = camera,
            levelsContainer = levels,
            blackHover = curtain,
            oneSignalController = oneSignal,
            nativeBanner = banner,
        });
        root.AddChild("StartLevelOption", new StartLevelOption());
        return root;
    }
}
