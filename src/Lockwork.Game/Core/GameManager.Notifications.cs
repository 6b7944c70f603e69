/*
 * Hands the push controller up to two localized reminders when the game loses focus. One is for a
 * player with levels left: ProgressReminderDue keeps its date in the preference store, so repeated
 * absences share it. The other is dated by the bonus timer, and a one-shot key in the same store
 * picks its text.
 */
using Lockwork.Engine.Storage;

namespace Lockwork.Game.Core;

public sealed partial class GameManager
{
    private static readonly Dictionary<string, string> ProgressReminder = new()
    {
        ["en"] = "There are more doors to open and adventures to challenge!",
        ["ru"] = "Ещё больше дверей и приключений за ними!",
        ["zh-Hant"] = "有更多的门可以开放和冒险挑战！",
    };

    private static readonly Dictionary<string, string> BonusContentReminder = new()
    {
        ["en"] = "New content is here! Only for couple of days",
        ["ru"] = "Новый контент уже здесь! Только несколько дней",
        ["zh-Hant"] = "新内容在这里！ 只有几天",
    };

    private static readonly Dictionary<string, string> BonusLevelReminder = new()
    {
        ["en"] = "Wow, what's this? A new level!",
        ["ru"] = "Вау, что это? Новый уровень!",
        ["zh-Hant"] = "哇这是什么 一个新的水平！",
    };

    /// <summary>Schedules the progress and bonus-level reminders; runs whenever the game loses focus.</summary>
    public void RegisterNotifications()
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        var now = Now;
        if (preferences.GetLastOpenedLevelID() < maxLevels)
        {
            var due = ProgressReminderDue(preferences, now);
            // False only when the stored date equals this very instant; a missing or passed one
            // has just been replaced by a later date.
            if (due > now)
            {
                oneSignalController?.PostNotification(ProgressReminder, due);
            }
        }

        // A timer without a date fails the pattern, so nothing is posted and the key below stays
        // for a later absence.
        if (preferences.GetLastOpenedPromoLevel() <= 5 && preferences.GetPromoTimer().Date is { } promoTimer && promoTimer > now)
        {
            var store = World.Services.Get<IPreferenceStore>();
            var contents = BonusContentReminder;
            if (store.HasKey(PreferenceKeys.PostNotificationOpenBonusLevel))
            {
                // Deleted on use, so later absences return to the content text until the key is
                // set again.
                store.DeleteKey(PreferenceKeys.PostNotificationOpenBonusLevel);
                contents = BonusLevelReminder;
            }

            oneSignalController?.PostNotification(contents, promoTimer);
        }
    }

    /// <summary>
    /// The progress reminder is due 120 h after the first time away, and keeps that date until it
    /// passes; from then on each time away sets it 480 h ahead.
    /// </summary>
    private DateTime ProgressReminderDue(PreferencesManager preferences, DateTime now)
    {
        var store = World.Services.Get<IPreferenceStore>();
        var stored = preferences.ReadDate(PreferenceKeys.StandartNotificationDate);
        if (stored.IsMissing)
        {
            var first = now.AddHours(120);
            store.SetString(PreferenceKeys.StandartNotificationDate, StoredDate.ToText(first));
            return first;
        }

        // An unreadable date is replaced like a passed one.
        if (stored.Date is { } due && due >= now)
        {
            return due;
        }

        // Counted from now, not from the old date: a first absence at hour 0 stores 120, one at
        // hour 50 still returns 120, one at hour 130 stores 610.
        var next = now.AddHours(480);
        store.SetString(PreferenceKeys.StandartNotificationDate, StoredDate.ToText(next));
        return next;
    }
}
