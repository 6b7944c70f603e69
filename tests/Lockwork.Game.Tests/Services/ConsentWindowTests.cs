/*
 * Drives the startup scene's consent window in a headless game, from the first question to the
 * loaded game scene. xUnit makes a new instance for each test case, so each has its own host and
 * store, disposed afterwards. Tests that need the window open it through Start; the later-start
 * test stores GDPR_info and loads the scene itself. A root node named "Game" is the sign that the
 * game has loaded.
 */
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Consent;
using Lockwork.Game.Services.Scenes;

namespace Lockwork.Game.Tests.Services;

public sealed class ConsentWindowTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searches the world on every read, so it turns null once the window is gone and can show
    /// whether the same instance is still there.
    /// </summary>
    private VantorGDPR? Window => game.World.FindObjectOfType<VantorGDPR>();

    /// <summary>
    /// The cases cover the language fallbacks as well as direct matches: zh-Hant and zh-TW get the
    /// same Simplified Chinese text, uk-UA and be get Russian, and fr-FR gets English. Tags with a
    /// region (de-DE) and without one (be) both occur.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "<b>Wichtige Information!</b>\n\nDurch Klicken auf die Schaltfläche \"Akzeptieren\" stimme ich der Datenschutzrichtlinie und den Nutzungsbedingungen zu.", "Akzeptieren", "Nutzungsbedingungen")]
    [InlineData("zh-Hant", "<b>重要信息！</b>\n\n通过点击“接受”按钮，我将同意隐私政策和使用条款。", "接受", "使用条款")]
    [InlineData("zh-TW", "<b>重要信息！</b>\n\n通过点击“接受”按钮，我将同意隐私政策和使用条款。", "接受", "使用条款")]
    [InlineData("uk-UA", "<b>Важная информация!</b>\n\nНажимая кнопку \"Принять\", я соглашаюсь с Политикой конфиденциальности и Условиями пользования.", "<b>ПРИНЯТЬ</b>", "УСЛОВИЯ ПОЛЬЗОВАНИЯ")]
    [InlineData("be", "<b>Важная информация!</b>\n\nНажимая кнопку \"Принять\", я соглашаюсь с Политикой конфиденциальности и Условиями пользования.", "<b>ПРИНЯТЬ</b>", "УСЛОВИЯ ПОЛЬЗОВАНИЯ")]
    [InlineData("fr-FR", "<b>Important information!</b>\n\nBy clicking the \"Accept\" button, I agree to the Privacy Policy and the Terms of Use.", "ACCEPT", "TERMS OF USE")]
    public void The_first_start_asks_in_the_system_language(string language, string notice, string accept, string terms)
    {
        var window = Start(language);

        Assert.Equal(notice, window.message.Text);
        Assert.Equal(accept, window.btnAccept.Text);
        Assert.Equal(terms, window.btnPolicy.Text);
        Assert.Equal(1f, window.Node.GetComponent<CanvasGroup>()!.Alpha);

        // It waits for the player: declining is not possible.
        game.Host.StepSeconds(5);
        Assert.Null(game.World.Root.Find("Game"));
        Assert.False(game.Store.HasKey("GDPR_info"));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    [InlineData("zh-CN")]
    public void Every_text_of_the_consent_window_fits_its_box(string language)
    {
        var window = Start(language);
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        // Taken before the assertion, so a text that overflows still leaves a picture to look at.
        game.Host.Screenshot(Path.Combine(folder, $"Consent_{language}.png"));

        Assert.All(new[] { window.message, window.btnAccept, window.btnPolicy }, text => Assert.False(text.Fit.Overflows, text.Text));
    }

    [Fact]
    public void Accepting_stores_the_consent_and_loads_the_game_once_the_bar_is_full()
    {
        var window = Start("en-GB");
        // Fetched before the click, because the Startup node is gone by the time the game has
        // loaded.
        var bar = game.World.Root.Find("Startup")!.GetComponent<SceneLoader>()!.slider!;
        var barValues = new List<float>();
        game.World.FrameEnded += () =>
        {
            // The handler keeps running on frames after the scene is removed. The guard stops the
            // readings there, so the last one is the bar's final value while it lived, which must
            // be 1.
            if (bar.IsAlive())
            {
                barValues.Add(bar.Value);
            }
        };

        game.Host.Click(window.Node.Find("Accept")!);
        Assert.True(game.Host.StepUntil(() => game.World.Root.Find("Game") is not null, maxSeconds: 1));

        Assert.Equal(1, game.Store.GetInt("GDPR_info"));
        Assert.True(game.Store.SavedSnapshot().ContainsKey("GDPR_info"));
        Assert.Null(Window);
        Assert.Null(game.World.Root.Find("Startup"));
        Assert.NotEmpty(barValues);
        Assert.Equal(1f, barValues[^1]);
        Assert.NotNull(GameManager.Instance);
    }

    [Fact]
    public void A_later_start_goes_straight_to_the_game_without_showing_the_window()
    {
        // Must be stored before the scene loads. Start is not used here because it steps two
        // frames, which would pass before the handler below is watching.
        game.Store.SetInt("GDPR_info", 1);
        game.Host.LoadScene(StartupScene.Path);
        var shown = false;
        // The |= latches, so a single frame with alpha above 0 fails the test. A window that
        // exists but stays at alpha 0 does not count as shown.
        game.World.FrameEnded += () => shown |= Window is { } w && w.Node.GetComponent<CanvasGroup>()!.Alpha > 0f;

        Assert.True(game.Host.StepUntil(() => game.World.Root.Find("Game") is not null, maxSeconds: 1));

        Assert.False(shown);
    }

    [Fact]
    public void The_terms_and_ad_privacy_controls_open_their_pages_and_the_window_stays()
    {
        var window = Start("de");

        game.Host.Click(window.Node.Find("Policy")!);
        game.Host.Click(window.Node.Find("AdsPolicy")!);
        // This button sits on a node of its own, outside the window, and must open the same legal
        // page as the window's Policy control; hence that address comes first and third in the
        // list.
        var legalLink = game.World.Add(new Node("Legal")).Add(new GDPR_button());
        legalLink.ShowPolicy();

        Assert.Equal(["https://lockwork.example/legal", "https://ads.lockwork.example/privacy", "https://lockwork.example/legal"], game.Host.UrlOpener.Opened);
        Assert.Same(window, Window);
    }

    /// <summary>
    /// Sets the language before loading, so the window finds it when it picks its texts, then steps
    /// two frames before looking the window up. If none is there, the ! lets a null through and the
    /// caller fails on first use.
    /// </summary>
    private VantorGDPR Start(string language)
    {
        game.Host.SystemInfo.Language = language;
        game.Host.LoadScene(StartupScene.Path);
        game.Host.Step(2);
        return Window!;
    }
}
