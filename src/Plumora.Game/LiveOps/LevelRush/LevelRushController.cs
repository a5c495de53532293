namespace Plumora.Game.LiveOps;

/// <summary>
/// Level rush: once in a player's life, twelve days to win the levels from <see cref="StartLevel"/> to <see cref="EndLevel"/>,
/// with a prize half-way and one at the goal. While it runs a button with its countdown stands on the map, in the game's one
/// style of time left ("11d 23h").
/// </summary>
public sealed class LevelRushController : Component
{
    public const int LevelRushTotalTime = 1036800;

    public const string HalfWay = "50%";
    public const string Full = "100%";

    private const string StartKey = "lvlrush&#@^*(";
    private const string FinishedKey = "lvlrfp%^&*()_";
    private const string HalfPaidKey = "lr50%p!@#";
    private const string FullPaidKey = "lrp100%pe#$%";
    private const string PopupShownKey = "lrpsp!^@$%()%$#@!";
    private const string PopupViewedKey = "lrpftvp!@#^&*()_";
    internal const string NextPressedKey = "lrnpftp^%%$##^&*";

    private sealed class Statics
    {
        public bool NeedToMoveLevelMarker;
        public Action? CloseLevelRushPopup;
    }

    private LevelRushInfo? lvlRushInfoAt50Percent, lvlRushInfoAt100Percent;
    private int remainingSeconds;

    /// <summary>The first level of the stretch.</summary>
    public int StartLevel { get; set; } = 1;

    /// <summary>The goal: the stretch is run when this level is the one in play.</summary>
    public int EndLevel { get; set; } = 41;

    public int TotalLevels => EndLevel - StartLevel;

    /// <summary>The rush runs in this run of the game: it had begun when the settings were read.</summary>
    public bool IsLevelRushActive() => isActive;

    public float PrizeAt50Percent => TotalLevels <= 0 ? float.NaN : MathF.Ceiling(TotalLevels * 0.5f) / TotalLevels;

    public const float PrizeAt100Percent = 1;

    /// <summary>The popup was opened by the walk after a won level, and its Next button takes the walk up again.</summary>
    public static ref bool NeedToMoveLevelMarker => ref App.State<Statics>().NeedToMoveLevelMarker;

    public static ref Action? OnCloseLevelRushPopup => ref App.State<Statics>().CloseLevelRushPopup;

    private bool isActive;

    private static int M => LevelsMap.GetMaximumUnlockedLevel();

    /// <summary>The running game's rush. Outside the play scene it answers from the stored state alone.</summary>
    public static LevelRushController SharedInstance() => Shared<LevelRushController>.Current ?? App.State<LevelRushController>();

    public static string GetTimer() => SharedInstance().timerString;

    /// <summary>The countdown's last text.</summary>
    private string timerString = "";

    public bool IsLevelRushStarted() => M + 1 >= StartLevel && M + 1 <= EndLevel && !HasLevelRushFinished();

    public bool HasLevelRushFinished() => Prefs.GetInt(FinishedKey) == 1;

    public bool HasAwardedAt50Percent() => Prefs.GetInt(HalfPaidKey) == 1;

    public bool HasAwardedAt100Percent() => Prefs.GetInt(FullPaidKey) == 1;

    public bool IsLevelRushPopupShown() => Prefs.GetInt(PopupShownKey) == 1;

    public float GetProgress(bool isFromMap) => TotalLevels <= 0 ? 0 : (float)(M + 1 - StartLevel) / TotalLevels;

    public string GetProgressText(bool isFromMap) => $"{M}/{EndLevel - 1}";

    public int GetGemsAt50PercentComplete() => lvlRushInfoAt50Percent?.lvlRushPrize.gemsCount ?? 0;

    public int GetGemsAt100PercentComplete() => lvlRushInfoAt100Percent?.lvlRushPrize.gemsCount ?? 0;

    public LevelRushPrize? GetPrize(string stage) => (stage == HalfWay ? lvlRushInfoAt50Percent : lvlRushInfoAt100Percent)?.lvlRushPrize;

    public string? GetMessageText() => LocalizationController.GetTranslation("LevelRushPopup_Message");

