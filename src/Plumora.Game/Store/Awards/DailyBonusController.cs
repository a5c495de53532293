using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// The daily bonus: once in every interval a calendar of seven days gives the rewards of the day the streak has reached. Coming
/// back later than one interval after the bonus fell due starts the streak over. It is looked at once per start of the game.
/// </summary>
public static class DailyBonusController
{
    public const int maxDays = 7;
    public const int androidNotificationId = 222111;
    public const int androidNotifSpecialAwardID = 156456;
    public const int dailyBonusActivationLevel = 2;
    public const string dailyBonusActivationKey = "Zub_Daily_Bonus_Activation";
    public const string nextDailyBonusKey = "Zub_Next_Daily_Bonus";
    public const string dailyBonusConsectiveDaysKey = "Zub_Daily_Bonus_Consective_Days";
    public const string dailyBonusRewardVideoFrequencyPrefs = "Wex_DailyBnousRewardVideoFrequencyPrefs";
    public const string isFirstTimeSpecialAward = "Wex_IsFirstTimeSpecialAward";
    public const string timeToResetSpecialFirstPrizeNotif = "Wex_timeToResetSpecialFirstPrizeNotif";
    private const int ActivationMark = 1212;
    private const string FirstTimeMark = "12345";
    private const int DefaultBonusTime = 86400;
    private const string ReminderText = "Daily Login Bonus is available now! Come claim your prize!";
    private const string FirstPrizeReminderText = "Your Unlimited Lives are active for 2 more hours! Let's crush some levels!";
    private const int FirstPrizeReminderLead = 7200;

    /// <summary>
    /// The day and grant id of a calendar that is up, neither claimed nor closed. The next bonus time is stored as the calendar
    /// opens, so without this a kill before the claim would lose the day; with it the next start shows that day again.
    /// </summary>
    private const string ShownBonusKey = "daily-bonus.shown";

    /// <summary>Ends the record of a kept calendar that showed the very first prize in place of day 1's rewards.</summary>
    private const string FirstPrizeMark = "|first-prize";

    /// <summary>Seconds between two bonuses.</summary>
    public static int bonusTime
    {
        get => App.State<Statics>().BonusTime;
        private set => App.State<Statics>().BonusTime = value;
    }

    public static int DailyBonusPopuFrequencyCount
    {
        get => Prefs.GetInt(dailyBonusRewardVideoFrequencyPrefs);
        set => Prefs.SetInt(dailyBonusRewardVideoFrequencyPrefs, value);
    }

    private static DefaultData Settings => DefaultData.SharedData();

    public static void CheckForActivation(int maxUnlockedLevel)
    {
        if (maxUnlockedLevel > 1 && !IsDailyBonusActivated()) ActivateDailyBonus();
    }

    public static void ActivateDailyBonus()
    {
        Prefs.SetInt(dailyBonusActivationKey, ActivationMark);
        Prefs.Save();
    }

    public static bool IsDailyBonusActivated() => Prefs.GetInt(dailyBonusActivationKey) != 0;

    /// <summary>Introduces the bonus once, after the first won level, and then looks at it.</summary>
    public static void CheckForDailyBonusTutorial(Action callback)
    {
        if (IsDailyBonusActivated())
        {
            callback();
            return;
        }

        PopupManager.SharedManager().CreateDailyBonusTutorialPopup().Require<DailyBonusTutorialPopup>().Init(() =>
        {
            ActivateDailyBonus();
            CheckForDailyBonus(callback);
        });
    }

    /// <summary>Shows the bonus when it is due; <paramref name="callback"/> runs exactly once, when the way on is free.</summary>
    public static void CheckForDailyBonus(Action callback) => CheckDailyBonusStatus(callback);

    /// <summary>
    /// As <see cref="CheckForDailyBonus(Action)"/>, and tells the callback whether the bonus video followed the calendar: the
    /// start of a visit gives the video the place of one of its own popups.
    /// </summary>
    public static void CheckForDailyBonus(Action<bool> callback)
    {
        var isVideoOffered = false;
        CheckDailyBonusStatus(() => callback(isVideoOffered), () => isVideoOffered = true);
    }

    public static void CheckDailyBonusStatus(Action callback) => CheckDailyBonusStatus(callback, null);

