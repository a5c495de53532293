namespace Plumora.Game.LiveOps;

/// <summary>The running hunt: its window, its ten levels, the level the player stands on and the countdown on its buttons.</summary>
public sealed class TreasureHuntChallenge : ChallengeTimeController
{
    public const string HuntName = "TreasureHunt";

    private const string CurrentLevelKey = "clpr$#_+^&^)@ f^*";
    private const int Levels = 10;

    private static readonly int[] Identifiers = [3001, 3002, 3003, 3004];

    private string? challengeInfo;
    private ChallengePrize prizes = new();
    private bool isCounting;

    public string? ChallengeInfo => challengeInfo;

    public ChallengePrize Prizes => prizes;

    public int TotalSeconds { get; private set; }

    public int TotalLevels { get; private set; }

    public int CurrentLevel { get; private set; }

    public override IReadOnlyList<int> TreasureHuntNotifIDs => Identifiers;

    /// <summary>Where the running hunt's start is stored.</summary>
    public const string StartMomentKey = "CSTP:)#$(*:P_*";

    protected override string StartKey => StartMomentKey;

    protected override string HoursKey => "HrsDCSTPT^#@@@%^&2$$%";

    protected override bool HasChallengeStarted => Controller.HasChallengeStarted;

    private static MiniChallengesController Controller => MiniChallengesController.SharedController();

    public void Init(string? challengeName, string? startingDay, int startingHour, int hoursDuration, string? notif,
        string? remNotif, string? cInfo, ChallengePrize cPrize)
    {
        (ChallengeName, StartingDayOnServer, StartingHourOnServer, HoursDurationOnServer) =
            (challengeName, startingDay, startingHour, hoursDuration);
        (NotifMessage, ReminderNotifMessage, challengeInfo) = (notif, remNotif, cInfo);
        prizes = new ChallengePrize(cPrize.gems, cPrize.unlimitedLivesForHour, cPrize.boostTypeList);
        CurrentLevel = Prefs.GetInt(CurrentLevelKey);
        TotalLevels = Levels;
    }

    public void StartTreasureHuntChallenge()
    {
        Controller.CurrentChallangeName = HuntName;
        if (CurrentLevel == 0) UpdateCurrentLevel(1);
        ShowTimer();
    }

    /// <summary>Counts down from the stored start; a hunt whose end has passed ends here, without a tick.</summary>
    public void ShowTimer()
    {
        TotalSeconds = GetRemainingSecondsToEndChallenge();
        if (TotalSeconds > 0)
        {
            StopCountdown();
            isCounting = true;
            Every(1, 1, Tick);
            Tick();
            return;
        }

        StopCountdown();

        // A player who reached the chest in time is paid by it; closing its popups ends the hunt.
        if (Controller.IsAtChest) return;
        ResetChallenge();
        Controller.ChallengeEnd();
        Controller.OnDataDownloadCompleted();
    }

    public void StopCountdown()
    {
        isCounting = false;
        CancelCalls(Tick);
    }

    /// <summary>
    /// A resume counts again from the stored start, and only for a hunt that runs: one that has ended has no countdown to take up.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) StopCountdown();
        else if (Controller.HasChallengeStarted && IsStartStored) ShowTimer();
    }

    public void UpdateCurrentLevel(int step)
    {
        if (CurrentLevel >= TotalLevels) return;
        CurrentLevel += step;
        Prefs.SetInt(CurrentLevelKey, CurrentLevel);
        Prefs.Save();
    }

    public void ResetCurrentLevelPref()
    {
        Prefs.Delete(CurrentLevelKey);
        Prefs.SetInt(CurrentLevelKey, 0);
        Prefs.Save();
    }

    public void GetDaysLeftToFinishChallenge(Action<int, bool, bool> callback) => DayLeftToFinishChallenge(callback);

    /// <summary>The hunt's time left as every countdown of the game tells it.</summary>
    public static string CountdownText(int seconds) => TimeLeft.Clock(seconds);

    public override void ResetLevelsPrefs()
    {
        Controller.GetChallengesObject()?.ResetCurrentLevelPrefs();
        CurrentLevel = 0;
        LevelInfo.ResetLevelsInfo();
    }

    protected override void StartChallenge() => Controller.StartChallenge(ChallengeName);

    protected override void OnChallengeReset()
    {
        StopCountdown();
        Controller.ResetLevelsInfo();
        Controller.SetChallengeHasFinished();
        Controller.ResetChallengeHasStarted();
    }

    protected override void OnQuit() => StopCountdown();

    protected override void OnDestroyed() => StopCountdown();

    private void Tick()
    {
        if (!isCounting) return;
        var seconds = TotalSeconds;
        TotalSeconds = seconds - 1;
        Controller.UpdateChallengeText(CountdownText(Math.Max(0, seconds)));
        if (seconds > 0) return;

        StopCountdown();
        if (!Controller.IsAtChest) Controller.ChallengeEnd();
    }
}
