namespace Plumora.Game.LiveOps;

/// <summary>
/// The treasure hunt: keys earned on won levels fill a chest, and a full chest opens a hunt of ten levels on a map of its own for
/// some hours, with a prize at its end. This is the hub that level play, the popups and the map ask about the hunt.
/// </summary>
public sealed partial class MiniChallengesController : Component
{
    public const string NodeName = "MiniChallengesController";

    private const string StartedKey = "CH@r_)bu(uw_+<Kbj";
    private const string FinishedKey = "Ch@r%*Ofutbj";
    private const string TargetKeysKey = "thtkcp)(*&!@#$^(!)";
    private const string EnteredEventKey = "mcelp_)(*&";
    private const string TutorialShownKey = "thtsp)(!@^&#*()_";
    private const string NameKey = "chnp%^@###@@@###";
    private const string TitleKey = "Treasure Hunt";
    private const int FirstTargetWhenUnset = 30;
    private const float MapDestroyDelay = 1;

    private sealed class Statics
    {
        public bool IsAvailable;
        public int LastPlayedLevel = -1;
        public bool IsValidLevelToShowKey;
        public MiniChallengesController? Offstage;
    }

    public MiniChallenges challenegs = null!;
    public TreasureHuntKeysController? keysController;
    public Label? mapLivesTimer;
    public bool IsDataDownloaded;
    public bool isTimedOut;
    public bool IsMapTouchEnable = true;

    private MiniChallengeStatus place;

    /// <summary>Set by the scene: the hunt's own camera and canvas, which lie over the regular map.</summary>
    public Node? MiniChallangesCamera;
    public Node? MiniChallengesCanvas;

    /// <summary>Keys, their hints and their tutorial stay hidden until the settings are ready.</summary>
    public static ref bool IsAvailable => ref App.State<Statics>().IsAvailable;

    /// <summary>The regular level last won above the hunt's starting level.</summary>
    public static ref int lastPlayedLevel => ref App.State<Statics>().LastPlayedLevel;

    /// <summary>The level about to be played can still earn its key.</summary>
    public static ref bool IsValidLevelToShowKey => ref App.State<Statics>().IsValidLevelToShowKey;

    /// <summary>Where the player is in the hunt. While it is the map, the hunt's map is the one in view.</summary>
    public MiniChallengeStatus status
    {
        get => place;
        set
        {
            place = value;
            LevelPlay.Show(value == MiniChallengeStatus.MAP ? HuntLevelKind.Kind : LevelKind.MainMap);
        }
    }

    /// <summary>From the moment a hunt level is chosen until the player leaves the hunt map or the hunt ends.</summary>
    public bool IsMiniWorldMapChallengeLevel
    {
        get => LevelPlay.Kind == HuntLevelKind.Kind;
        set
        {
            LevelPlay.Choose(value ? HuntLevelKind.Kind : LevelKind.MainMap);
            if (!value) PlayingLevelNumber = 0;
        }
    }

    /// <summary>The hunt level being played, 1 to 10.</summary>
    public int PlayingLevelNumber { get; set; }

    public bool IsMiniChallengeActive { get; private set; }

    public bool IsChallengeLevelCompleted { get; set; }

    public bool HasLevelUpdated { get; set; }

    public int MiniChallengeStars { get; set; }

    public int EarnedStars { get; set; }

    /// <summary>The marker has reached the chest, whose popups are open until the hunt ends; time running out waits for them.</summary>
    public bool IsAtChest { get; private set; }

    public string CurrentChallangeName { get; set; } = TreasureHuntChallenge.HuntName;

    public string CurrentMap { get; set; } = "";

    public bool HasChallengeStarted => Prefs.GetInt(StartedKey) == 1;

    public bool HasChallengeFinished => Prefs.GetInt(FinishedKey) == 1;

    public bool HasTutorialShown => Prefs.GetInt(TutorialShownKey) == 1;

    private static ChallengesInfo Info => DefaultData.SharedData().challengesInfo;

    /// <summary>The play scene's controller; outside it, one that holds the flags but shows nothing.</summary>
    public static MiniChallengesController SharedController() =>
        Shared<MiniChallengesController>.Current ?? (App.State<Statics>().Offstage ??= new MiniChallengesController());

    /// <summary>The settings are ready: keys count from now on, and a started hunt is taken up.</summary>
    public void OnSettingsReady()
    {
        IsAvailable = true;
        WireButton();
        OnDataDownloadCompleted();
    }

