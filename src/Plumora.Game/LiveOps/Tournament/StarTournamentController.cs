namespace Plumora.Game.LiveOps;

/// <summary>
/// The two star tournaments as one: questions true for either, the trophy on the map, the start popup, the stars of a won
/// level, their flight to the trophy, the popups about replayed levels, and the leaderboard's buttons.
/// </summary>
public sealed class StarTournamentController
{
    /// <summary>Reminder identifiers of the two tournaments, clear of the game's other reminders.</summary>
    private static readonly int[] FirstIds = [5001, 5002, 5003, 5004];

    private static readonly int[] SecondIds = [5101, 5102, 5103, 5104];

    public readonly StarTournament starTournament1 = new()
    {
        playerPrefsAp = "_stA",
        pListDictionaryKey = "StarTournament",
        StarTournamentNotifIDs = FirstIds,
    };

    public readonly StarTournament starTournament2 = new()
    {
        playerPrefsAp = "_stB",
        pListDictionaryKey = "StarTournament2",
        StarTournamentNotifIDs = SecondIds,
    };

    public static StarTournamentController instance => App.State<StarTournamentController>();

    public IEnumerable<StarTournament> Tournaments => [starTournament1, starTournament2];

    /// <summary>The map's trophy, in the left column of side buttons.</summary>
    public TournamentTrophy? Trophy =>
        MapUIController.SharedController()?.GetLeftSideUIGameObject(LeftSideUIEnum.StarTournament)?.Get<TournamentTrophy>();

    /// <summary>The start popup's place in the start-up queue.</summary>
    public MiniLeaderboardQueuedPopup? StartPopupEntry => Scene.Find<MiniLeaderboardQueuedPopup>(includeInactive: true);

    public bool IsEligibleForStarTournamentStars
    {
        get => starTournament1.IsEligibleForStarTournamentStars || starTournament2.IsEligibleForStarTournamentStars;
        set => starTournament1.IsEligibleForStarTournamentStars = starTournament2.IsEligibleForStarTournamentStars = value;
    }

    public static bool IsInternetConnected() => Device.IsNetworkReachable;

    public void Init()
    {
        starTournament1.Initialize();
        starTournament2.Initialize();
    }

    public bool IsStarTournamentStarted() => starTournament1.IsStarTournamentStarted() || starTournament2.IsStarTournamentStarted();

    /// <summary>The tournament that the start popup is about: the first that runs.</summary>
    public LeaderboardData? RunningTournament => starTournament1.IsStarTournamentStarted() ? starTournament1
        : starTournament2.IsStarTournamentStarted() ? starTournament2 : null;

    public bool HasStarTournamentStarted() => starTournament1.HasStarTournamentStarted() || starTournament2.HasStarTournamentStarted();

    public bool WasStarTournamentStarted() => starTournament1.WasStarTournamentStarted() || starTournament2.WasStarTournamentStarted();

    public bool IsStarTournamentFinished() => starTournament1.IsStarTournamentFinished() || starTournament2.IsStarTournamentFinished();

    /// <summary>The tournament whose result the trophy and its presses are about: the first that the player took part in.</summary>
    public LeaderboardData? Owner =>
        starTournament1.WasStarTournamentStarted() ? starTournament1 : starTournament2.WasStarTournamentStarted() ? starTournament2 : null;

    public void OnPause(bool paused)
    {
        foreach (var tournament in Tournaments) tournament.OnPause(paused);
    }

    public void OnQuit()
    {
        foreach (var tournament in Tournaments) tournament.OnQuit();
    }

    public void OnSecond()
    {
        foreach (var tournament in Tournaments) tournament.OnSecond();
    }

    /// <summary>Shows the trophy while the map is on screen.</summary>
    public void EnableStarTournamentTrophy()
    {
        if (LevelManager.THIS.OrNull() is not { gameStatus: GameState.Map } || Trophy is not { } trophy) return;
        trophy.Node.Active = true;
        if (Owner is { } owner) ShowTexts(owner);
    }

    public void DisableStarTournamentTrophy() => Trophy?.Node.Active = false;

