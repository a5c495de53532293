using System.Globalization;

namespace Plumora.Game.LiveOps;

// Who may take part, the countdown, the player's rank, the end, the prizes and the reminders.
public abstract partial class LeaderboardData
{
    private const string IsUserClaimedForStarTournamentAward = "^>_t:{^245$}nb+_:%";
    private const string LeaderBoardShownPrefs = "LBS:{$%#bfvbrk#%$$%%^&_)(";
    private const string LeaderboardShownAfterTrophyClick = "LbStc$#@@##$$%%###&&&&*******$%#@";
    private const string ReminderNotifPref = "strnp_)(@+_+#$%*&";
    private const string eventLoggedPrefs = "stelgp%^@#$%^&)*(&";
    private const string OpenGameDaysDiffPrefs = "%bjyt^&*(uw_+<K#$(f";
    private const string PrizeGrantPrefix = "StarTournamentPrize";

    private const int SecondsPerHour = 3600;

    /// <summary>Reminders by the window's length in hours: the hours after the start at which each of the three goes.</summary>
    private static readonly (int From, int To, int[] Hours)[] ReminderTable =
        [(24, 47, [23]), (48, 71, [24, 47]), (72, 95, [24, 48, 71])];

    /// <summary>The text on the trophy: the rank with "#", "#0" before there is one.</summary>
    public string PlayerRankText { get; private set; } = "#0";

    /// <summary>Whether the player may take part: far enough on, or back after some days away.</summary>
    public bool IsValidLevelToStartStarTournament()
    {
        currentLevel = LevelsMap.GetMaximumUnlockedLevel() + 1;
        if (TournamentMoment.ReadBinary(Key(OpenGameDaysDiffPrefs)) is { } lastOpen)
            HowManyDaysUserDidNotPlayGame = Math.Max(0, (int)(Now - lastOpen).TotalDays);

        var byLevel = isStarTournamentEnable && HasClearedXXLevels >= 1 && currentLevel > HasClearedXXLevels;
        var byAbsence = HasClearedMinXXLevel >= 1 && currentLevel >= HasClearedMinXXLevel
            && HowManyDaysUserDidNotPlayGame >= HasNotPlayedForXXDays;
        return byLevel || byAbsence;
    }

    public bool IsUserClaimedStarTournamentAward() => IsSet(IsUserClaimedForStarTournamentAward);

    /// <summary>Starts or goes on with the tournament of the running window.</summary>
    public void SetStarTournament()
    {
        Controller.EnableStarTournamentTrophy();
        ReadFromFileMyPlayerData();
        ScheduleTournament();
        if (IsStarTournamentStarted() && !AreAIPlayersDataFilesCreated())
        {
            GenerataAIPlayers();
            DefaultIntialMyPlayerData();
        }

        SetInt(HasTournamentStartedPref, 1);
        SetInt(StarTournamentWasStartedPref, 1);
        SetInt(IsUserClaimedForStarTournamentAward, 0);
    }

    /// <summary>Reads the time left from the clock and counts it down from here, or shows the end.</summary>
    public void ScheduleTournament()
    {
        TotalSecondsForStarTournament = GetRemainingSecondsToEndTournament();
        if (TotalSecondsForStarTournament <= 0)
        {
            SetTournamentFinishedText();
            return;
        }

        messageTerm = "StarTournament_OngoingMessageText";
        isTicking = true;
        StartTimerForStarTournament();
        ScheduleReminderNotificationStarTournament();
    }

    /// <summary>One second of the countdown; the tick that sees nothing left ends the tournament.</summary>
    public void StartTimerForStarTournament()
    {
        var left = TotalSecondsForStarTournament;
        TotalSecondsForStarTournament = left - 1;
        (countdown, isFinishedShown) = (TimeLeft.Clock(left), false);
        Controller.ShowTexts(this);
        if (left > 0) return;

        SetTournamentFinishedText();
        SetInt(HasTournamentStartedPref, 0);
        SetInt(StarTournamentFinishedPrefs, 1);
        if (SettleUnlessEntered()) Controller.HideTrophyUnlessNeeded(ended: this);
    }

