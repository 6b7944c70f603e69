using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Scenes;

namespace Lockwork.Game.Services.Consent;

/// <summary>
/// The consent window of the start-up scene. Until the player accepts the privacy policy and the
/// terms of use it stays on screen; once accepted (stored as "GDPR_info") it never shows again and
/// the game scene loads. Its texts are its own, in four languages chosen by the system language,
/// since the localisation table belongs to the game scene.
/// </summary>
public class GDPR : Component
{
    /// <summary>Three texts per language (notice, accept caption, terms caption): English, Russian, German, Chinese.</summary>
    public static readonly string[] languages =
    [
        "<b>Important information!</b>\n\nBy clicking the \"Accept\" button, I agree to the Privacy Policy and the Terms of Use.",
        "ACCEPT",
        "TERMS OF USE",
        "<b>Важная информация!</b>\n\nНажимая кнопку \"Принять\", я соглашаюсь с Политикой конфиденциальности и Условиями пользования.",
        "<b>ПРИНЯТЬ</b>",
        "УСЛОВИЯ ПОЛЬЗОВАНИЯ",
        "<b>Wichtige Information!</b>\n\nDurch Klicken auf die Schaltfläche \"Akzeptieren\" stimme ich der Datenschutzrichtlinie und den Nutzungsbedingungen zu.",
        "Akzeptieren",
        "Nutzungsbedingungen",
        "<b>重要信息！</b>\n\n通过点击“接受”按钮，我将同意隐私政策和使用条款。",
        "接受",
        "使用条款",
    ];

    public SceneLoader sceneLoader = null!;

    /// <summary>The notice.</summary>
    public UIText message = null!;

    /// <summary>The accept button's caption.</summary>
    public UIText btnAccept = null!;

    /// <summary>The terms button's caption.</summary>
    public UIText btnPolicy = null!;

    /// <summary>Index in <see cref="languages"/> of the chosen language's notice: 0, 3, 6 or 9.</summary>
    public int currentLanguage { get; private set; }

    private IPreferenceStore Store => World.Services.Get<IPreferenceStore>();

    /// <summary>Where a system language's texts start: Russian, Ukrainian and Belarusian read Russian; any other unknown one English.</summary>
    public static int LanguageIndex(string systemLanguage) =>
        systemLanguage.Split('-', '_')[0].ToLowerInvariant() switch
        {
            "ru" or "uk" or "be" => 3,
            "de" => 6,
            "zh" => 9,
            _ => 0,
        };

    /// <summary>Bound to the accept button.</summary>
    public void AcceptPolicy()
    {
        sceneLoader.LoadScene(1);
        Store.SetInt(PreferenceKeys.GdprInfo, 1);
        Store.Save();
        Node.Destroy();
    }

    /// <summary>Bound to the terms button: the legal page in the browser.</summary>
    public void ShowPolicy() => World.OpenUrl(World.Settings().LegalPageUrl);

    protected override void Start()
    {
        if (Store.HasKey(PreferenceKeys.GdprInfo))
        {
            sceneLoader.LoadScene(1);
            Node.Destroy();
            return;
        }

        currentLanguage = LanguageIndex(World.Services.TryGet<ISystemInfo>()?.Language ?? "");
        message.Text = languages[currentLanguage];
        btnAccept.Text = languages[currentLanguage + 1];
        btnPolicy.Text = languages[currentLanguage + 2];

        // Transparent in the scene until its texts are set.
        Node.GetComponent<CanvasGroup>()!.Alpha = 1f;
    }
}