    /// <summary>
    /// One trophy serves both tournaments: it goes only when neither runs nor waits to be settled. A tournament whose countdown
    /// has just <paramref name="ended"/> may still read as running for the rest of that second, and is not asked.
    /// </summary>
    public void HideTrophyUnlessNeeded(LeaderboardData? ended = null)
    {
        if (!Tournaments.Any(tournament => tournament != ended && (tournament.IsStarTournamentStarted() || tournament.IsUnsettled())))
            DisableStarTournamentTrophy();
    }

    /// <summary>Writes a tournament's countdown and rank where the player sees them, if it owns the trophy.</summary>
    public void ShowTexts(LeaderboardData tournament)
    {
        if (Owner is { } owner && owner != tournament) return;
        Trophy?.Show(tournament.timerString, tournament.PlayerRankText);
        if (tournament.PlayerList is { } board) board.ShowTexts(tournament);
    }

    /// <summary>Credits the stars won on a level to the player's entry in each running tournament.</summary>
    public void UpdateMyPlayerData(int stars)
    {
        foreach (var tournament in Tournaments.Where(tournament => tournament.IsStarTournamentStarted()))
        {
            tournament.ReadFromFileMyPlayerData();
            if (tournament.myPlayerData.Count == 0) tournament.myPlayerData.Add(new(LeaderboardData.MyName, 0, 0));
            var mine = tournament.myPlayerData[0];
            (mine.name, mine.currentLevel) = (LeaderboardData.MyName, LevelsMap.GetMaximumUnlockedLevel() + 1);
            mine.totalStars += Math.Max(0, stars);
            tournament.WriteIntoFileMyPlayerData();
        }
    }

    /// <summary>Sends the player's totals to the online tournament record, while signed in.</summary>
    public void SaveEarnStarsAfterTournamentStarted()
    {
        var server = ServerController.SharedController();
        if (!IsStarTournamentStarted() || !server.IsLoggedIn()) return;
        foreach (var tournament in Tournaments.Where(tournament => tournament.IsStarTournamentStarted() && tournament.myPlayerData.Count > 0))
        {
            server.SubmitMyStars(tournament.myPlayerData[0].totalStars, success =>
            {
                if (success) Log.Info("Earned Stars have been saved successfully!!!");
            });
        }
    }

    public void SaveIntialStars()
    {
        if (IsStarTournamentStarted()) ServerController.SharedController().SavePlayerIntialStars(0, _ => { });
    }

    /// <summary>Fills the start popup with the time left of the running tournament and shows it.</summary>
    public void ShowMiniLeaderboradStartPopUp()
    {
        if (StartPopupEntry is not { } entry) return;
        entry.Tournament = RunningTournament;
        entry.ShowTimeLeft();
        LeaderboardData.IsBackTouchDisable = true;
        entry.Node.Active = true;
        if (ServerController.SharedController().IsLoggedIn()) SaveIntialStars();
    }

    public void ShowNotEligibleForStarTournametsStarsPopUp()
    {
        PopupManager.SharedManager().CreateNotEligibleForStarsPopUp().Active = true;
        LeaderboardData.IsBackTouchDisable = true;
    }

    /// <summary>
    /// The stars of a won level fly from its node to the trophy; then the walk to the next level goes on. The flight is already
    /// part of the way on from the win, so the map's buttons are held from here, as the walk holds them, until the walk ends: a
    /// side map opened in between would have the walk go on under it.
    /// </summary>
    public void PlayStarsAnimationForStarTournament(int levelNumber, int starCount)
    {
        if (MapUIController.SharedController() is not { } map) return;
        map.DisableTouchMapUIButtons();
        map.Node.Add(new Node("TournamentStarFlight", new TournamentStarFlight(levelNumber, starCount, Trophy?.Node)).Stretch());
    }

    /// <summary>The end of the flight: the player's rank is read again and the next-level walk goes on.</summary>
    internal void OnStarFlightDone()
    {
        LeaderboardData.IsCurrentLvLStarAnimCompleted = true;
        foreach (var tournament in Tournaments.Where(tournament => tournament.IsStarTournamentStarted())) tournament.SetMyPlayerRankText();
    }

