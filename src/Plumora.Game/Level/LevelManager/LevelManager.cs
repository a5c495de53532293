namespace Plumora.Game.Level;

/// <summary>
/// Runs a level. This file holds what a level is made of and its state machine; the goals, the ending, the boosters
/// and the board are parts of the same class in the files beside this one.
/// </summary>
public sealed partial class LevelManager : Component
{
    private const string LevelTestKey = "OpenLevelTest";
    private const float MapCameraSize = 7;

    private sealed class Statics
    {
        public int Score;
        public bool HasUserQuitGame;
        public Action? OnLevelLoaded;
        public Action? OnStartPlay;
        public Action? OnReadyToPlay;
    }

    public int currentLevel = 1;
    public LIMIT limitType;

    /// <summary>The moves or seconds left.</summary>
    public int Limit = 30;

    /// <summary>The limit that the level began with.</summary>
    public int TotalMoves;

    /// <summary>How many piece colours are in play.</summary>
    public int colorLimit;

    /// <summary>A cascade is running.</summary>
    public bool areItemsFallingDown;

    public bool isLevelCompleted;
    public bool enableInApps;

    /// <summary>Stars of an earlier try of the same level that have not flown to the map yet.</summary>
    public int pendingStarsForTryAgain;

    /// <summary>How many of each special piece the player has chosen to start the level with.</summary>
    public int BoostColorfullBomb, BoostPackage, BoostStriped;

    /// <summary>The roots of the level's and the map's trees, which are shown in turn.</summary>
    public Node Level = null!, LevelsMap = null!;

    public Node GameField = null!;
    public Node? genericLoadingObj;
    public Node? breakTheSafeIcon;
    public Node? menuBtnGObj;
    public Node? bottemPanelGObj;
    public TutorialManager? tutorialManager;
    public InGameBlocksTutorialManager? blocksTutorialManager;

    private GameState GameStatus;
    private GameState previousGameState;
    private Vector2? lastMapPosition;

    public static LevelManager THIS => Shared<LevelManager>.Required;

    public static ref int Score => ref App.State<Statics>().Score;

    /// <summary>The player left through the quit button; the failed popup reads and clears it.</summary>
    public static ref bool hasUserQuitGame => ref App.State<Statics>().HasUserQuitGame;

    /// <summary>A board has been generated.</summary>
    public static ref Action? OnLevelLoaded => ref App.State<Statics>().OnLevelLoaded;

    /// <summary>A swap was accepted. It is raised only once a tutorial level has been touched in this run.</summary>
    public static ref Action? OnStartPlay => ref App.State<Statics>().OnStartPlay;

    /// <summary>A cascade has ended, and not in a win.</summary>
    public static ref Action? OnReadyToPlay => ref App.State<Statics>().OnReadyToPlay;

    /// <summary>Setting a state runs its entry action, even if the level is in that state already.</summary>
    public GameState gameStatus
    {
        get => GameStatus;
        set
        {
            var wasPaused = GameStatus == GameState.Pause;
            GameStatus = value;
            Enter(value);

            // The last cascade may have ended behind a menu, where nothing is decided.
            if (wasPaused && value == GameState.Playing)
            {
                shouldFinishGame = false;
                CheckWinLose();
            }
        }
    }

    /// <summary>The board refuses drags.</summary>
    public bool DragBlocked { get; set; }

    /// <summary>The player went back to the map from a level, and has not opened another.</summary>
    public bool didQuitLevel { get; set; }

    /// <summary>The praise words, of which a long chain shows one.</summary>
    public Node[] gratzWords => Hud.PraiseWords;

    internal LevelHud Hud { get; set; } = null!;

    public void PauseGame()
    {
        if (GameStatus != GameState.Pause)
            (previousGameState, GameStatus) = (GameStatus, GameState.Pause);
    }

    public void ResumeGame()
    {
        if (GameStatus != previousGameState)
            gameStatus = previousGameState;
    }

    /// <summary>Shows the map, or the level in its place. Whatever the level was doing ends here.</summary>
    public void EnableMap(bool enable)
    {
        if (LevelPlay.Kind.IsMainMap)
            HandOverCamera(toMap: enable);
        if (!enable)
            RefreshLevelScreen();

        // Going through "off" makes the map's scripts run their activation again.
        LevelsMap.Active = false;
        LevelsMap.Active = enable;
        Level.Active = !enable;
        StopLevelActivity();
        if (enable)
        {
            GameField.Active = false;
            Features.MapEnabled(true);
            DestroyAllSquares();
        }
        else
        {
            Node.Position = Vector2.Zero;
            Features.MapEnabled(false);
        }
    }