    public string? GetLevelRushGoalInfo() => DefaultData.SharedData().GetLevelRushInfoGoal();

    public bool CanPlaceMapLevelHalfIcon() => isActive && !HasAwardedAt50Percent();

    public bool CanPlaceMapLevelFullcon() => isActive && !HasAwardedAt100Percent();

    /// <summary>The levels whose nodes carry the half-way and the goal icon.</summary>
    public int HalfWayIconLevel => StartLevel + TotalLevels / 2;

    public int GoalIconLevel => StartLevel - 1 + TotalLevels;

    /// <summary>Starts or resumes the rush once the settings are read. Without its two prizes it stays off.</summary>
    public void OnDefaultDataDownloadCompleted() => Resume(isStarting: false);

    /// <summary>The game's start: as <see cref="OnDefaultDataDownloadCompleted"/>, and pays a stage whose prize popup the last run lost.</summary>
    public void OnSettingsReady() => Resume(isStarting: true);

    private void Resume(bool isStarting)
    {
        var data = DefaultData.SharedData();
        (lvlRushInfoAt50Percent, lvlRushInfoAt100Percent) = (data.GetLevelRushInfoAt50Percent(), data.GetLevelRushInfoAt100Percent());
        if (lvlRushInfoAt100Percent is null || TotalLevels <= 0)
        {
            if (IsLevelRushStarted()) Log.Warning("Level rush is off: the settings do not give it a half-way and a full prize.");
            return;
        }

        if (!IsLevelRushStarted()) return;
        if (ReadStart() is null) StoreStart(CustomDateTime.Now);
        isActive = true;
        if (isStarting) PayStageCutShort();
        if (!IsLevelRushStarted()) return;
        if (Button is { } button)
        {
            // The countdown takes the caption's place while the rush runs.
            button.Active = true;
            button.FindDeep("Caption")?.FindDeep("Text")?.Get<LocalizedLabel>()?.Enabled = false;
        }

        ShowTimer();
    }

    /// <summary>Answers whether a stage is due and which: "50%" or "100%".</summary>
    public void CheckLevelRushAward(Action<bool, string>? callback)
    {
        if (callback is null) return;
        var due = DueStage();
        callback(due is not null, due ?? HalfWay);
    }

    public bool IsLevelRushAwardReady() => DueStage() is not null;

    public void AwardPrizeAt50Percent() => Award(HalfWay, HalfPaidKey, "Level Rush Gems Half Complete");

    public void AwardPrizeAt100Percent()
    {
        Award(Full, FullPaidKey, "Level Rush Gems Complete");
        LevelRushFinished();
    }

    /// <summary>Ends the rush for good: the goal is reached, the time is up, or the player is already past it.</summary>
    public void LevelRushFinished()
    {
        if (HasLevelRushFinished() || ReadStart() is null) return;
        Button?.Active = false;
        isActive = false;
        CancelCalls(Tick);
        Prefs.SetInt(FinishedKey, 1);
        Prefs.Delete(StartKey);
        Prefs.Save();
    }

    /// <summary>Opens the popup that tells about the rush, and returns its behaviour for the opener to say what its Next does.</summary>
    public LevelRushTimer? ShowLevelRushPopup()
    {
        if (!Prefs.Has(PopupViewedKey)) EventLogger.OnFirstSessionActionsEvent("Level Rush popup viewed first time", LevelManager.THIS.currentLevel);
        SoundController.SharedController().PlaySwishSound();
        var popup = PopupManager.SharedManager().CreateLevelRushPopup();
        popup.Active = true;
        Prefs.SetInt(PopupShownKey, 1);
        Prefs.SetInt(PopupViewedKey, 1);
        Prefs.Save();
        return popup.Get<LevelRushTimer>();
    }

    /// <summary>The map button, and the icons on the nodes: only while nothing else holds the map.</summary>
    public void OnClickLevelRushButton()
    {
        var global = PopupManager.SharedManager().canvasGlobalTransform;
        if (LeaderboardData.IsBackTouchDisable || global.Find(LiveEventsController.ListName) is { Active: true }
            || MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel) return;
        NeedToMoveLevelMarker = false;
        ShowLevelRushPopup()?.IsJustInformatic = true;
    }