    internal static void StartNextLevel()
    {
        LeaderboardData.IsStartPopUpShown = true;
        InitScript.Instance.giftBoxPopUpManager.Node.Require<AnimationManager>().StartNextLevelAfterStarsAnimations();
    }

    /// <summary>Closes a stars alert or the not-eligible popup and opens the picked level again.</summary>
    public void OnClickGotItButton(Node panel) => ClosePopUp(panel, isGotIt: true);

    /// <summary>Closes a stars alert or the not-eligible popup and goes on with the next new level.</summary>
    public void OnClickCrossStarsAlertPopup(Node panel) => ClosePopUp(panel, isGotIt: false);

    public void OnClickTrophy() => Owner?.OnClickTrophy();

    public void OnClickClaimButton() => Owner?.OnClickClaimButton();

    public void OnClickCrossButton(TournamentLeaderboard board) => (board.Owner ?? Owner)?.OnClickCrossButton(board);

    /// <summary>The start popup's play button: it leaves, and the leaderboard of the running tournament opens.</summary>
    public void OnClickGoButton(Node popup)
    {
        if (popup.Find<PopupHide>() is not { IsClosing: false } hide) return;
        popup.Get<MiniLeaderboardQueuedPopup>()?.RememberAnswer();
        hide.Hide(popup, () =>
        {
            popup.Active = false;
            foreach (var tournament in Tournaments.Where(tournament => tournament.IsStarTournamentStarted())) tournament.OnClickGoButton();

            // The network went or the tournament ended while the popup was up: no leaderboard took over, so the popup's
            // lock and its place in the start queue end here, or the map would stay locked.
            if (Tournaments.Any(tournament => tournament.PlayerList.Exists())) return;
            LeaderboardData.IsBackTouchDisable = false;
            Scene.Find<LevelsMap>()?.CheckStarTournamentPopUp();
            popup.Get<MiniLeaderboardQueuedPopup>()?.Dismiss(false);
        });
    }

    /// <summary>The start popup's close button.</summary>
    public void OnClickCrossStartPopUp(Node popup)
    {
        SoundController.SharedController().PlayButtonClickSound();
        LeaderboardData.IsStartPopUpShown = true;
        if (popup.Find<PopupHide>() is not { IsClosing: false } hide) return;
        popup.Get<MiniLeaderboardQueuedPopup>()?.RememberAnswer();
        hide.Hide(popup, () =>
        {
            LeaderboardData.IsBackTouchDisable = false;
            popup.Active = false;
            Scene.Find<LevelsMap>()?.CheckStarTournamentPopUp();
            popup.Get<MiniLeaderboardQueuedPopup>()?.Dismiss(false);
        });
    }

    private static void ClosePopUp(Node panel, bool isGotIt)
    {
        SoundController.SharedController().PlayButtonClickSound();
        if (panel.FindAbove<PopupHide>() is not { IsClosing: false } hide) return;
        var popup = hide.Node.Parent ?? hide.Node;
        hide.Hide(popup, () =>
        {
            if (popup.Parent?.Get<StarsPopup>() is { } host) host.OnAlertClosed(popup);
            else popup.Destroy();
            LeaderboardData.IsCalledFromMiniLeaderboardClass = true;
            InGameBoosterUnlockerController.SharedController().InitBoosters();
            LeaderboardData.IsBackTouchDisable = false;
            var menu = InitScript.Instance.giftBoxPopUpManager.Node.Require<AnimationManager>();
            if (isGotIt)
            {
                menu.OpenPopUpForSelectedLevel();
                return;
            }

            var next = LevelsMap.GetMaximumUnlockedLevel() + 1;
            if (Scene.Find<LevelsUpdater>() is { } maps && maps.GetEnvironmentNumber(next) > maps.lastLocalEnvNum)
            {
                PopupManager.SharedManager().RemoveMenuPlayPopup();
                return;
            }

            // The walk brings the next level's own popup; the one put aside for the picked level must not be played meanwhile.
            PopupManager.SharedManager().RemoveMenuPlayPopup();
            LeaderboardData.StarsOnCurrentLevel = 0;
            InGameBoosterUnlockerController.SharedController().isLevelSelected = false;
            menu.StartNextLevel();
        });
    }
}
