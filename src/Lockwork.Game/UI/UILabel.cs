using Lockwork.Engine;
using Lockwork.Engine.Localization;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI;

/// <summary>Keeps the UI text on its node showing the localised caption of <see cref="labelKey"/>, in every language change.</summary>
public sealed class UILabel : Component
{
    /// <summary>The caption's key in the localisation table.</summary>
    public string labelKey = "";

    /// <summary>Numbers filled into the caption's placeholders ("{0}", and "{0:…}" for the counted word).</summary>
    public object[] formatArgs = [];

    private LocalizationTable? table;

    /// <summary>Re-reads the caption (after code changed <see cref="labelKey"/>); no key yet leaves the text empty.</summary>
    public void UpdateLabel()
    {
        if (Node?.GetComponent<UIText>() is { } text && Node.World is { } world)
        {
            var table = GameTexts.Of(world);
            text.Text = labelKey.Length == 0 ? "" : formatArgs.Length == 0 ? table.Get(labelKey) : table.Format(labelKey, formatArgs);
        }
    }

    protected override void Awake()
    {
        table = GameTexts.Of(World);
        table.LanguageChanged += UpdateLabel;
        UpdateLabel();
    }

    protected override void OnDestroy()
    {
        if (table is not null)
        {
            table.LanguageChanged -= UpdateLabel;
        }
    }
}
