namespace Plumora.Game.LiveOps;

/// <summary>
/// One weekly star tournament against 99 simulated rivals: its window, its rivals and their files, the standings, the prizes
/// and the reminders. Every stored key and the rivals' folder end in the tournament's own suffix, so two never share a value.
/// The flags that the map and the menus share live here too, once for both tournaments; those that mean what the player
/// selected on the map are the core's, in LevelPlay, and these names hand on to them.
/// </summary>
public abstract partial class LeaderboardData
{
    /// <summary>Prizes by final rank. The first three are gems, the next seven one column booster.</summary>
    public static readonly int[] PrizeGems = [100, 50, 30];

    public const int PrizeRanks = 10;
    public const BoostType PrizeBooster = BoostType.VerticalRemove;

    private sealed class Statics
    {
        public bool IsBackTouchDisable;
        public bool IsCurrentLvLStarAnimCompleted;
        public bool IsNeedToCheckStarEligibilty;
        public bool IsStartPopUpShown;
        public bool IsTimerCountDownEnabled;
        public bool IsMinutesCountDownEnabled;
    }

    /// <summary>The input lock: while it is set the board, the map and the keys ignore the player.</summary>
    public static ref bool IsBackTouchDisable => ref App.State<Statics>().IsBackTouchDisable;

    /// <summary>The level picked on the tournament's popups is to be played: the core's confirmation of the selected level.</summary>
    public static ref bool IsCalledFromMiniLeaderboardClass => ref LevelPlay.SelectedLevelConfirmed;

    /// <summary>The stars of the level won last have flown to the trophy.</summary>
    public static ref bool IsCurrentLvLStarAnimCompleted => ref App.State<Statics>().IsCurrentLvLStarAnimCompleted;

    /// <summary>The replay of a level that the player tapped must be asked whether its stars count for the tournament.</summary>
    public static ref bool IsNeedToCheckStarEligibilty => ref App.State<Statics>().IsNeedToCheckStarEligibilty;

    public static ref bool IsStartPopUpShown => ref App.State<Statics>().IsStartPopUpShown;

    /// <summary>The core's mark that the map's marker goes back to the last unlocked level after the selected one.</summary>
    public static ref bool NeedToCheckMapMarker => ref LevelPlay.MarkerBackToLastUnlocked;

    /// <summary>The time left is told in hours.</summary>
    public static ref bool isTimerCountDownEnabled => ref App.State<Statics>().IsTimerCountDownEnabled;

    /// <summary>The time left is told in minutes.</summary>
    public static ref bool isMinutesCountDownEnabled => ref App.State<Statics>().IsMinutesCountDownEnabled;

    /// <summary>The stars that the tapped level had before it was played again: the core's selected level's.</summary>
    public static ref int StarsOnCurrentLevel => ref LevelPlay.SelectedLevelStars;

    /// <summary>The level last tapped on the map: the core's selected level.</summary>
    public static ref int selectedLevelNumber => ref LevelPlay.SelectedLevel;

    public bool IsEligibleForStarTournamentStars { get; set; }

    /// <summary>The player's own entry, at index 0.</summary>
    public List<PlayerData> myPlayerData { get; } = [];

    /// <summary>The standings, lowest first: rank 1 is the last entry.</summary>
    public List<PlayerData> AllPlayersData { get; } = [];

    public int myPlayerRank;
    public int myFinalRankAttournamentEnd;
    public int MyEarnedStars;
    public int AwardedGemsCount;
    public int TotalSecondsForStarTournament;
    public int daysLeftToFinishTournament;

    /// <summary>Set once a finished tournament has been settled without a claim; not stored.</summary>
    public bool HasFinalResultShown;

    public int HasClearedXXLevels;
    public int HasClearedMinXXLevel;
    public int HasNotPlayedForXXDays;
    public bool isStarTournamentEnable;
    public string? messageForStarTournament;
    public string? StarTournamentHoursLeftNotif;
    public int currentLevel;
    public int HowManyDaysUserDidNotPlayGame;

    /// <summary>The countdown runs: the game's second tick counts it down.</summary>
    private bool isTicking;

    /// <summary>The countdown as the last second wrote it.</summary>
    private string countdown = "";

    /// <summary>The tournament is over: its timers read "Finished", in the language of the moment, as the message line does.</summary>
    private bool isFinishedShown;

    /// <summary>The countdown text of the trophy and of the leaderboard.</summary>
    public string timerString => isFinishedShown ? Localization.Get("Finished") ?? "" : countdown;

    /// <summary>
    /// The message line is kept as its term and read in the language of the moment it is shown: the countdown is written anew
    /// every second, but the message only when the tournament starts or ends, so a change of language in the settings would not
    /// reach it.
    /// </summary>
    private string messageTerm = "";

    public string Message => messageTerm.Length == 0 ? "" : Localization.Get(messageTerm) ?? "";

    /// <summary>The countdown in a line, "1d 23h left", as the leaderboard and the start popup tell it; once over, "Finished".</summary>
    public string TimeLeftLine => IsStarTournamentFinished() || TotalSecondsForStarTournament <= 0 ? timerString : TimeLeft.Left(timerString);

    /// <summary>The suffix of every stored key and of the rivals' folder.</summary>
    public abstract string GetAppendStr();

    /// <summary>The reminder identifiers: 0 the start, 1 to 3 the hours left.</summary>
    public abstract int GetStarTournamentNotifIDs(int index);

    /// <summary>The settings were read and this tournament has its block.</summary>
    public bool IsConfigured { get; protected set; }

    private static StarTournamentController Controller => StarTournamentController.instance;

    private static DateTime Now => CustomDateTime.Now;

    private int GetInt(string prefix) => Prefs.GetInt(prefix + GetAppendStr());

    private void SetInt(string prefix, int value)
    {
        Prefs.SetInt(prefix + GetAppendStr(), value);
        Prefs.Save();
    }

    private bool IsSet(string prefix) => GetInt(prefix) == 1;

    private string Key(string prefix) => prefix + GetAppendStr();

    /// <summary>What the game does when the tournament object comes into being.</summary>
    protected void OnCreated()
    {
        IsEligibleForStarTournamentStars = false;
        (IsStartPopUpShown, IsNeedToCheckStarEligibilty, isTimerCountDownEnabled) = (false, false, false);
        (selectedLevelNumber, StarsOnCurrentLevel) = (0, 0);
        (myPlayerRank, daysLeftToFinishTournament, AwardedGemsCount, MyEarnedStars) = (0, 0, 0, 0);
        messageForStarTournament = null;
        HasFinalResultShown = false;
    }

    /// <summary>Put away or brought back: the window is looked at again, and a countdown is read again from the clock.</summary>
    public void OnPause(bool paused)
    {
        if (!IsConfigured) return;
        if (!paused) WriteLastOpenStamp();
        if (IsValidLevelToStartStarTournament()) SetTournamentStartDayAndTime();
    }

    public void OnQuit()
    {
        if (!IsConfigured) return;
        WriteLastOpenStamp();
        if (IsValidLevelToStartStarTournament()) SetTournamentStartDayAndTime();
    }

    /// <summary>The game's second: counts a running countdown down by one.</summary>
    public void OnSecond()
    {
        if (isTicking) StartTimerForStarTournament();
    }
}