    public void SetTournamentFinishedText()
    {
        TotalSecondsForStarTournament = 0;
        isTicking = false;
        messageTerm = "StarTournament_FinishedText";
        isFinishedShown = true;
        Controller.ShowTexts(this);
    }

    /// <summary>Rebuilds the standings, after letting the rivals catch up when there is a connection.</summary>
    public void SetMyPlayerRankText()
    {
        if (StarTournamentController.IsInternetConnected()) PlayStarGenerationSystemForAIPlayers();
        FetchAndSortPlayersData();
        var mine = AllPlayersData.FindIndex(player => player.name == MyName);
        PlayerRankText = $"#{(mine < 0 ? 0 : AllPlayersData.Count - mine)}";
        Controller.ShowTexts(this);
    }

    /// <summary>The rivals in file order, then the player, sorted by stars; ties rank the later entry higher.</summary>
    public void FetchAndSortPlayersData()
    {
        AllPlayersData.Clear();
        PopulatePlayerDataFromAIPlayers();
        ReadFromFileMyPlayerData();
        if (myPlayerData.Count > 0) AllPlayersData.Add(myPlayerData[0]);
        SortPlayerData();
    }

    /// <summary>A stable sort, so that among equal stars the player, who comes last, ranks first.</summary>
    public void SortPlayerData()
    {
        var sorted = AllPlayersData.OrderBy(player => player.totalStars).ToList();
        AllPlayersData.Clear();
        AllPlayersData.AddRange(sorted);
    }

    /// <summary>Whole days from 24 hours left, hours below that, minutes in the last hour, rounded down; the two flags name the unit.</summary>
    public int DayLeftToFinishStarTournament()
    {
        var (count, unit) = TimeLeft.Whole(GetRemainingSecondsToEndTournament());
        (isTimerCountDownEnabled, isMinutesCountDownEnabled) = (unit != TimeUnit.Days, unit == TimeUnit.Minutes);
        return daysLeftToFinishTournament = count;
    }

    /// <summary>The window is over for a player who took part: the final standings are offered, or the trophy goes.</summary>
    public void CheckTournamentEndState()
    {
        if (!IsUnsettled() || IsUserClaimedStarTournamentAward())
        {
            Controller.HideTrophyUnlessNeeded();
            return;
        }

        if (IsSet(LeaderBoardShownPrefs) || !StarTournamentController.IsInternetConnected()) return;
        if (Scene.Find<QueuedPopupManager>() is not { } queue) return;
        queue.OnQueuedPopUpsShown -= ShowFinalLeaderboardResult;
        queue.OnQueuedPopUpsShown += ShowFinalLeaderboardResult;
    }

    private void ShowFinalLeaderboardResult(bool success)
    {
        var level = LevelManager.THIS.OrNull();
        if (level is not null && level.gameStatus != GameState.Map) level.gameStatus = GameState.Map;
        if (level is { gameStatus: GameState.Map }) Controller.EnableStarTournamentTrophy();
        SetTournamentFinishedText();
        if (!success || level is not { gameStatus: GameState.Map }) return;
        Scene.Find<QueuedPopupManager>()?.OnQueuedPopUpsShown -= ShowFinalLeaderboardResult;
        OnClickTrophy();
    }

    /// <summary>A result looked at twice by a player out of the prizes is settled, and the next window is scheduled.</summary>
    private void CheckTrophyStatus()
    {
        if (!IsSet(LeaderBoardShownPrefs) || !IsSet(LeaderboardShownAfterTrophyClick) || !IsUserClaimedStarTournamentAward()) return;
        Settle();
        HasFinalResultShown = true;
        SetTournamentStartDayAndTime();
    }

    /// <summary>The player won stars in it. One who only had the game open while it ran was counted in, but never took part.</summary>
    public bool HasEntered()
    {
        ReadFromFileMyPlayerData();
        return myPlayerData is [{ totalStars: > 0 }, ..];
    }

