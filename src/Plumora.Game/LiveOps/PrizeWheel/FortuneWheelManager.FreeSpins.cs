/*
 * Keeps the moment of the next free spin as a tick count in Prefs, with a working copy in
 * _nextFreeTurnTime that both countdowns read. SetNextTurnTime writes only the stored moment, so
 * SetNextFreeTime has to follow before a countdown can show the new wait. UpdateFreeTurnTimer,
 * called from OnUpdate, drives the clock under the wheel, while StartTimer repeats every second
 * for the waiting view and hands over to SpinWheelPurchaseSuccess at zero.
 */
using System.Globalization;

namespace Plumora.Game.LiveOps;

// The free spin's wait: its stored moments, the countdown, the waiting view with its offers, and the reminder.
public sealed partial class FortuneWheelManager
{
    /// <summary>
    /// Loads the stored moment into the working copy. With nothing readable stored, as after
    /// GiveBackInterruptedSpin, the moment is now, so the next UpdateFreeTurnTimer finds no time
    /// remaining and frees the turn.
    /// </summary>
    private void SetNextFreeTime(bool scheduleReminder)
    {
        // TotalHours keeps whole days in the hour count: a period of 30 hours gives 30 here, where
        // Hours would give 6.
        var period = WaitingPeriod();
        (_timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds) = ((int)period.TotalHours, period.Minutes, period.Seconds);
        var now = CustomDateTime.Now;
        var next = ReadTicks(NEXT_FREE_TURN_TIME_NAME) ?? now;

        // A clock that went back never makes the player wait longer than a whole period.
        _nextFreeTurnTime = next - now > period ? now + period : next;
        // Cleared even when the wait is already over; UpdateFreeTurnTimer is what sets it again.
        _isFreeTurnAvailable = false;
        // The seconds come from the capped moment, so the reminder agrees with the countdown.
        if (scheduleReminder && !IsMapCompletionSpin) ScheduleNotification((int)(_nextFreeTurnTime - now).TotalSeconds);
    }

    /// <summary>The wait before the next free spin, longer as more spins are claimed.</summary>
    private static TimeSpan WaitingPeriod()
    {
        // The count rises only when RewardCoins pays a prize, so with none claimed this asks for
        // the wait of spin 1.
        var spin = Prefs.GetInt(claimedSpinsKey) + 1;
        return new TimeSpan(Data.GetNextSpinHours(spin), Data.GetNextSpinMinutes(spin), Data.GetNextSpinSeconds(spin));
    }

    private void SetNextTurnTime()
    {
        StoreTicks(NEXT_FREE_TURN_TIME_NAME, CustomDateTime.Now + WaitingPeriod());
        Prefs.Save();
    }

    private void UpdateFreeTurnTimer()
    {
        // Once the turn is free the text stays at its ready wording until SetNextFreeTime clears
        // the flag.
        if (_isFreeTurnAvailable) return;
        var remaining = _nextFreeTurnTime - CustomDateTime.Now;
        if (remaining <= TimeSpan.Zero)
        {
            parts.NextFreeTurnTimerText.Text = "  " + LocalizationController.GetTranslation("Ready!");
            _isFreeTurnAvailable = true;
        }
        else
        {
            parts.NextFreeTurnTimerText.Text = "  " + Countdown(remaining);
        }
    }

    /// <summary>
    /// The clamp comes before the cast, so a negative wait shows as zero and a huge one cannot
    /// overflow int. Fractions are dropped: 59.9 seconds counts as 59.
    /// </summary>
    private static string Countdown(TimeSpan remaining) => TimeLeft.Clock((int)Math.Clamp(remaining.TotalSeconds, 0, int.MaxValue));

    // ---- The waiting view ----------------------------------------------------------------------------------------------