    /// <summary>Whole seconds left, from the stored start; the last count when none is stored.</summary>
    internal int GetRemainingSeconds()
    {
        if (ReadStart() is { } start)
        {
            var passed = (long)(CustomDateTime.Now - start).TotalSeconds;

            // A clock set back must not give the player more than the rush's own twelve days.
            remainingSeconds = (int)Math.Clamp(LevelRushTotalTime - passed, 0, LevelRushTotalTime);
        }

        return remainingSeconds;
    }

    internal void OnApplicationPause(bool paused)
    {
        if (!paused && isActive) ShowTimer();
    }

    /// <summary>Leaving with the goal's prize due pays it.</summary>
    internal void OnApplicationQuit()
    {
        if (lvlRushInfoAt100Percent is not null && GetProgress(false) == PrizeAt100Percent && !HasAwardedAt100Percent()) AwardPrizeAt100Percent();
    }

    /// <summary>
    /// A stage that is due when the game starts was reached in the last run, whose prize popup a kill took away (a quit pays
    /// only the goal). It is owed from the win that stored the level, and the next win would pass it by, so it is paid now.
    /// </summary>
    private void PayStageCutShort()
    {
        if (DueStage() is not { } stage) return;
        if (stage == HalfWay) AwardPrizeAt50Percent();
        else AwardPrizeAt100Percent();
        Log.Info($"Level rush: the {stage} prize that the last run did not pay is paid.");
    }

    protected override void OnCreated() => Shared<LevelRushController>.Replace(this);

    protected override void OnFirstFrame() => Button?.OnClick(OnClickLevelRushButton);

    private static Node? Button => MapUIController.SharedController()?.GetLeftSideUIGameObject(LeftSideUIEnum.LevelRush);

    private string? DueStage()
    {
        if (!IsLevelRushStarted() || lvlRushInfoAt100Percent is null) return null;
        var progress = GetProgress(false);
        if (progress == PrizeAt50Percent && !HasAwardedAt50Percent()) return HalfWay;
        return progress == PrizeAt100Percent && !HasAwardedAt100Percent() ? Full : null;
    }

    private void Award(string stage, string paidKey, string source)
    {
        if (Prefs.GetInt(paidKey) == 1 || GetPrize(stage) is not { } prize) return;
        Wallet.Credit($"levelrush:{stage}", () =>
        {
            var game = InitScript.Instance;
            game.AddGems(prize.gemsCount, playEffect: true, isFromCheatCode: false);
            EventLogger.ResourceEventAsSource(prize.gemsCount, nameof(ResourceEventItemType.GemsAward), source);
            SoundController.SharedController().PlayCoinGainSound();
            foreach (var booster in prize.boostTypeList.Where(booster => booster.boostCount > 0))
            {
                if (booster.boostType == BoostType.UnlimitedLivesForHours) game.giftBoxPopUpManager.AwardInifiteLives(booster.boostCount);
                else game.AddBoost(booster.boostType, 0, booster.boostCount);
            }

            Prefs.SetInt(paidKey, 1);
        });
        if (stage == HalfWay) EventLogger.LogEventForLevelRushCompleted50Percent(prize.gemsCount);
        else EventLogger.LogEventForLevelRushCompleted100Percent(prize.gemsCount);
    }

    private void ShowTimer()
    {
        if (GetRemainingSeconds() <= 0)
        {
            LevelRushFinished();
            return;
        }

        CancelCalls(Tick);
        Every(1, 1, Tick);
        Tick();
    }

    private void Tick()
    {
        var seconds = --remainingSeconds;
        timerString = TimeLeft.Clock(seconds);
        if (seconds <= 0)
        {
            LevelRushFinished();
            return;
        }

        Button?.FindDeep("Caption")?.FindDeep("Text")?.Require<Label>().Text = timerString;
    }

    private static DateTime? ReadStart() => StoredMoment.ReadBinary(StartKey);

    private static void StoreStart(DateTime moment) => StoredMoment.WriteBinary(StartKey, moment);
}
