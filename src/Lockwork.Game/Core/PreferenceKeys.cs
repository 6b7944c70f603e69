using System.Globalization;

namespace Lockwork.Game.Core;

/// <summary>Every key the game keeps in the preference store.</summary>
public static class PreferenceKeys
{
    public const string Balance = "PlayerCoinsBalance";
    /// <summary>
    /// Read with a default of 1, so level 1 counts as opened before anything is stored.
    /// </summary>
    public const string LastOpenedLevel = "LastOpenedLevelID";
    /// <summary>
    /// Holds the enum's number (0 normal, 1 mute), so renumbering the enum would change the meaning
    /// of saved values.
    /// </summary>
    public const string SoundState = "Game.SoundState";
    public const string VibrateState = "Game.VibrateState";
    public const string Language = "Language";
    /// <summary>
    /// Only a stored 1 stops the rating prompt.
    /// </summary>
    public const string BeggarState = "BeggarState";
    public const string PromoTimer = "PromoTimer";
    public const string LastOpenedPromoLevel = "LastOpenedPromoLevel";
    public const string NativeBanner = "NativeBanner";
    public const string StandartNotificationDate = "StandartNotificationDate";
    public const string PostNotificationOpenBonusLevel = "PostNotification_openBonusLevel";
    public const string GdprInfo = "GDPR_info";

    /// <summary>"Access.ReduceMotion": one of the player's ease-of-play switches, 1 when on.</summary>
    public static string Access(AccessOption option) => $"Access.{option}";

    /// <summary>"Level007.State": the level number with at least three digits.</summary>
    public static string LevelState(int levelID) => string.Create(CultureInfo.InvariantCulture, $"Level{levelID:D3}.State");

    /// <summary>"UnlockWalkthrough7": the plain level number.</summary>
    public static string Walkthrough(int levelId) => string.Create(CultureInfo.InvariantCulture, $"UnlockWalkthrough{levelId}");
}