    private void ShowTimerOnSpinWheel()
    {
        var begun = CheckFreeSpinStatus.FreeSpinsBegun;
        // Without a translation the pattern is just "{0}", so level 12 would give the headline
        // "12".
        var headline = begun
            ? LocalizationController.GetTranslation("FortuneWheelManager_ComebackText1")
            : (LocalizationController.GetTranslation("FortuneWheelManager_FreeSpinsLater") ?? "{0}")
                .Replace("{0}", CheckFreeSpinStatus.LevelBeforeFreeSpins.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (Data.CanShowPremiumSpin) headline += " " + LocalizationController.GetTranslation("FortuneWheelManager_ComebackText2");
        parts.comeBackText.Text = headline ?? "";
        parts.FreeTurnButton.Active = parts.NextTurnTimerWrapper.Active = false;
        // The labels are switched on before the callback runs, so what it hides stays hidden. On
        // false no countdown starts, but the cover and the buy button below are still set.
        SetSpinWheelTextStatus(true, shown =>
        {
            if (!shown) return;
            if (begun)
            {
                ShowRemainigTime();
                return;
            }

            // Before free spins begin there is no wait to count down or to halve, only the level they begin after.
            parts.NextFreeTurnText.Node.Active = parts.decreaseTimeButton.Active = false;
        });
        parts.blackCircleImage.Node.Active = true;
        ShowBuyButton();
    }

    /// <summary>
    /// Looks up both labels and the settings before changing anything; if one is missing it reports
    /// false and leaves the view as it was.
    /// </summary>
    private void SetSpinWheelTextStatus(bool visible, Action<bool>? callback)
    {
        var buyText = FindDeepChildTransform.FindChildTransform(Node, "BuySpinText");
        var nextText = FindDeepChildTransform.FindChildTransform(Node, "NextFreeTurnText");
        if (buyText is null || nextText is null || Data.PrizeWheelPrizeModifier is not { } options)
        {
            Guard.Run(callback, false);
            return;
        }

        // With titleX at 5 and the doubler bought, the line promises 10.
        var best = options.titleX * (PrizeWheelDoublerPopup.IsWheelDoublerPurchased() ? 2 : 1);
        buyText.Require<Label>().Text =
            $"{LocalizationController.GetTranslation("Or Spin Again and Win up to")} {best}{LocalizationController.GetTranslation("x the Prize!")}";
        buyText.Active = nextText.Active = parts.decreaseTimeButton.Active = visible;
        // Has to follow the shared assignment above, which would otherwise overwrite it and show
        // the buy line where no premium spin is offered.
        buyText.Active &= Data.CanShowPremiumSpin;
        parts.buyButtonText.Text = $"{options.gemsToPurchaseSpin}";
        parts.decreaseTimeText.Text = $"{options.gemsToHalfTime}";
        parts.comeBackText.Node.Active = visible;
        Guard.Run(callback, true);
    }

    private void ShowRemainigTime()
    {
        // Cancelling first keeps a single repeat running when this is called again, as it is after
        // a halving.
        HideRemaingTime();
        Every(0, 1, StartTimer);
    }

    private void HideRemaingTime() => CancelCalls(StartTimer);

    private void StartTimer()
    {
        var remaining = _nextFreeTurnTime - CustomDateTime.Now;
        var left = remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining;

        // The halving line ends in the wait that the halving button would leave.
        parts.NextFreeTurnText.Text = $"{LocalizationController.GetTranslation("Next Free Spin")}\n<color=#FFD201FF>{Countdown(left)}</color>\n"
            + $"{LocalizationController.GetTranslation("DECREASE TIME BY 50%:")} <color=#FFD201FF>{Countdown(left / 2)}</color>";
        // The last pass has already drawn zero. The repeat is cancelled before the handover, so
        // that the handover does not run again a second later.
        if (remaining > TimeSpan.Zero) return;
        HideRemaingTime();
        SpinWheelPurchaseSuccess();
    }

    private void ShowBuyButton() => parts.buyButton.Active = Data.CanShowPremiumSpin;

    /// <summary>
    /// Takes half of the remaining wait off the stored moment: at 14:00 with the spin due at 18:00,
    /// half is two hours and 16:00 is stored. Storing comes before SetNextFreeTime, which reads the
    /// moment back.
    /// </summary>
    private void ReduceNextFreeTimeByHalf()
    {
        var now = CustomDateTime.Now;
        var half = (_nextFreeTurnTime - now).Ticks / 2;
        _nextFreeTurnTime = (ReadTicks(NEXT_FREE_TURN_TIME_NAME) ?? now) - TimeSpan.FromTicks(half);
        StoreTicks(NEXT_FREE_TURN_TIME_NAME, _nextFreeTurnTime);
        Prefs.Save();
        // The old reminder goes before SetNextFreeTime schedules the new one; both use
        // notificationId, so cancelling afterwards would remove the new one.
        RemoveNotification();
        SetNextFreeTime(true);
        ShowRemainigTime();
    }

    // ---- Reminders -----------------------------------------------------------------------------------------------------

    public void ScheduleNotification(int seconds)
    {
        // The text from the settings wins; notificationMsg, translated in OnCreated, serves when
        // it is empty.
        var text = Data.FortuneWheelReadyMsg;
        AddNotificationForSpinWheelAndroid(seconds, string.IsNullOrEmpty(text) ? notificationMsg : text, notificationId);
    }

    public void RemoveNotification()
    {
        if (PushNotificationPopup.IsNotificationAccepted()) CustomNotificationsController.CancelNotification(notificationId);
    }

    public void AddNotificationForSpinWheelAndroid(int seconds, string message, int id) =>
        NotificationsController.AddNotificationAndroid(seconds, message, id);

    // ---- Stored moments ------------------------------------------------------------------------------------------------

    /// <summary>A moment stored as its tick count; text that is not one, or lies outside the calendar, counts as absent.</summary>
    public static DateTime? ReadTicks(string key) =>
        long.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
        && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
        && new DateTime(ticks, DateTimeKind.Local) is var moment && StoredMoment.IsInRange(moment)
            ? moment
            : null;

    /// <summary>
    /// Writes invariant digits, which ReadTicks parses back as local time. It does not save, so
    /// callers follow it with Prefs.Save.
    /// </summary>
    private static void StoreTicks(string key, DateTime moment) =>
        Prefs.SetString(key, moment.Ticks.ToString(CultureInfo.InvariantCulture));
}