    public void OnApplicationPause(bool paused)
    {
        challenegs.OrNull()?.OnApplicationPause(paused);

        // A hunt whose chest was paid and then left before it closed ends on the way back.
        if (!paused) EndIfPaid();
    }

    public void OnApplicationQuit() => challenegs.OrNull()?.StopCountdown();

    public int GetCurrentLevelNumber() => challenegs.OrNull()?.GetCurrentLevel() ?? 0;

    public MiniChallenges? GetChallengesObject() => challenegs.OrNull();

    public void StartChallenge(string? name) => challenegs.OrNull()?.StartChallenge();

    /// <summary>Step 1 of the activation check: the maps are looked at, and each one's completion may start or take up a hunt.</summary>
    public void OnDataDownloadCompleted()
    {
        if (!IsAvailable) return;
        CheckToDownloadAssets(InitTreasureHuntChallenge);
        CurrentMap = GetMapName(GetMapsCounter());
    }

    public void InitTreasureHuntChallenge()
    {
        if (HasChallengeStarted)
        {
            keysController?.SetUIElements(false);
            Init();
        }
        else
        {
            SetTargetKeysCount();
            if (keysController is { TotalKeysToOpenChest: > 0 } keys)
                keys.UpdateProgress(() => keys.CheckTreasureChestStatus(full =>
                {
                    if (!full) return;
                    keys.SetUIElements(false);
                    keys.ResetKeysCount();
                    SetChallengeHasStarted();
                    Init();
                }));
        }

        IsMiniChallengeActive = HasChallengeStarted;
        EndIfPaid();
        RefreshButton();
    }

    /// <summary>The keys that open the next treasure map, also before the target has been stored.</summary>
    public int KeysToOpenMap => Prefs.Has(TargetKeysKey) ? Prefs.GetInt(TargetKeysKey) : FirstTarget;

    /// <summary>
    /// The keys that the map after the running hunt takes. Its chest grows the goal as it is paid, so until then the goal is told
    /// grown: a count that the chest would later raise the goal of would have promised a map too soon.
    /// </summary>
    public int KeysToOpenMapAfterHunt => HasChallengeStarted && !IsChestPaid ? Grown(KeysToOpenMap, Info.keysToAddOnMapCompletion) : KeysToOpenMap;

    private static int Grown(int target, int keysToAdd) => Math.Min(target + keysToAdd, Info.maxTargetKeys);

    private int FirstTarget => Info.hasClearedXXLevels > 0 ? Info.hasClearedXXLevels : FirstTargetWhenUnset;

    public void SetTargetKeysCount()
    {
        if (!Prefs.Has(TargetKeysKey))
        {
            Prefs.SetInt(TargetKeysKey, FirstTarget);
            Prefs.Save();
        }

        keysController?.TotalKeysToOpenChest = Prefs.GetInt(TargetKeysKey);
    }

    /// <summary>A hunt taken up after a restart never set the target, so it is set before it grows.</summary>
    public void IncreamentTargetKeysToOpenChest(int keysToAdd)
    {
        SetTargetKeysCount();
        Prefs.SetInt(TargetKeysKey, Grown(Prefs.GetInt(TargetKeysKey), keysToAdd));
        Prefs.Save();
        SetTargetKeysCount();
    }

    /// <summary>The settings' texts are translated here, as the hunt hands them to its popups and reminders.</summary>
    public void Init() => challenegs.SetTreasureHunt(GetChallengeName(), Info.startingDay, Info.startingHour, Info.hoursDuration,
        LocalizationController.GetTranslation(Info.notification), LocalizationController.GetTranslation(Info.reminderNotification),
        LocalizationController.GetTranslation(Info.challangeMessage), Info.challengPrize);

    /// <summary>The hunt has ended, by time or by its chest: the next map is chosen and collecting keys goes on.</summary>
    public void ChallengeEnd()
    {
        var wasShowing = status != MiniChallengeStatus.None || IsMiniWorldMapChallengeLevel;
        IsAtChest = false;
        IncreamentMapCounter();
        CurrentMap = GetMapName(GetMapsCounter());

        keysController?.SetUIElements(true);
        ResetLevelsInfo();
        challenegs.OrNull()?.ResetCurrentLevelPrefs();
        LevelManager.ForgetSideMapCounts(HuntMapTemplates.Levels);

        IsMiniWorldMapChallengeLevel = false;
        IsMiniChallengeActive = false;
        DisableMiniChallengeMap();
        Prefs.Delete(NameKey);
        challenegs.OrNull()?.ResetChallenge();
        challenegs.OrNull()?.StopCountdown();

        OnDataDownloadCompleted();
        DestroyMapAfter(MapDestroyDelay);
        RefreshButton();

        // The way into a level or back to the map that the loading screen covered may have been taken away with the hunt, and
        // with it the call that would have lifted the screen: left up, it would lie over every popup and take every tap.
        DisableLoading();

        // A hunt that ends while the player is elsewhere leaves the screen as it is.
        if (!wasShowing) return;

        // With the hunt's camera off, a popup left open over its level could be neither seen nor closed, yet it would still
        // count as shown and keep every board and the map from taking a touch.
        PopupManager.SharedManager().RemoveHuntLevelPopups();
        LevelManager.THIS.gameStatus = GameState.Map;
        LevelManager.THIS.LevelsMap.Active = true;
        Shared<LevelsMap>.Current?.PlaceCharacterToLastUnlockedLevel();
        LevelManager.THIS.EnableMap(true);
        ResetMainCamera();
        LeaderboardData.IsBackTouchDisable = false;
    }

