namespace Plumora.Game.LiveOps;

// Playing the hunt's levels: the pre-level popup of the current level, the way back to the hunt map, and the marker's walk on.
public sealed partial class MiniChallengesController
{
    private const float MarkerSettleDelay = 0.25f;
    private const float MarkerSpeed = 2;

    public void OnClickLevel(int levelNumber)
    {
        StopAnimation();
        StartLevel(levelNumber);
    }

    public void StartLevel(int levelNumber)
    {
        (IsMiniWorldMapChallengeLevel, PlayingLevelNumber) = (true, levelNumber);
        if (!LevelManager.THIS.LoadMiniWorldLevelData(levelNumber, CurrentChallangeName, CurrentMap)) return;
        CreateMenuPlay();
    }

    public void StartNextLevel(int levelNumber)
    {
        StopAnimation();
        DisableLoading();
        (IsMiniWorldMapChallengeLevel, PlayingLevelNumber) = (true, levelNumber);
        var level = LevelManager.THIS;
        if (!level.LoadLevel()) return;
        level.gameStatus = GameState.Map;
        Scene.Find<ProgressBarScript>()?.Reset();
        CreateMenuPlay();
    }

    public void CreateMenuPlay()
    {
        var popup = PopupManager.SharedManager().CreateMenuPlayPopup();
        popup.FindDeep("ScoresBar")?.Active = false;
    }

    public void OnClickCloseMenuPlay()
    {
        StartAnimation(true);
        PopupManager.SharedManager().RemoveMenuPlayPopup();
    }

    /// <summary>The way back from a hunt level: a won one is counted, a lost or left one is offered again.</summary>
    public void EnableMiniChallengeMap()
    {
        DisableLoading();

        // A hunt that ran out on the way back has taken its map with it, and the player is on the regular map already.
        if (!map.Exists()) return;
        SetCameraCanvas(true);
        status = MiniChallengeStatus.MAP;
        map!.Active = true;
        buttonLayer.OrNull()?.Active = true;

        // Unlimited lives may have run out, or begun, while the level was played.
        SetLifvesTimerStatus(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        if (IsChallengeLevelCompleted) LevelComplete();
        else StartNextLevel(GetCurrentLevelNumber());
    }

    public void LevelComplete()
    {
        StopAnimation();
        PlayerIcon.OrNull()?.Active = true;
        var level = GetCurrentLevelNumber();
        IsMapTouchEnable = false;
        if (!IsEventLogged())
        {
            EventLogger.LogMiniWorldChallengeEntered(CurrentChallangeName, true);
            SetEventLogged();
        }

        // A result is counted once, at the last level as at every other.
        if (!IsChallengeLevelCompleted || HasLevelUpdated)
        {
            IsMapTouchEnable = true;
            SetPlayerMarkerPosition(() => StartNextLevel(GetCurrentLevelNumber()));
            return;
        }

        HasLevelUpdated = true;
        var node = GetLevelTransfrom(level);
        node?.Get<Button>()?.ClearListeners();
        node?.Get<LevelInfo>()?.SetStarsCount(MiniChallengeStars);
        if (level >= HuntMapTemplates.Levels)
        {
            MoveTowardsTarget();
            return;
        }

        CheckLevelCompleteStatus();
        SetPlayerIconPos(level);
        MoveFromCurrentLevelToNextLevel();
    }

    /// <summary>
    /// The next level opens, and the life that the level's start took comes back unless lives are unlimited, as after a win on
    /// the main map: one of the prize lives past the cap too.
    /// </summary>
    public void CheckLevelCompleteStatus()
    {
        challenegs.UpdateCurrentLevel(1);
        if (!InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable) InitScript.Instance.GiveBackLevelLife();
    }

    public void MoveFromCurrentLevelToNextLevel()
    {
        var next = GetCurrentLevelNumber();
        if (PlayerIcon.OrNull() is not { } marker || challengeMapPath.OrNull() is not { } paths)
        {
            SetMarker();
            return;
        }

        Walk(marker, paths.PathTo(next), () => After(MarkerSettleDelay, SetMarker));
    }

    public void SetMarker()
    {
        IsMapTouchEnable = true;
        SetPlayerMarkerPosition(() => StartNextLevel(GetCurrentLevelNumber()));
    }

    public void MoveTowardsTarget()
    {
        if (PlayerIcon.OrNull() is not { } marker || challengeMapPath.OrNull() is not { } paths)
        {
            ReachChest();
            return;
        }

        Walk(marker, paths.PathToChest(), ReachChest);
    }

    /// <summary>Puts the marker on the current level, or walks on to the chest once the last level has its stars.</summary>
    public void SetPlayerMarkerPosition(Action? callback)
    {
        var level = GetCurrentLevelNumber();
        if (GetLevelTransfrom(level) is not { } node) return;
        if (level >= HuntMapTemplates.Levels && GetStarsOnLevel() > 0)
        {
            MoveTowardsTarget();
            return;
        }

        After(MarkerSettleDelay, () => SetPlayerIconPos(level));
        node.FindDeep("Lock")?.Active = false;
        var button = node.Require<Button>();
        button.ClearListeners();
        button.Clicked += () =>
        {
            if (!IsMapTouchEnable || PopupManager.SharedManager().IsMenuPlayActive()) return;
            PlayButtonClickSound();
            OnClickLevel(GetCurrentLevelNumber());
        };
        Guard.Run(callback);
    }

    /// <summary>The marker walks the road at one pace from end to end, standing above it as above its nodes.</summary>
    private void Walk(Node marker, IReadOnlyList<Vector2> path, Action arrived)
    {
        if (!map.Exists() || path.Count == 0)
        {
            arrived();
            return;
        }

        var lifted = path.Select(point => map!.ToWorld(point + new Vector2(0, MarkerLift))).ToList();
        marker.Active = true;
        marker.Get<MoveUpDown>()?.Enabled = false;
        marker.FollowPath(lifted, ChallengeMapPath.SecondsFor(path, MarkerSpeed), smooth: true).Eased(Ease.Linear).OnComplete(arrived);
    }

    private void ReachChest()
    {
        IsAtChest = true;
        IsMapTouchEnable = true;
        SetChallengeHasFinished();
        StopAnimation();
        ShowChallengeWonPopUp();
    }
}
