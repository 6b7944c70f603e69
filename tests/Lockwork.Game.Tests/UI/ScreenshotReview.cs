using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

/// <summary>
/// The shared half of the screenshot tests: every screen in every language, the check that each
/// caption on screen is a translated text rather than its key, and the PNG under screenshots/ in the
/// test output for review.
/// </summary>
internal static class ScreenshotReview
{
    private static readonly string[] Languages = [PreferencesManager.LANGUAGE_EN, PreferencesManager.LANGUAGE_RU, PreferencesManager.LANGUAGE_CN];

    public static TheoryData<string, string> InEveryLanguage(IEnumerable<string> screens)
    {
        var cases = new TheoryData<string, string>();
        foreach (var screen in screens)
        {
            foreach (var language in Languages)
            {
                cases.Add(screen, language);
            }
        }

        return cases;
    }

    /// <summary>Lets the screen settle, checks its captions and saves it as <c>{screen}_{language}.png</c>.</summary>
    public static void CheckAndSave(GameHost game, string screen, string language)
    {
        game.Host.StepSeconds(2.5);

        var labels = game.World.Root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy)
            .SelectMany(n => n.GetComponents<UILabel>())
            .ToArray();
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.NotEqual(label.labelKey, label.Node.GetComponent<UIText>()!.Text));

        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        game.Host.WindowShot(Path.Combine(folder, $"{screen}_{language}.png"));
    }
}
