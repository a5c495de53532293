namespace Plumora.Game.LiveOps;

// The weekly window: when the next one opens, whether one runs, and what happens once it is over.
public abstract partial class LeaderboardData
{
    private const string TournamentStartTimePrefs = "TST:)#$(*:P_)hw_)$%(*rtu(*";
    private const string NotificationStartTimePrefs = "Ntf_)$%(w_%@#$#@$^)$";
    private const string StarTournamentEndTimePrefs = "stetp&^>&*<*$#+_";
    private const string StartingDayPrefs = "&**^$$vfhvdjsjbdwbejbdj $%$#";
    private const string StartingHourPrefs = "!@#$^^*fdjbeivbbksbsnoieur%^ier";
    private const string HoursDurationPrefs = "HrsDT^#@@@%^&*()@*(@@()@$#@2$$%";
    private const string StartingDayAtTournamentStartPrefs = "stdattss@#$%^(_))_)+_)(()&*#%$";
    private const string StartingHourAtTournamentStartPrefs = "sthatts%SG^((^))^_)T+_+D$";
    private const string HoursDurationAtTournamentStartPrefs = "hrsdat_)gqiussaa(%^_+()_";
    private const string HasTournamentStartedPref = "@r%*Ofut{}+_)bu(uw_+<Kbj";
    private const string StarTournamentWasStartedPref = "*Ofr}+_)but{}+u(u";
    private const string StarTournamentFinishedPrefs = "@#%^$>:#$%P)(*&";
    private const string NotificationForStarTournamentPref = "><LOfut{}+_)buvbf";

    private const int AwayDaysThatReopen = 7;

    public string? StartingDayOnServer;
    public int StartingHourOnServer;
    public int HoursDurationOnServer;

    private bool IsValidDataDownloadFromServer() => !string.IsNullOrEmpty(StartingDayOnServer) && HoursDurationOnServer != 0;

    /// <summary>Looks at the window: schedules the first one, runs or ends the present one, or moves one still to come.</summary>
    public void SetTournamentStartDayAndTime()
    {
        var now = Now;
        var isValid = IsValidDataDownloadFromServer();
        if (isValid && TournamentMoment.Read(Key(TournamentStartTimePrefs)) is null)
        {
            var start = MakeDateByDay(StartingDayOnServer!, StartingHourOnServer);
            TournamentMoment.Write(Key(TournamentStartTimePrefs), start);
            AnnounceWindow(start);
            return;
        }

        var startTime = GetStartTime();
        var endTime = GetEndTimeStarTournament();
        if (isValid && now > startTime && now > endTime)
        {
            SettleUnlessEntered();
            if (WasStarTournamentStarted())
            {
                SetTournamentFinishedText();
                SetInt(StarTournamentFinishedPrefs, 1);
                CheckTournamentEndState();
            }
            else if (HasFinalResultShown || DayTimeDiffToComeBackInGame() >= AwayDaysThatReopen)
            {
                SetupStarTournamentNotifPrefs();
                ResetStarTournamentPrefs();
                SetupStarTournamentTime();
                startTime = GetStartTime();
                endTime = GetEndTimeNotifStarTournament() ?? endTime;
            }
            else
            {
                SetUpdatedDateTimeStarTournament();
            }
        }

        if (isValid && now > startTime && now < endTime)
        {
            if (!HasStarTournamentStarted())
            {
                SetInt(HoursDurationAtTournamentStartPrefs, GetInt(HoursDurationPrefs));
                SetInt(StartingHourAtTournamentStartPrefs, GetInt(StartingHourPrefs));
                Prefs.SetString(Key(StartingDayAtTournamentStartPrefs), Prefs.GetString(Key(StartingDayPrefs)));
            }

            SetNextWeekNotification();
            SaveDayTimeHoursDuration();
            CheckStatusStarTournamentNotification();
            SetStarTournament();
            SetMyPlayerRankText();
            return;
        }

        // A clock set back to before a window that has begun must not reset the player's tournament.
        if (isValid && now < startTime && !IsLeaderboardOpen && !HasStarTournamentStarted() && !IsUnsettled())
            SetUpdatedDateTimeStarTournament();
    }

    /// <summary>A weekday by its English name; an unknown name counts as Monday.</summary>
    public static DayOfWeek GetDayOfWeek(string day) => Enum.TryParse<DayOfWeek>(day, ignoreCase: false, out var weekday) ? weekday : DayOfWeek.Monday;

    /// <summary>The next such weekday strictly after today, at the present time of day.</summary>
    public static DateTime GetNextWeekday(DayOfWeek day)
    {
        var date = Later(Now, TimeSpan.FromDays(1));
        while (date.DayOfWeek != day && date < StoredMoment.Latest) date = Later(date, TimeSpan.FromDays(1));
        return date;
    }

    /// <summary>Today when the hour is still ahead on the start weekday, else the next start weekday; at the start hour.</summary>
    public DateTime MakeDateByDay(string day, int hour)
    {
        var weekday = GetDayOfWeek(day);
        var now = Now;
        return AtStartHour(now.DayOfWeek == weekday && now.Hour < hour ? now : GetNextWeekday(weekday));
    }

