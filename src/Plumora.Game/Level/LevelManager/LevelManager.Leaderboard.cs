namespace Plumora.Game.Level;

// The global star leaderboard: stars won while signed out wait here, and the player is asked once whether to join.
public sealed partial class LevelManager
{
    private const string LeaderBoardPopupPermissionPrefs = "LeaderBoardPopupPermissionPrefs";
    private const string PlayServicesLoginKey = "Wex_PlayServicesLoginKey";
    private const int NoPendingStars = -1;

    /// <summary>Stars won while signed out of the game services; they go to the board at the next sign-in of this play.</summary>
    public int pendingStarsToSubmit { get; private set; } = NoPendingStars;

    /// <summary>Adds the stars to the player's total on the board, or keeps them for the sign-in.</summary>
    public void SubmitStarsToLeaderboard(int starsToAdd)
    {
        if (starsToAdd <= 0) return;
        if (GameCenterAuth.IsSignedIn)
        {
            pendingStarsToSubmit = NoPendingStars;
            FetchAndUpdateGooglePlayScore(starsToAdd);
            return;
        }

        // Each won level adds to what waits: two levels of 2 and 1 new stars leave 3, not 1.
        pendingStarsToSubmit = Math.Max(pendingStarsToSubmit, 0) + starsToAdd;
    }

    /// <summary>
    /// Reports the entry plus the new stars. The stars are stored before they come here, so the player's stored total is that sum;
    /// and the board keeps the best, so a total reported twice counts once.
    /// </summary>
    public void FetchAndUpdateGooglePlayScore(int starsToAdd) =>
        SubmitGooglePlayGamesScore(Math.Max(GameCenterAuth.TotalStars(), starsToAdd));

    public void SubmitGooglePlayGamesScore(int score)
    {
        if (score > 0) GameCenterAuth.SubmitStars(score);
    }

    /// <summary>Asks once, from the settings' level on, whether to join the board; the callback always runs.</summary>
    public void LoginAndSubmitPendingStars(Action callback)
    {
        var isDue = !GameCenterAuth.IsGameServicesAuthShown() && currentLevel >= DefaultData.SharedData().MinLevelToInitGoogleLeaderboard;

        // Signed in with their account, the player is on the board already and has nothing to sign in to: that is their answer,
        // so that signing out later brings no offer to join what they were on.
        var isOnTheBoard = GameCenterAuth.IsSignedIn;
        if (isDue && isOnTheBoard && !Prefs.Has(LeaderBoardPopupPermissionPrefs)) SetLeaderboardPopupPermissionPrefs("Yes");
        if (!isDue || isOnTheBoard)
        {
            DestroyLeaderBoardPopup();
            Guard.Run(callback);
            return;
        }

        ShowLeaderboardNotifPopup(joins =>
        {
            if (!joins)
            {
                DestroyLeaderBoardPopup();
                Guard.Run(callback);
                return;
            }

            GameCenterAuth.PersistGameServicesShown();
            GameCenterAuth.LoginGooglePlayServices(signedIn =>
            {
                if (signedIn && pendingStarsToSubmit > 0) FetchAndUpdateGooglePlayScore(pendingStarsToSubmit);
                if (signedIn) pendingStarsToSubmit = NoPendingStars;
                DestroyLeaderBoardPopup();
                Guard.Run(callback);
            });
        });
    }

    public void ShowLeaderboardNotifPopup(Action<bool> handler)
    {
        if (Prefs.Has(LeaderBoardPopupPermissionPrefs) || !ServerController.IsInternetAvailable())
        {
            Guard.Run(handler, false);
            return;
        }

        var popup = PopupManager.SharedManager().CreateLeaderboardAccountNotifPopup();
        var connecting = popup.FindDeep("ConnectingText");
        var slide = popup.FindDeep("Panel")?.Get<PopupHide>();
        popup.Require<LeaderboardAccountNotifPopup>().ShowPopup(
            LocalizationController.GetTranslation("LeaderboardAccountNotifPopup_TitleText"),
            LocalizationController.GetTranslation("LeaderboardAccountNotifPopup_DescriptionText"));
        LeaderboardAccountNotifPopup.OnYesPressed = () =>
        {
            SetLeaderboardPopupPermissionPrefs("Yes");
            EventLogger.LogEventOnJoinLeaderboardPopup("Yes");
            Guard.Run(handler, true);
            Hide(() => connecting?.Active = true);
        };
        LeaderboardAccountNotifPopup.OnNoPressed = () =>
        {
            SetLeaderboardPopupPermissionPrefs("No");
            EventLogger.LogEventOnJoinLeaderboardPopup("No");
            Guard.Run(handler, false);
            Hide(() =>
            {
                connecting?.Active = false;
                DestroyLeaderBoardPopup();
            });
        };

        void Hide(Action then)
        {
            if (slide is null) then();
            else slide.Hide(then);
        }
    }

    /// <summary>
    /// One sign-in of its own, for a player who joined the board but is not signed in to it; not for one who cancelled the sheet,
    /// whose answer that was.
    /// </summary>
    public void LoginPlayServices()
    {
        if (!GameCenterAuth.IsGameServicesAuthShown() || GameCenterAuth.IsSignedIn || IsPlayServicesLoginShown()
            || GameCenterAuth.WasSignInDeclined()) return;
        SetPlayServiceLoginKey();
        GameCenterAuth.LoginGooglePlayServices(signedIn =>
            Log.Info(signedIn ? "Play services logged-in succesfully." : "Play services not logged-in succesfully."));
    }

    public bool IsPlayServicesLoginShown() => Prefs.GetInt(PlayServicesLoginKey) == 1;

    public void SetPlayServiceLoginKey() => Prefs.SetInt(PlayServicesLoginKey, 1);

    public void SetLeaderboardPopupPermissionPrefs(string answer)
    {
        Prefs.SetString(LeaderBoardPopupPermissionPrefs, answer);
        Prefs.Save();
    }

    public void DestroyLeaderBoardPopup() => PopupManager.SharedManager().RemoveLeaderboardAccountNotifPopupl();
}