    public void ShowBottomUI() => SetBottomUI(true);

    public void HideBottomUI() => SetBottomUI(false);

    public void SetSkipButton(bool visible) => Hud.SkipButton.Active = visible;

    /// <summary>Shows the rate popup if it is due, and tells whether it is up.</summary>
    public bool IsRateAppPopUpReadyToShow() => RatePrompt.ShowIfDue(currentLevel);

    /// <summary>A new player goes from the first level straight into the second, without seeing the map.</summary>
    public bool ShouldPlayLevel2Directly() =>
        currentLevel == 1 && !DefaultData.ShowMapDirectly && !InitScript.IsFBLoginFromGame && Map.LevelsMap.GetMaximumUnlockedLevel() == 1;

    protected override void OnCreated()
    {
        Shared<LevelManager>.Replace(this);
        currentLevel = Prefs.GetInt(InitScript.OpenLevelKey);
        SetSkipButton(false);
    }

    protected override void OnFirstFrame()
    {
        Features.LevelHolderStarts(Node);
        enableInApps = true;
    }

    protected override void OnDestroyed() => OnReadyToPlay = null;

    private void Enter(GameState state)
    {
        switch (state)
        {
            case GameState.Map:
                EnterMap();
                break;
            case GameState.PrepareGame:
                PrepareGame();
                break;
            case GameState.WaitForPopup:
                InitLevel();
                break;
            case GameState.Playing when AI.THIS is { } hints:
                Run(hints.CheckPossibleCombines());
                break;
            case GameState.PreWinAnimations:
                Array.ForEach(gratzWords, word => word.Active = false);
                EndBonus.Start();
                MusicBase.Instance.PlayLevelWonMusic();
                break;
            case GameState.Win:
                LevelOutcome.Win(this);
                ShowBottomUI();
                break;
            case GameState.PreFailed:
                PopupManager.SharedManager().CreatePreFailedPopup();
                MusicBase.Instance.PlayLevelLoseMusic();
                break;
            case GameState.GameOver:
                LevelOutcome.GameOver();
                break;
        }
    }

    private void EnterMap()
    {
        if (Prefs.GetInt(LevelTestKey) < 1)
        {
            EnableMap(true);
        }
        else
        {
            SetupBoard(false);
            gameStatus = GameState.PrepareGame;
            Store(LevelTestKey, 0);
        }

        if (currentLevel >= 2 || DefaultData.ShowMapDirectly)
            MusicBase.Instance.PlayMapMusic();
    }

    private void PrepareGame()
    {
        Guard.Run(LevelPlay.Kind.Preparing);

        EnableMap(false);
        InitTargets();
        Hud.ShowLimitKind(limitType);
        ShowBottomUI();
        Hud.PrePlay.Active = true;
        starsAtLevelStart = DatabaseManager.GetLevelStars(currentLevel);
        Scene.Find("BottomPanelMenuButton")?.Get<GUIEvents>()?.EnableTouchMenuButtons();

        // The board listens to the banner too, and this runs for every level.
        PrePlayAnimations.OnPrePlayAnimCompleted -= PlayLevelMusic;
        PrePlayAnimations.OnPrePlayAnimCompleted += PlayLevelMusic;
    }

    private static void PlayLevelMusic() => MusicBase.Instance.PlayGamePlayMusic();

    private void HandOverCamera(bool toMap)
    {
        if (toMap)
        {
            if (breakTheSafeIcon.OrNull() is { } safe) Features.RefreshButton(RightSideUIEnum.BreakTheSafe, safe);
            Node.Position = lastMapPosition ?? Node.Position;
            Node.Require<Camera>().OrthographicSize = MapCameraSize;
            lastMapPosition = null;
        }
        else
        {
            // One level can follow another without the map between them.
            lastMapPosition ??= Node.Position;
        }

        Node.Get<MapCamera>()?.Enabled = toMap;
    }

    private void RefreshLevelScreen()
    {
        SetInGameOrthographicSize();
        Scene.Find<LevelMarkerMoveUpDown>()?.Stop();
        LevelsMap.Get<LevelsMap>()?.HideRingEffect();
    }

    private void StopLevelActivity()
    {
        StopRoutines();
        CancelCalls(CheckWinLose);
        CancelCalls(CheckWinLoseAfterDelay);
        EndBonus.Stop();
        Flights.Clear();
        Hud.Clear();
        blocksDestroyingSquares.Clear();
        shouldFinishGame = false;
    }

    private void SetBottomUI(bool visible)
    {
        menuBtnGObj.OrNull()?.Active = visible;
        bottemPanelGObj.OrNull()?.Active = visible;
    }

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