    private static void CheckDailyBonusStatus(Action callback, Action? videoOffered)
    {
        if (!Settings.IsDailyBonusActive || !IsDailyBonusActivated())
        {
            callback();
            return;
        }

        if (Settings.DailyBonusIntervalInHours > 0) bonusTime = (int)Math.Min(Settings.DailyBonusIntervalInHours * 60 * 60, int.MaxValue);
        if (ShownBonus() is var (shownDay, shownGrant, shownFirstPrize))
        {
            ShowBonusPopup(callback, true, shownGrant, shownDay, shownFirstPrize, videoOffered);
            return;
        }

        var now = CustomDateTime.Now;
        if (StoredMoment.Read(nextDailyBonusKey) is { } next)
        {
            if (now < next)
            {
                // A moment further off than one interval was stored before the clock went back: it waits one interval at most.
                if (StoredMoment.SecondsSince(now, next) > bonusTime) StoredMoment.Write(nextDailyBonusKey, StoredMoment.Plus(now, TimeSpan.FromSeconds(bonusTime)));
                callback();
                return;
            }

            if (StoredMoment.SecondsSince(next, now) > bonusTime) ResetBonusDay();
        }

        var grant = $"daily-bonus:{now.Ticks.ToString(CultureInfo.InvariantCulture)}";
        Prefs.SetString(ShownBonusKey, $"{GetBonusDay().ToString(CultureInfo.InvariantCulture)}|{grant}");
        SetNextBonusTimeAndNotification(now);
        ShowBonusPopup(callback, true, grant, videoOffered: videoOffered);
        UpdateBonusDay();
    }

    public static void SetNextBonusTimeAndNotification(DateTime now)
    {
        StoredMoment.Write(nextDailyBonusKey, StoredMoment.Plus(now, TimeSpan.FromSeconds(bonusTime)));
        Prefs.Save();
        var text = LocalizationController.GetTranslation(Settings.DailyBonusNotificationText ?? "");
        NotificationsController.AddDailyBonusNotification(string.IsNullOrEmpty(text) ? ReminderText : text, bonusTime, androidNotificationId);
    }

    public static DateTime GetNextBonusTime() => StoredMoment.Read(nextDailyBonusKey) ?? CustomDateTime.Now;

    /// <summary>The day of the streak whose rewards come next, 1 to 7; anything else stored counts as day 1.</summary>
    public static int GetBonusDay() => Prefs.GetInt(dailyBonusConsectiveDaysKey, 1) is var day and >= 1 and <= maxDays ? day : 1;

    public static void UpdateBonusDay() => StoreDay(GetBonusDay() % maxDays + 1);

    public static void ResetBonusDay() => StoreDay(1);

    /// <summary>Opens the calendar for the stored day; with no rewards for it, the way goes on at once.</summary>
    public static void ShowBonusPopup(Action callback, bool showCloseButton, string grantId, int? shownDay = null, bool isFirstPrize = false,
        Action? videoOffered = null)
    {
        var day = shownDay ?? GetBonusDay();
        var rewards = (Settings.GetDailyRewardsForDay(day) ?? []).Where(reward => reward.awardValue > 0).ToList();
        if (rewards.Count == 0)
        {
            ForgetShownBonus();
            callback();
            return;
        }

        // The first prize is marked as given when its calendar opens: the calendar kept for a kill remembers it in the same write.
        if (day == 1 && !Prefs.Has(isFirstTimeSpecialAward) && Prefs.GetString(ShownBonusKey) is var shown && shown.EndsWith(grantId, StringComparison.Ordinal))
            Prefs.SetString(ShownBonusKey, shown + FirstPrizeMark);
        if ((IsFirstTimeSpecialAward() || isFirstPrize) && day == 1)
        {
            rewards = [new(PrizesType.Lives, Settings.specialFirstPrizeInfo.unlimitedLives)];
            SetNextNotificationForFirstSpecialAward();
        }

        var popup = PopupManager.SharedManager().CreateDailyBonusPopup().Require<DailyBonusPopup>();
        popup.Init(day, GetNextBonusTime(), showCloseButton, rewards, () => AfterBonus(callback, videoOffered), grantId);
    }

    /// <summary>The calendar is answered, by its claim or by closing it: a later start does not show it again.</summary>
    public static void ForgetShownBonus()
    {
        if (!Prefs.Has(ShownBonusKey)) return;
        Prefs.Delete(ShownBonusKey);
        Prefs.Save();
    }