    /// <summary>
    /// A finished tournament that the player never entered has no result for them, and no prize: a player with no stars ties above
    /// every rival who has none, and could rank in the prizes for nothing. It is settled unseen, so the next window can come.
    /// True when it was settled here.
    /// </summary>
    private bool SettleUnlessEntered()
    {
        if (!WasStarTournamentStarted() || HasEntered()) return false;
        Settle();
        return true;
    }

    private void Settle()
    {
        SetInt(ReminderNotifPref, 0);
        SetInt(StarTournamentWasStartedPref, 0);
        SetInt(StarTournamentFinishedPrefs, 0);
    }

    /// <summary>
    /// Pays the prize of a finished, unclaimed tournament at once, and settles it, before anything is shown: a game killed
    /// during the celebration keeps the prize. True when this call paid.
    /// </summary>
    public bool ClaimPrize()
    {
        var rank = myFinalRankAttournamentEnd;
        if (!IsUnsettled() || IsUserClaimedStarTournamentAward() || rank is < 1 or > PrizeRanks) return false;

        var gems = rank <= PrizeGems.Length ? PrizeGems[rank - 1] : 0;
        var grant = $"{PrizeGrantPrefix}{GetAppendStr()}:{GetStartTime().ToString(TournamentMoment.Format, CultureInfo.InvariantCulture)}";
        var paid = gems > 0
            ? Wallet.Credit(grant, gems)
            : Wallet.Credit(grant, 0, new Dictionary<BoostType, int> { [PrizeBooster] = 1 });
        if (paid && gems > 0) EventLogger.ResourceEventAsSource(gems, nameof(ResourceEventItemType.GemsAward), "Star Tournament Gems Award");

        AwardedGemsCount = gems;
        SetInt(IsUserClaimedForStarTournamentAward, 1);
        Settle();
        SetUpdatedDateTimeStarTournament();
        return paid;
    }

    /// <summary>Announces the next window, if it lies ahead.</summary>
    private void ScheduleNotificationForStarTournament()
    {
        if (!PushNotificationPopup.IsNotificationAccepted()) return;
        CustomNotificationsController.CancelNotification(GetStarTournamentNotifIDs(0));
        var delay = GetRemainingSecondsToNotification();
        if (delay > 0) NotificationsController.AddNotificationAndroid(delay, messageForStarTournament, GetStarTournamentNotifIDs(0));
    }

    /// <summary>The hours-left reminders, once per tournament.</summary>
    private void ScheduleReminderNotificationStarTournament()
    {
        if (IsSet(ReminderNotifPref)) return;
        if (PushNotificationPopup.IsNotificationAccepted())
        {
            for (var index = 1; index <= 3; index++) CustomNotificationsController.CancelNotification(GetStarTournamentNotifIDs(index));
            var length = GetInt(HoursDurationPrefs);
            var passed = GetPassedSecondsFromTournamentStarted();
            var hours = ReminderTable.FirstOrDefault(row => length >= row.From && length <= row.To).Hours ?? [];
            foreach (var (index, hour) in hours.Index())
                NotificationsController.AddNotificationAndroid(hour * SecondsPerHour - passed, StarTournamentHoursLeftNotif,
                    GetStarTournamentNotifIDs(index + 1));
        }

        SetInt(ReminderNotifPref, 1);
    }

    /// <summary>Clears the tournament for a new window. Whether the last one was taken part in is left to its settling.</summary>
    public void ResetStarTournamentPrefs()
    {
        SetInt(HasTournamentStartedPref, 0);
        SetInt(LastTimeOpenPassedMinutes, 0);
        SetInt(IsUserClaimedForStarTournamentAward, 1);
        AllPlayersData.Clear();
        SetInt(IsPlayersDataFileCreatedPref, 0);
        isTicking = false;
        Controller.HideTrophyUnlessNeeded();
        SetInt(NotificationForStarTournamentPref, 0);
        SetInt(LeaderboardShownAfterTrophyClick, 0);
        SetInt(LeaderBoardShownPrefs, 0);
        SetInt(eventLoggedPrefs, 0);
        ResetAIPlayersData();
    }

    private void WriteLastOpenStamp() => TournamentMoment.WriteBinary(Key(OpenGameDaysDiffPrefs), Now);
}
