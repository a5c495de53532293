/*
 * Schedules up to two notifications from the countdown that LivesTimeManager hands over when the
 * game is paused or quits, which it does only while lives are missing.
 */
namespace Plumora.Game.Store;

/// <summary>Tells an absent player when the first life is back and when all are.</summary>
internal static class LivesNotifications
{
    public const int FullId = 2211;
    public const int FirstLifeId = 2212;

    public static void Schedule(int lives, int missing, int secondsToNext, int period)
    {
        if (!PushNotificationPopup.IsNotificationAccepted()) return;

        var settings = DefaultData.SharedData();
        if (lives == 0) Add(FirstLifeId, secondsToNext, settings.SingleHeartsFullMsg, "You life is refilled!");
        // With 3 lives missing, 100 seconds to the next and a period of 900, all are back after
        // 100 + 2 * 900 = 1900 seconds.
        Add(FullId, secondsToNext + (missing - 1) * period, settings.HeartsFullMsg, "Your lives are full!");
    }

    private static void Add(int id, int seconds, string? setting, string fallback)
    {
        var text = string.IsNullOrEmpty(setting) ? LocalizationController.GetTranslation(fallback) : setting;
        NotificationsController.AddNotificationAndroid(seconds, text, id);
    }
}