    public void ResetLevelsInfo()
    {
        if (!map.Exists()) return;
        for (var level = 1; level <= HuntMapTemplates.Levels; level++)
            GetLevelTransfrom(level)?.Get<LevelInfo>()?.SetStarsCount(0);
    }

    public string? GetChallengeName() => LocalizationController.GetTranslation(Info.challengeName);

    public static string? GetChallengeTitle() => LocalizationController.GetTranslation(TitleKey);

    public string? GetChallengeMessage() => challenegs.OrNull()?.GetChallengeMessage(CurrentChallangeName);

    public string? GetTutorialText() => LocalizationController.GetTranslation(Info.tutorialText);

    public void GetChallengeRemainingTime(Action<int, bool, bool> callback) =>
        challenegs.OrNull()?.GetDaysLeftToFinishChallenge(CurrentChallangeName, callback);

    public void SetChallengeHasStarted() => Store(StartedKey, 1);

    public void ResetChallengeHasStarted()
    {
        Prefs.Delete(StartedKey);
        Store(StartedKey, 0);
    }

    public void SetChallengeHasFinished() => Store(FinishedKey, 1);

    public bool IsEventLogged() => Prefs.GetInt(EnteredEventKey) == 1;

    public void SetEventLogged() => Store(EnteredEventKey, 1);

    public void SetTreasureHuntTutorialShown() => Store(TutorialShownKey, 1);

    public void ResetChallengeNamePref() => Prefs.Delete(NameKey);

    /// <summary>The countdown as the hunt button shows it; empty before the hunt's first tick in this run of the game.</summary>
    public string ShownCountdown { get; private set; } = "";

    /// <summary>The countdown's tick: on the hunt button of the regular map and on the hunt map.</summary>
    public void UpdateChallengeText(string text)
    {
        ShownCountdown = text;
        keysController?.ShowCountdown(text);
        ChallengeMapTimerText.OrNull()?.Text = text;
    }

    public Node? ShowTreasureHuntTutorial() => PopupManager.SharedManager().CreateTreasureHuntTutorial();

    protected override void OnCreated()
    {
        Shared<MiniChallengesController>.Register(this);
        challenegs = Node.Require<MiniChallenges>();
        keysController = Node.Get<TreasureHuntKeysController>();
        (IsMiniWorldMapChallengeLevel, IsChallengeLevelCompleted, status) = (false, false, MiniChallengeStatus.None);
        if (Prefs.Has(NameKey)) CurrentChallangeName = Prefs.GetString(NameKey);
    }

    /// <summary>The hunt's kind of level and its map go with the scene's controller: what outlives it is on the main map.</summary>
    protected override void OnDestroyed()
    {
        if (LevelPlay.Kind == HuntLevelKind.Kind) LevelPlay.Choose(LevelKind.MainMap);
        if (LevelPlay.MapInView == HuntLevelKind.Kind) LevelPlay.Show(LevelKind.MainMap);
    }

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>The hunt button opens the hunt map, or says that none runs; it carries the countdown while one does.</summary>
    private void WireButton()
    {
        if (keysController?.Button is not { } button || button.Get<HuntButton>() is not null) return;
        button.Add(new HuntButton());
        button.Require<Button>().Clicked += OnClickMiniChallengeBtn;
    }

    private void RefreshButton() => MapUIController.SharedController()?.leftUIGroup.CheckStatusTreasureHuntIcon();

    private void EndIfPaid()
    {
        if (HasChallengeStarted && IsChestPaid) ChallengeEnd();
    }

    /// <summary>Marks the hunt button so that it is wired once.</summary>
    private sealed class HuntButton : Component;
}
