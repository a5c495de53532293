namespace Plumora.Game.Store;

/// <summary>Counts down to the next free life, also while the game is paused or closed.</summary>
public sealed class LivesTimeManager : Component
{
    private const string timerSavedKey = "ZubTimerSaved";
    private const string dateTimeSavedKey = "ZubDateTimeSavedKey";
    private const int None = -1;
    private const float InitDelay = 0.25f;

    /// <summary>A countdown has to run, because lives are missing.</summary>
    public Action? OnTimerStart;

    /// <summary>No countdown runs, because the lives are full.</summary>
    public Action? OnTimerEnd;

    /// <summary>Raised every second with the seconds left, while a label shows them.</summary>
    public Action<int>? OnTimerUpdate;

    private InitScript? initScript;
    private int maxRefillTime;
    private int currentTimer = None;

    // The countdown is "so many seconds were left at that moment"; the tick only displays it.
    private int lastTimerValue = None;
    private DateTime? timerStartDateTime;

    public bool IsCounting => timerStartDateTime is not null;

    private int MissingLives => initScript is null ? 0 : initScript.CapOfLife - initScript.GetLife();

    private int SecondsLeft => lastTimerValue - (timerStartDateTime is { } start ? SecondsSince(start) : 0);

    public void Init()
    {
        initScript = InitScript.Instance;
        maxRefillTime = RefillPeriod.Seconds;
        LoadTimerValue();
    }

    /// <summary>To be called after every change of the lives count.</summary>
    public void UpdateTimer()
    {
        if (MissingLives <= 0)
        {
            StopTimer();
            return;
        }

        timerStartDateTime ??= CustomDateTime.Now;
        Persist();
        Guard.Run(OnTimerStart);
    }

    public void StopTimer()
    {
        StopUpdatingTime();
        lastTimerValue = maxRefillTime;
        timerStartDateTime = null;
        Persist();
        Guard.Run(OnTimerEnd);
    }

    /// <summary>Grants the lives that fell due while no label was shown, then ticks.</summary>
    public void StartUpdatingTime()
    {
        if (initScript is null) return;
        if (MissingLives <= 0) RefillPeriod.SaveRefillValues();
        else if (!AwardTimeSpentLives()) SetupNewTimer();
    }

    public void StopUpdatingTime()
    {
        CancelCalls(UpdateTime);
        currentTimer = None;
    }

    public void DecreaseCurrentTimeByHalf()
    {
        currentTimer /= 2;
        lastTimerValue -= currentTimer;
        Persist();
        RestartTick();
        UpdateTime();
    }

    /// <summary>Stores the countdown and returns its seconds left, or -1 when none runs.</summary>
    public int SaveTimerValue()
    {
        AwardTimeSpentLives();
        return Persist();
    }

    public void LoadTimerValue()
    {
        // A moment in the future means that the clock was set back since: the countdown goes on from where it stood.
        timerStartDateTime = StoredMoment.ReadPast(dateTimeSavedKey, CustomDateTime.Now);
        var secondsLeft = StoredMoment.Countdown(Prefs.GetInt(timerSavedKey, None), maxRefillTime);
        lastTimerValue = IsCounting && secondsLeft is { } left ? left : maxRefillTime;
        if (!AwardTimeSpentLives()) UpdateTimer();
        if (MissingLives <= 0) RefillPeriod.SaveRefillValues();
    }

    protected override void OnCreated()
    {
        if (DefaultData.SharedData().IsDownloadCallbackCalled()) After(InitDelay, Init);
        else WaitingForSettings<LivesTimeManager>.Add(this);
    }

    /// <summary>The settings have been read: a timer that waited for them starts.</summary>
    internal static void OnSettingsRead() => WaitingForSettings<LivesTimeManager>.Release(static lives => lives.OnSettingsReady(true));

    protected override void OnPause(bool paused)
    {
        if (paused) Suspend();
        else if (initScript is not null) LoadTimerValue();
    }

    protected override void OnQuit() => Suspend();

    protected override void OnDestroyed() => WaitingForSettings<LivesTimeManager>.Remove(this);

    private static int SecondsSince(DateTime moment) => StoredMoment.SecondsSince(moment, CustomDateTime.Now);

    private void OnSettingsReady(bool success) => Init();

    private void Suspend()
    {
        var secondsLeft = SaveTimerValue();
        CancelCalls(UpdateTime);
        if (initScript is null || MissingLives <= 0) return;
        LivesNotifications.Schedule(initScript.GetLife(), MissingLives, secondsLeft == None ? maxRefillTime : secondsLeft, maxRefillTime);
    }

    /// <summary>Grants exactly the lives that a ticking countdown would have granted by now; true when there were any.</summary>
    private bool AwardTimeSpentLives()
    {
        HoldAgainstABackwardClock();
        var overdue = -SecondsLeft;
        if (initScript is null || !IsCounting || overdue <= 0 || MissingLives <= 0) return false;

        var wholePeriods = (int)((overdue - 1L) / maxRefillTime);
        timerStartDateTime = null;
        lastTimerValue = maxRefillTime - (overdue - wholePeriods * maxRefillTime);
        initScript.AddLife(Math.Min(1 + wholePeriods, MissingLives));
        return true;
    }

    private void SetupNewTimer()
    {
        currentTimer = SecondsLeft;

        // Started first, so that a life granted right now replaces this tick instead of running beside it.
        RestartTick();
        SendTimeEvents();
    }

    private void RestartTick()
    {
        CancelCalls(UpdateTime);
        Every(1, 1, UpdateTime);
    }

    private void UpdateTime()
    {
        currentTimer--;
        SendTimeEvents();
    }

    private void SendTimeEvents()
    {
        if (currentTimer > 0)
        {
            Guard.Run(OnTimerUpdate, currentTimer);
            return;
        }

        StopUpdatingTime();
        timerStartDateTime = null;
        lastTimerValue = maxRefillTime;
        initScript?.AddLife(1);
    }

    private int Persist()
    {
        // Until the stored countdown has been read there is nothing to save, and saving would wipe it.
        if (initScript is null) return None;

        HoldAgainstABackwardClock();
        var secondsLeft = IsCounting ? Math.Max(SecondsLeft, 0) : None;
        Prefs.SetInt(timerSavedKey, secondsLeft);
        if (IsCounting) Prefs.SetDate(dateTimeSavedKey, CustomDateTime.Now);
        else Prefs.SetString(dateTimeSavedKey, "");
        Prefs.Save();
        return secondsLeft;
    }

    /// <summary>
    /// A clock set back while counting neither lengthens the countdown nor stops it until the clock has caught up: it goes on from
    /// what the tick last showed, or else from where it stood.
    /// </summary>
    private void HoldAgainstABackwardClock()
    {
        if (!(timerStartDateTime > CustomDateTime.Now)) return;
        if (currentTimer > 0) lastTimerValue = Math.Min(currentTimer, lastTimerValue);
        timerStartDateTime = CustomDateTime.Now;
    }
}
