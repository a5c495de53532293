namespace Plumora.Game.LiveOps;

// The presses on the leaderboard and on the tournament's popups.
public abstract partial class LeaderboardData
{
    private const float FrameShrinkSeconds = 0.25f;
    private const float OpenSeconds = 0.01f;

    /// <summary>The open leaderboard of this tournament, if any.</summary>
    public TournamentLeaderboard? PlayerList { get; private set; }

    private bool IsLeaderboardOpen => PlayerList.Exists();

    private static SoundController Sounds => SoundController.SharedController();

    /// <summary>Opens the leaderboard; a finished tournament shows its result and, to the top ten, the claim button.</summary>
    public void OnClickTrophy()
    {
        Sounds.PlayButtonClickSound();
        if (!StarTournamentController.IsInternetConnected())
        {
            InitScript.Instance.AddListenerMethods(PopupManager.SharedManager().CreateNotConnectedPopup());
            return;
        }

        PlayStarGenerationSystemForAIPlayers();
        var board = PopupManager.SharedManager().CreateStarTournamentLeaderboard().Require<TournamentLeaderboard>();
        PlayerList = board;
        board.Owner = this;
        IsBackTouchDisable = true;
        board.ClearLeaderboard();
        board.Node.Active = true;
        board.PlayerList.Find("BG")!.ScaleTo(1, OpenSeconds);
        board.WinningPanelGobj.ResetWinningAnimtions();
        board.PopulateLeaderboard(this);

        if (IsUnsettled())
        {
            if (IsSet(LeaderBoardShownPrefs)) SetInt(LeaderboardShownAfterTrophyClick, 1);
            ScheduleTournament();
            if (!IsSet(eventLoggedPrefs))
            {
                var rank = myFinalRankAttournamentEnd;
                EventLogger.LogStarTournamentFinished(rank, rank is >= 1 and <= 3 ? PrizeGems[rank - 1] : 0, MyEarnedStars);
                SetInt(eventLoggedPrefs, 1);
            }
        }

        // Set at every opening: a running tournament, a settled one or a place out of the prizes has no claim.
        board.CheckClaimButton(CanClaim());
        board.ShowTexts(this);
    }

    public bool CanClaim() => IsUnsettled() && !IsUserClaimedStarTournamentAward() && myFinalRankAttournamentEnd is >= 1 and <= PrizeRanks;

    /// <summary>The start popup's play button: the leaderboard opens.</summary>
    public void OnClickGoButton()
    {
        IsStartPopUpShown = true;
        OnClickTrophy();
    }

    /// <summary>Closes the leaderboard. A result looked at twice from rank 11 down is settled on the way.</summary>
    public void OnClickCrossButton(TournamentLeaderboard board)
    {
        Sounds.PlayButtonClickSound();
        IsBackTouchDisable = false;
        if (board.PlayerList.Get<PopupHide>() is not { IsClosing: false } hide) return;
        hide.Hide(() =>
        {
            if (IsUnsettled())
            {
                SetInt(LeaderBoardShownPrefs, 1);
                if (myFinalRankAttournamentEnd > PrizeRanks && IsSet(LeaderboardShownAfterTrophyClick))
                    SetInt(IsUserClaimedForStarTournamentAward, 1);
                CheckTrophyStatus();
            }

            CloseLeaderboard(board);
        });
    }

    /// <summary>Pays at the press, then shows the prize; the first press only.</summary>
    public void OnClickClaimButton()
    {
        if (PlayerList is not { } board || !board.Node.Interactable || !CanClaim()) return;
        board.Node.Interactable = false;
        var rank = myFinalRankAttournamentEnd;
        ClaimPrize();
        Sounds.PlayButtonClickSound();
        Sounds.PlayOnShot(Sounds.GemsEffectClicp);
        IsBackTouchDisable = true;
        board.PlayerList.Find("BG")!.ScaleTo(0, FrameShrinkSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            board.PlayerList.Active = false;
            board.WinningPanelGobj.Node.MoveToFront();
            if (rank <= PrizeGems.Length) board.WinningPanelGobj.PlayWinningAnimations(rank, AwardedGemsCount, () => CloseLeaderboard(board));
            else CloseLeaderboard(board);
        });
    }

    private void CloseLeaderboard(TournamentLeaderboard board)
    {
        IsBackTouchDisable = false;
        board.ClearLeaderboard();
        board.DisableMyPlayer();
        PlayerList = null;
        board.Node.Destroy();
        Controller.HideTrophyUnlessNeeded();
        Scene.Find<LevelsMap>()?.CheckStarTournamentPopUp();

        // The start popup's turn in the greetings ends with the leaderboard it opened. A leaderboard opened any other way
        // still lowers the queue's flag, so that nothing waiting for the greetings to end is held by one left up.
        if (Controller.StartPopupEntry is { IsShowing: true } entry) entry.Dismiss(false);
        else Scene.Find<QueuedPopupManager>()?.IsQueuedPopUpShowing = false;
    }
}
