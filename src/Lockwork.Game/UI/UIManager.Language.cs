using Lockwork.Engine.Platform;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

public sealed partial class UIManager
{
    /// <summary>The caption of the language control.</summary>
    public UIText? langText;

    /// <summary>The game's language for a system culture name: Russian for the Russian, Belarusian and Ukrainian cultures, Chinese for any Chinese one, otherwise English.</summary>
    public static string LanguageForSystem(string cultureName) =>
        cultureName.Split('-', '_')[0].ToLowerInvariant() switch
        {
            "ru" or "be" or "uk" => PreferencesManager.LANGUAGE_RU,
            "zh" => PreferencesManager.LANGUAGE_CN,
            _ => PreferencesManager.LANGUAGE_EN,
        };

    /// <summary>Steps to the next language: English, Russian, Chinese, and round again.</summary>
    public void ChangeLanguage()
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        var next = preferences.GetLang() switch
        {
            PreferencesManager.LANGUAGE_EN => PreferencesManager.LANGUAGE_RU,
            PreferencesManager.LANGUAGE_RU => PreferencesManager.LANGUAGE_CN,
            _ => PreferencesManager.LANGUAGE_EN,
        };
        preferences.SetLang(next);
        PlayTap();
        UpdateLangIcon();
    }

    /// <summary>Names the language the next tap selects.</summary>
    public void UpdateLangIcon()
    {
        if (langText is null || PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        langText.Text = preferences.GetLang() switch
        {
            PreferencesManager.LANGUAGE_EN => "RU",
            PreferencesManager.LANGUAGE_CN => "EN",
            _ => "中国",
        };
    }

    /// <summary>A language asked for at start is stored from now on; else the first start takes the system language and later starts apply the stored one.</summary>
    private void ChooseLanguage()
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        if (World.Services.TryGet<StartOptions>()?.Language is { } asked)
        {
            preferences.SetLang(LanguageForSystem(asked));
            return;
        }

        var table = GameTexts.Of(World);
        if (preferences.HasLang())
        {
            table.SetLanguage(preferences.GetLang());
            return;
        }

        var system = World.Services.TryGet<ISystemInfo>()?.Language ?? System.Globalization.CultureInfo.CurrentUICulture.Name;
        preferences.SetLang(LanguageForSystem(system));
    }
}