    /// <summary>On the start weekday only: the window starts today at the start hour, whatever the hour now.</summary>
    public void SetupStarTournamentTime()
    {
        if (Now.DayOfWeek != GetDayOfWeek(StartingDayOnServer ?? "")) return;
        var start = AtStartHour(Now);
        TournamentMoment.Write(Key(TournamentStartTimePrefs), start);
        AnnounceWindow(start);
    }

    /// <summary>Moves the next window to the next start from now, and resets the tournament for it.</summary>
    public void SetUpdatedDateTimeStarTournament()
    {
        var start = MakeDateByDay(StartingDayOnServer ?? "", StartingHourOnServer);
        TournamentMoment.Write(Key(TournamentStartTimePrefs), start);
        ResetStarTournamentPrefs();
        AnnounceWindow(start);
    }

    /// <summary>A window that starts at <paramref name="start"/> is announced, and the settings it runs by are kept with it.</summary>
    private void AnnounceWindow(DateTime start)
    {
        SetNotificationStartTime(start);
        SaveDayTimeHoursDuration();
        CheckStatusStarTournamentNotification();
    }

    public void SetNextWeekNotification() =>
        SetNotificationStartTime(AtStartHour(GetNextWeekday(GetDayOfWeek(StartingDayOnServer ?? ""))));

    public void SetNotificationStartTime(DateTime start)
    {
        SetInt(NotificationForStarTournamentPref, 0);
        TournamentMoment.Write(Key(NotificationStartTimePrefs), start);
    }

    public void SaveDayTimeHoursDuration()
    {
        Prefs.SetString(Key(StartingDayPrefs), StartingDayOnServer ?? "");
        Prefs.SetInt(Key(StartingHourPrefs), StartingHourOnServer);
        SetInt(HoursDurationPrefs, HoursDurationOnServer);
    }

    /// <summary>Announces the window that the announcement points to, and plans its end.</summary>
    public void CheckStatusStarTournamentNotification()
    {
        if (IsValidLevelToStartStarTournament()) ScheduleNotificationForStarTournament();
        var announced = GetRegisteredNotifTime() ?? Now;
        TournamentMoment.Write(Key(StarTournamentEndTimePrefs), Later(announced, TimeSpan.FromHours(GetInt(HoursDurationPrefs))));
    }

    /// <summary>The announced start becomes the start.</summary>
    public void SetupStarTournamentNotifPrefs()
    {
        if (GetRegisteredNotifTime() is { } announced) TournamentMoment.Write(Key(TournamentStartTimePrefs), announced);
    }

    /// <summary>The stored start, or now when there is none.</summary>
    public DateTime GetStartTime() => TournamentMoment.Read(Key(TournamentStartTimePrefs)) ?? Now;

    /// <summary>The start plus the frozen length while a window runs, else plus the present length.</summary>
    public DateTime GetEndTimeStarTournament() =>
        Later(GetStartTime(), TimeSpan.FromHours(HasStarTournamentStarted() ? GetInt(HoursDurationAtTournamentStartPrefs) : GetInt(HoursDurationPrefs)));

    public DateTime? GetEndTimeNotifStarTournament() => TournamentMoment.Read(Key(StarTournamentEndTimePrefs));

    public DateTime? GetRegisteredNotifTime() => TournamentMoment.Read(Key(NotificationStartTimePrefs));

    public int GetPassedSecondsFromTournamentStarted() => (int)(Now - GetStartTime()).TotalSeconds;

    /// <summary>Never more than the window's length: a clock set back costs the player nothing.</summary>
    public int GetRemainingSecondsToEndTournament()
    {
        var length = Math.Max(0, GetInt(HoursDurationAtTournamentStartPrefs)) * 3600;
        return Math.Min(length, length - GetPassedSecondsFromTournamentStarted());
    }

    public int GetRemainingSecondsToNotification() => (int)((GetRegisteredNotifTime() ?? Now) - Now).TotalSeconds;

    /// <summary>The whole days since the announced start, 0 when it lies ahead.</summary>
    public int DayTimeDiffToComeBackInGame() => GetRegisteredNotifTime() is { } announced && Now > announced ? (Now - announced).Days : 0;

    /// <summary>Inside the window, and the player may take part.</summary>
    public bool IsStarTournamentStarted() =>
        IsConfigured && Now > GetStartTime() && Now < GetEndTimeStarTournament() && IsValidLevelToStartStarTournament();

    public bool IsStarTournamnetStarted() => IsStarTournamentStarted();

    public bool HasStarTournamentStarted() => IsSet(HasTournamentStartedPref);

    public bool WasStarTournamentStarted() => IsSet(StarTournamentWasStartedPref);

    public bool IsStarTournamentFinished() => IsSet(StarTournamentFinishedPrefs);

    /// <summary>Finished and neither claimed nor looked at enough: it waits for the player before the next window.</summary>
    public bool IsUnsettled() => WasStarTournamentStarted() && IsStarTournamentFinished();

    private DateTime AtStartHour(DateTime day) => Later(day.Date, TimeSpan.FromHours(StartingHourOnServer));

    /// <summary>A later moment that stays inside the calendar, however far the clock was set.</summary>
    private static DateTime Later(DateTime moment, TimeSpan span) => StoredMoment.Plus(moment, span);
}
