using Lockwork.Engine;
using Lockwork.Engine.Localization;
using Lockwork.Engine.Storage;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Core;

/// <summary>
/// The typed front of the preference store: balance, level progress, switches, language,
/// walkthrough unlocks, the rate-prompt flag and the bonus and banner dates. Nothing is cached;
/// every read goes to the store.
/// </summary>
public sealed class PreferencesManager : Singleton<PreferencesManager>
{
    public const string LANGUAGE_EN = "en-US";
    public const string LANGUAGE_RU = "ru-RU";
    public const string LANGUAGE_CN = "zh-CN";

    /// <summary>Raised after every balance change, even to the same value.</summary>
    public readonly EngineEvent balanceEvent = new();

    private IPreferenceStore store = null!;

    public enum AudioState
    {
        NORMAL = 0,
        MUTE = 1,
    }

    public enum VibrateState
    {
        NORMAL = 0,
        MUTE = 1,
    }

    protected override void Awake()
    {
        store = World.Services.Get<IPreferenceStore>();
        if (GetLevelState(1) == GameManager.LevelState.CLOSED)
        {
            SetLevelState(1, GameManager.LevelState.OPENED);
        }
    }

    public int GetBalance() => store.GetInt(PreferenceKeys.Balance);

    /// <summary>Stores the complete new balance (not a difference); a balance never goes below 0.</summary>
    public void SetBalance(int value)
    {
        store.SetInt(PreferenceKeys.Balance, Math.Max(0, value));
        CommitChanges();
        balanceEvent.Execute();
    }

    /// <summary>
    /// Adds <paramref name="amount"/> coins (a negative amount takes them), keeping the balance
    /// within 0 … <see cref="int.MaxValue"/>; returns how many were actually added.
    /// </summary>
    public int AddCoins(int amount)
    {
        var before = GetBalance();
        var after = (int)Math.Clamp((long)before + amount, 0, int.MaxValue);
        SetBalance(after);
        return after - before;
    }

    public int GetLastOpenedLevelID() => store.GetInt(PreferenceKeys.LastOpenedLevel, 1);

    /// <summary>Opens a level; the highest opened level only ever grows.</summary>
    public void OpenLevel(int levelID)
    {
        if (levelID > GetLastOpenedLevelID())
        {
            store.SetInt(PreferenceKeys.LastOpenedLevel, levelID);
        }

        SetLevelState(levelID, GameManager.LevelState.OPENED);
    }

    public void CompleteLevel(int levelID) => SetLevelState(levelID, GameManager.LevelState.COMPLETED);

    public void SetLevelState(int levelID, GameManager.LevelState state) => StoreInt(PreferenceKeys.LevelState(levelID), (int)state);

    public GameManager.LevelState GetLevelState(int levelID) =>
        (GameManager.LevelState)store.GetInt(PreferenceKeys.LevelState(levelID), (int)GameManager.LevelState.CLOSED);

    public AudioState GetSoundState() => (AudioState)store.GetInt(PreferenceKeys.SoundState);

    public void SetSoundState(AudioState state) => StoreInt(PreferenceKeys.SoundState, (int)state);

    public bool IsOn(AccessOption option) => store.GetInt(PreferenceKeys.Access(option)) == 1;

    public void SetOption(AccessOption option, bool on) => StoreInt(PreferenceKeys.Access(option), on ? 1 : 0);

    public VibrateState GetVibrateState() => (VibrateState)store.GetInt(PreferenceKeys.VibrateState);

    public void SetVibrateState(VibrateState state) => StoreInt(PreferenceKeys.VibrateState, (int)state);

    /// <summary>Flushes the store to disk.</summary>
    public void CommitChanges() => store.Save();

    public bool WalkthroughtUnlocked(int levelId) => store.GetInt(PreferenceKeys.Walkthrough(levelId)) == 1;

    public void UnlockWalkthrough(int levelId) => StoreInt(PreferenceKeys.Walkthrough(levelId), 1);

    /// <summary>Whether a language was ever chosen (the first start has none).</summary>
    public bool HasLang() => store.GetString(PreferenceKeys.Language) is { Length: > 0 };

    public string GetLang() => store.GetString(PreferenceKeys.Language, LANGUAGE_EN) is { Length: > 0 } lang ? lang : LANGUAGE_EN;

    /// <summary>Stores the language and switches the localisation table (when the host has one) to it.</summary>
    public void SetLang(string lang)
    {
        store.SetString(PreferenceKeys.Language, lang);
        World.Services.TryGet<LocalizationTable>()?.SetLanguage(lang);
        CommitChanges();
    }

    /// <summary>Records that the player pressed "rate" on the rate prompt.</summary>
    public void ShowBeggar() => StoreInt(PreferenceKeys.BeggarState, 1);

    public bool IsShowBeggar() => store.GetInt(PreferenceKeys.BeggarState) == 1;

    public void SetPromoTimer(DateTime time)
    {
        store.SetString(PreferenceKeys.PromoTimer, StoredDate.ToText(time));
        CommitChanges();
    }

    /// <summary>When the next bonus level opens; missing until the first run starts the timer.</summary>
    public StoredDate GetPromoTimer() => ReadDate(PreferenceKeys.PromoTimer);

    public void SetLastOpenedPromoLevel(int id) => StoreInt(PreferenceKeys.LastOpenedPromoLevel, id);

    public int GetLastOpenedPromoLevel() => store.GetInt(PreferenceKeys.LastOpenedPromoLevel);

    /// <summary>Stores the next banner date without flushing.</summary>
    public void SetNativeBanner(DateTime date) => store.SetString(PreferenceKeys.NativeBanner, StoredDate.ToText(date));

    /// <summary>The earliest time the next native banner may show; missing until the first run sets it.</summary>
    public StoredDate GetNativeBanner() => ReadDate(PreferenceKeys.NativeBanner);

    internal StoredDate ReadDate(string key) => StoredDate.Read(store, key);

    private void StoreInt(string key, int value)
    {
        store.SetInt(key, value);
        CommitChanges();
    }
}