    /// <summary>A calendar that a kill left up, unpaid, and whether it held the first prize; a record that cannot be read counts as none.</summary>
    private static (int Day, string Grant, bool IsFirstPrize)? ShownBonus()
    {
        var record = Prefs.GetString(ShownBonusKey);
        var isFirstPrize = record.EndsWith(FirstPrizeMark, StringComparison.Ordinal);
        var parts = (isFirstPrize ? record[..^FirstPrizeMark.Length] : record).Split('|', 2);
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            && day is >= 1 and <= maxDays && parts[1].Length > 0 && !Wallet.HasPaid(parts[1]))
            return (day, parts[1], isFirstPrize);
        if (Prefs.Has(ShownBonusKey)) Prefs.Delete(ShownBonusKey);
        return null;
    }

    /// <summary>True only the very first time it is asked.</summary>
    public static bool IsFirstTimeSpecialAward()
    {
        if (Prefs.Has(isFirstTimeSpecialAward)) return false;
        Prefs.SetString(isFirstTimeSpecialAward, FirstTimeMark);
        Prefs.Save();
        return true;
    }

    public static void SetNextNotificationForFirstSpecialAward()
    {
        var info = Settings.specialFirstPrizeInfo;
        var text = LocalizationController.GetTranslation(info.notificationText ?? "");
        NotificationsController.AddDailyBonusNotification(string.IsNullOrEmpty(text) ? FirstPrizeReminderText : text,
            (int)Math.Clamp(info.unlimitedLives * 3600L - FirstPrizeReminderLead, 0, int.MaxValue), androidNotifSpecialAwardID);
        var withdrawal = TimeSpan.FromHours(Math.Clamp((double)info.unlimitedLives - info.hoursBeforeResetingNotif, -1e6, 1e6));
        SaveTimeForResetingSpecialFirstPrizeNotif(StoredMoment.Plus(CustomDateTime.Now, withdrawal));
    }

    public static void SaveTimeForResetingSpecialFirstPrizeNotif(DateTime moment) => StoredMoment.Write(timeToResetSpecialFirstPrizeNotif, moment);

    public static DateTime GetTimeForResetingSpecialFirstPrizeNotif() =>
        StoredMoment.Read(timeToResetSpecialFirstPrizeNotif) ?? new DateTime(1999, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Withdraws the reminder of the first prize once the lives it promised are nearly over anyway.</summary>
    public static void CheckForResetingSpecialFirstPrizeNotif()
    {
        var moment = GetTimeForResetingSpecialFirstPrizeNotif();
        if (moment > new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local) && moment < CustomDateTime.Now)
            CustomNotificationsController.CancelNotification(androidNotifSpecialAwardID);
    }

    /// <summary>True after every so many bonuses, which restarts the count.</summary>
    public static bool DailyRewardedVideoFrequencyCheck()
    {
        if (DailyBonusPopuFrequencyCount < Settings.FrequencyForDailyRewardVideoBonus)
        {
            Log.Info("Cannot show daily bonus rewarded video popup.");
            return false;
        }

        DailyBonusPopuFrequencyCount = 0;
        Log.Info("Can show daily bonus rewarded video popup.");
        return true;
    }

    private static void AfterBonus(Action callback, Action? videoOffered)
    {
        DailyBonusPopuFrequencyCount++;
        var isVideoReady = AdController.SharedController().IsRewardedVideoAvailable();
        var isFrequencyMet = DailyRewardedVideoFrequencyCheck();
        if (isVideoReady && isFrequencyMet && Settings.CanShowDailyRewardVideoBonusPopup(LevelsMap.GetMaximumUnlockedLevel())
            && !InitScript.IsAnyIapMadeStatic())
        {
            PopupManager.SharedManager().CreateSpecialVideoBonusPopup().Require<SpecialVideoBonusPopup>().Init(false, callback);
            Guard.Run(videoOffered);
            return;
        }

        callback();
    }

    private static void StoreDay(int day)
    {
        Prefs.SetInt(dailyBonusConsectiveDaysKey, day);
        Prefs.Save();
    }

    private sealed class Statics
    {
        public int BonusTime = DefaultBonusTime;
    }
}
