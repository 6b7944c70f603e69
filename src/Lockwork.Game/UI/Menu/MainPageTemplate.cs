using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Menu;

/// <summary>
/// The main page: the title plate, play and level select, and the fold-out menu with the sound
/// switch, the language, rating and more games. The managers exist only once the scene runs, so
/// their controls call them through their instances.
/// </summary>
public static class MainPageTemplate
{
    /// <summary>
    /// The title plate: a control with no action of its own that carries the hidden feedback
    /// gesture (count its taps through its <see cref="Button"/>).
    /// </summary>
    public const string FeedbackControlName = "FeedbackControl";

    private const float ColumnButtonSize = 72f;

    private static readonly Vector2 MenuButtonPosition = new(-190f, -320f);
    private static readonly Vector2 SettingsButtonPosition = new(190f, -320f);
    private static readonly Vector2 MainButtonSize = new(300f, 76f);
    private static readonly Vector2 MoreGamesSize = new(230f, 64f);

    [Fragment(UIShell.MainPageContent)]
    public static Node Build()
    {
        var page = new Node("MainPageContent", new RectTransform(WindowFrame.ScreenSize.X, WindowFrame.ScreenSize.Y));
        UIElements.Image(page, "Background", Vector2.Zero, WindowFrame.ScreenSize, MenuSprites.Background).RaycastTarget = false;

        var title = UIElements.Image(page, FeedbackControlName, new Vector2(0f, 240f), new Vector2(420f, 140f), MenuSprites.TitlePlate);
        title.Node.Add(new Button());
        UIElements.Text(title.Node, "Title", GameInfo.ProductName, new Vector2(0f, 4f), new Vector2(330f, 60f), UIElements.TitleSize, UIPalette.Cream, bold: true);

        UIElements.CaptionButton(page, "PlayButton", new Vector2(0f, 50f), MainButtonSize, "LabelPlay", () => GameManager.Instance?.Continue(), UISprites.Next, green: true).Node.Add(new DefaultButton());
        UIElements.CaptionButton(page, "LevelsButton", new Vector2(0f, -50f), MainButtonSize, "LabelLevels", () => UIManager.Instance?.SwitchToLevelsPage());

        UIElements.RoundButton(page, "SettingsButton", SettingsButtonPosition, 84f, UISprites.Settings, () => UIManager.Instance?.ShowWindow(UIManager.WIDGET_SETTINGS_WINDOW));
        BuildFoldOutMenu(page);
        return page;
    }

    private static void BuildFoldOutMenu(Node page)
    {
        // Under the menu button, so the folded buttons hide behind it.
        var wrapper = UIElements.Group(page, "MenuButtons", Vector2.Zero, WindowFrame.ScreenSize);

        var muteIcon = ColumnButton(wrapper, "MuteButton", MenuSprites.SoundOn);
        var mute = muteIcon.Node.Add(new UIMuteButton { onBtnSprite = MenuSprites.SoundOn, offBtnSprite = MenuSprites.SoundOff, muteIcon = muteIcon });
        muteIcon.Node.Add(new Button()).Bind(mute, nameof(UIMuteButton.OnMuteClick));

        var language = ColumnButton(wrapper, "LanguageButton", MenuSprites.Language);
        language.Node.Add(new Button()).OnClick += () => UIManager.Instance?.ChangeLanguage();
        var badge = UIElements.Plate(language.Node, "LangBadge", new Vector2(24f, -26f), new Vector2(46f, 28f), UIPalette.WoodDark, UIPalette.Brass, 10f, 2f);
        badge.RaycastTarget = false;
        UIElements.Text(badge.Node, UIShell.LangTextName, "", Vector2.Zero, new Vector2(44f, 26f), 17f, UIPalette.Cream, bold: true).Wrap = false;

        var rate = ColumnButton(wrapper, "RateButton", MenuSprites.Rate);
        rate.Node.Add(new Button()).OnClick += () => GameManager.Instance?.Rate();

        // Unrolls to the right from its left edge.
        var moreGames = UIElements.Group(wrapper, UIMainMenuButton.MoreGameButtonName, MenuButtonPosition, MoreGamesSize);
        moreGames.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        moreGames.LocalScale = new Vector3(0f, 1f, 1f);
        UIElements.CaptionButton(moreGames, "Plate", new Vector2(MoreGamesSize.X / 2f, 0f), MoreGamesSize, "LabelMoreGames", () => UIManager.Instance?.OpenMoreGamesPage(), UISprites.Store);

        var menuImage = UIElements.Image(page, "MenuButton", MenuButtonPosition, new Vector2(84f), MenuSprites.MenuButton);
        var menu = menuImage.Node.Add(new UIMainMenuButton
        {
            buttonsWrapper = wrapper,
            buttons = [.. new[] { muteIcon.Node, language.Node, rate.Node, moreGames }.Select(n => n.GetComponent<RectTransform>()!)],
        });
        menuImage.Node.Add(new Button()).Bind(menu, nameof(UIMainMenuButton.MenuButtons));
        wrapper.SetActive(false);
    }

    private static UIImage ColumnButton(Node wrapper, string name, string sprite) =>
        UIElements.Image(wrapper, name, MenuButtonPosition, new Vector2(ColumnButtonSize), sprite);
}
