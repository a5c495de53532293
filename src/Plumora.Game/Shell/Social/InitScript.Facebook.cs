using System.Globalization;

namespace Plumora.Game.Shell;

// The social login, its hand-over to the online back end, and the links that open the game.
public sealed partial class InitScript
{
    private const string FirstRunKey = "ZubFirstRun";
    private const string HasComeFromFacebookKey = "Wex_HasComeFromFacebookKey";
    private const string FacebookPopupPermissionKey = "fppp><:!@#$%^&*()_+";
    private const string Yes = "Yes";
    private const string No = "No";

    /// <summary>The sorting order that lifts a popup above the pre-level popup.</summary>
    private const int OverMenuPlayOrder = 13;

    private const int OwnPictureSize = 86;
    private const float WaypointsDelay = 0.25f;
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];
    private static readonly string[] PublishPermissions = ["publish_actions"];

    private Action<bool>? OnLoginCallback;
    private bool loginForSharing;
    private Node? loadingPopup;

    /// <summary>Counts login attempts, so that the answer of one the player gave up cannot act on a later one.</summary>
    private int loginAttempt;
    private int abandonedAttempt;

    /// <summary>The text of the last login result, for the log.</summary>
    public string LastResponse { get; private set; } = "";

    public string Status { get; private set; } = "Ready";

    /// <summary>The friend named in the story of a beaten friend.</summary>
    public string FriendNameToShare { get; set; } = "";

    private static ISocialLogin Social => App.Service<ISocialLogin>();

    private static ServerController Server => ServerController.SharedController();

    public static bool HasComeFromFacebook() => Prefs.Has(HasComeFromFacebookKey);

    public static bool HasUserFBAccount() => Prefs.GetString(FacebookPopupPermissionKey) == Yes;

    public static void SetFacebookPopupPermissionPrefs(string value)
    {
        Prefs.SetString(FacebookPopupPermissionKey, value);
        Prefs.Save();
    }

    /// <summary>Answers whether the player has a Facebook account, asking once when the settings want the question asked.</summary>
    public static void CheckToShowFacebookPopupPermission(Action<bool> callback)
    {
        if (!ServerController.IsInternetAvailable())
        {
            Guard.Run(callback, false);
            return;
        }

        var question = DefaultData.SharedData().GetFacebookPopupPermissionObject();
        if (question is not { showPopup: true } || Prefs.Has(FacebookPopupPermissionKey))
        {
            Guard.Run(callback, HasUserFBAccount());
            return;
        }

        var popups = PopupManager.SharedManager();
        var popup = popups.CreateFacebookAccountNotifPopup();
        if (popups.IsMenuPlayActive()) AddCanvasAndRaycaster(popup, OverMenuPlayOrder);
        FacebookAccountNotifPopup.OnYesPressed = () => Answer(Yes, true);
        FacebookAccountNotifPopup.OnNoPressed = () => Answer(No, false);
        popup.Require<FacebookAccountNotifPopup>().ShowPopup(LocalizationController.GetTranslation(question.popupTitle),
            LocalizationController.GetTranslation(question.popupMessage));

        void Answer(string answer, bool hasAccount)
        {
            SetFacebookPopupPermissionPrefs(answer);
            Guard.Run(callback, hasAccount);
            popups.RemoveFacebookAccountNotifPopupl();
        }
    }

    /// <summary>A desktop has no share sheet, so the invitation is shown for the player to pass on.</summary>
    public static void NativeShare()
    {
        var settings = DefaultData.SharedData();
        var subject = settings.SharingSubject is { Length: > 0 } given ? given : PlumoraGame.Title;
        var text = settings.SharingText is { Length: > 0 } written ? written : "Come and play Plumora for free!";
        NativeAlerts.ShowDialog(subject, text, null, Localization.Get("InfoPopup_Okay"), null, null);
    }

    /// <summary>Starts the social login once, checks for a link, and mends a half sign-in.</summary>
    public void CallFBInit()
    {
        if (Social.IsInitialized)
            CheckForDeepLinking();
        else
            Social.Init(OnInitComplete);
        if (Social.IsInitialized) CheckHalfSignIn();
    }

    /// <summary>A player who had the first-connection reward sees where they stand; one who never had it sees the offer.</summary>
    public void CallFBLogin()
    {
        if (Scene.Find<QueuedPopupManager>() is not { } queue || queue.IsGemsAwarded())
        {
            ShowFacebookPopup();
            return;
        }

        var offer = PopupManager.SharedManager().CreateFacebookPopup3();
        offer.Get<FacebookQueuedPopup3>()?.Destroy();
        offer.Require<FacebookPopup3>().Show(false, true, "", "", "", isFromOutSide: true);
    }

    /// <summary>The connected face for a signed-in player, the offer to sign in for one who is not.</summary>
    public void ShowFacebookPopup()
    {
        LeaderboardData.IsBackTouchDisable = false;
        var popup = PopupManager.SharedManager().CreateFacebookPopup1();
        popup.Get<FacebookQueuedPopup>()?.Destroy();
        var isLoggedIn = Server.IsLoggedIn();
        popup.Require<FacebookPopup>().Show(isLoggedIn, !isLoggedIn,
            LocalizationController.GetTranslation(isLoggedIn ? "Connected!" : "Sign In!"),
            LocalizationController.GetTranslation(isLoggedIn ? "Connected To Facebook!" : "FacebookPopup_NotConnectedText"),
            LocalizationController.GetTranslation(isLoggedIn ? "Continue" : "Connect"));
    }

    /// <summary>Shows the login sheet behind a waiting popup that the player may close, and signs in to the back end.</summary>
    public void LoginWithReadPermissions(Action<bool>? callback)
    {
        if (callback is not null) OnLoginCallback = callback;
        LocalCurrentLevel = LevelsMap.GetMaximumUnlockedLevel() + 1;
        CheckLevelDiffLVLUpChallenge();

        // An attempt the player gave up must not spoil this one.
        ServerController.IsTimeOut = false;
        var attempt = ++loginAttempt;
        Social.LogIn(ReadPermissions, result => HandleResult(attempt, result));

        var popups = PopupManager.SharedManager();
        loadingPopup = popups.CreateLoadingPopup();
        if (popups.IsMenuPlayActive()) AddCanvasAndRaycaster(loadingPopup, OverMenuPlayOrder);
        var waiting = loadingPopup.Require<LoadingPopup>();
        waiting.ShowCloseButton(true);
        waiting.CloseButtonAction = OnLoadingPopupClosePressed;
    }

    public void CallFBLoginForPublish()
    {
        var attempt = ++loginAttempt;
        Social.LogIn(PublishPermissions, result => LoginCallback(attempt, result));
    }

    public void CallFBLogout() => Server.LogOut(isSignedOut =>
    {
        if (!isSignedOut) return;
        Server.LogoutFacebook();
        Scene.Find<FriendsIconPlacer>()?.RemoveFriendsMarkers();
    });

    /// <summary>Posts the story of a beaten friend, signing in first when needed.</summary>
    public void Share()
    {
        if (Social.IsLoggedIn)
        {
            Server.ShareFriendBeatenStory(LevelManager.THIS.currentLevel, FriendNameToShare);
            return;
        }

        loginForSharing = true;
        Log.Info("not logged, logging");
        CallFBLogin();
    }

    /// <summary>Puts the player's own picture on the map marker, and keeps it for the other screens.</summary>
    public void DownloadProfilePicture()
    {
        if (!ServerController.IsInternetAvailable())
        {
            SetDummySpritePlayerIcon();
            return;
        }

        Server.DownloadFBProfilePic(Server.MyFacebookId(), OwnPictureSize, OwnPictureSize, picture =>
        {
            if (picture is null || !IsRunning) return;
            Server.MyProfilePicSprite = picture;
            if (profilePicRenderer is null) return;
            profilePicRenderer.Sprite = picture;
            profilePicRenderer.Node.Scale = Vector2.One;
            playerIndicatorBG?.Active = false;
        });
    }

    /// <summary>A link that opened the game gives gems once; which link gives how many is in the settings.</summary>
    public void CheckForDeepLinking()
    {
        if (!Social.IsInitialized) return;
        App.Service<ISocialGraph>().FetchDeferredAppLink(DeepLinkCallback);
    }

    private void OnInitComplete()
    {
        EventLogger.LogActivateAppEvent();
        CheckHalfSignIn();
        CheckForDeepLinking();
        Server.Initialize(null);
    }

    /// <summary>A social login without the cloud's is undone; with both, the picture is fetched.</summary>
    private void CheckHalfSignIn()
    {
        if (!Social.IsLoggedIn) return;
        if (Server.IsFirebaseUserSignedIn()) DownloadProfilePicture();
        else Server.LogoutFacebook();
    }

    private void DeepLinkCallback(AppLinkResult link)
    {
        if (link.Url == "" && link.TargetUrl == "") return;
        var token = DefaultData.gems5DeepLinkURLs.FirstOrDefault(token =>
            link.TargetUrl.Contains(token, StringComparison.Ordinal) || link.Url.Contains(token, StringComparison.Ordinal));
        Log.Info($"Opened by the link {link.Url}.");
        if (token is not null) AwardFreeGems(Prefs.GetInt(FirstRunKey) == 0, token, null);
        Prefs.SetInt(FirstRunKey, 1);
        Prefs.Save();
    }

    /// <summary>
    /// Offers the gems that the settings give the link; 0 only marks the player as one who came by a link. The link's key is the
    /// matched token without any scheme, so the settings name a link the same way however it arrived.
    /// </summary>
    private void AwardFreeGems(bool isFirstRun, string url, Action? callback)
    {
        const int Unset = -1, Default = 5;
        var key = url.Contains("://", StringComparison.Ordinal) ? url[(url.IndexOf("://", StringComparison.Ordinal) + 3)..] : url;
        var gems = DefaultData.SharedData().GetDeepLinkGems(key);
        if (gems == Unset) gems = Default;
        if (gems == 0)
        {
            Prefs.SetInt(HasComeFromFacebookKey, 1);
            Prefs.Save();
            return;
        }

        if (gems < 0) return;
        var popup = Templates.Spawn(DeepLinkPopup.TemplateName, PopupManager.SharedManager().canvasGlobalTransform).Require<DeepLinkPopup>();
        popup.Node.Scale = Vector2.One;
        popup.Node.Z = 0;
        // Each link that arrives is a gift of its own; a claim is paid once, also across a kill.
        popup.GrantId = $"deeplink:{key}:{App.Current.Clock.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture)}";
        popup.Init(isFirstRun, gems, callback);
    }

    /// <summary>The player closed the waiting popup: the attempt is given up, and its late answers undo themselves.</summary>
    private void OnLoadingPopupClosePressed()
    {
        ServerController.IsTimeOut = true;
        abandonedAttempt = loginAttempt;
        HideLoadingPopup();
        ShowFacebookFailPopup();
    }

    private void HideLoadingPopup()
    {
        if (loadingPopup.OrNull()?.Get<LoadingPopup>() is { } waiting) waiting.CloseButtonAction = null;
        loadingPopup = null;
        PopupManager.SharedManager().RemoveLoadingPopup();
    }

    private void HandleResult(int attempt, LoginResult result)
    {
        var isLive = IsLive(attempt);
        if (result.Error != "")
        {
            (Status, LastResponse) = ("Error - Check log for details", "Error Response:\n" + result.Error);
            if (isLive) ShowFacebookFailPopup();
        }
        else if (result.Cancelled)
        {
            (Status, LastResponse) = ("Cancelled - Check log for details", "Cancelled Response:\n" + result.RawResult);
            if (isLive) ShowFacebookFailPopup();
        }
        else if (result.RawResult == "")
        {
            // An empty answer settles nothing; the waiting popup stays until the player closes it.
            LastResponse = "Empty Response\n";
        }
        else
        {
            (Status, LastResponse) = ("Success - Check log for details", "Success Response:\n" + result.RawResult);
            if (attempt != loginAttempt) return;
            if (!isLive || ServerController.IsTimeOut)
            {
                // The player had given up waiting: the login is undone.
                ServerController.IsTimeOut = false;
                Server.LogoutFacebook();
                return;
            }

            Server.Login(succeeded =>
            {
                if (!IsLive(attempt)) return;
                if (succeeded) OnSignedIn();
                else ShowFacebookFailPopup();
            });
        }
    }

    private bool IsLive(int attempt) => attempt == loginAttempt && attempt != abandonedAttempt;

    private void LoginCallback(int attempt, LoginResult result)
    {
        LastResponse = result.Error != "" ? "Error Response:\n" + result.Error
            : result.Cancelled ? "Login cancelled by Player" : "Login was successful!";
        Log.Info(LastResponse);
        if (attempt == loginAttempt && result is { Error: "", Cancelled: false } && loginForSharing)
        {
            loginForSharing = false;
            Share();
        }
    }

    private void OnSignedIn()
    {
        // A player who has just connected has an account; asking them later would be odd.
        if (!Prefs.Has(FacebookPopupPermissionKey)) SetFacebookPopupPermissionPrefs(Yes);

        if (loginForSharing)
        {
            loginForSharing = false;
            Share();
        }

        if (Server.IsLoggedIn()) StarTournamentController.instance.SaveEarnStarsAfterTournamentStarted();
        DownloadProfilePicture();
        ShowFacebookSuccessPopup();

        // Progress found online may have brought the player up to the wheel.
        CheckFreeSpinStatus.OnMap?.CheckFreeSpinAvailibilty();
        UploadGemsData();
    }

    private void ShowFacebookFailPopup()
    {
        if (loadingPopup.Exists()) HideLoadingPopup();
        Guard.Run(OnLoginCallback, false);
    }

    /// <summary>Tells the caller, then brings the map and the running events up to the progress that was found online.</summary>
    private void ShowFacebookSuccessPopup()
    {
        Guard.Run(OnLoginCallback, true);
        Server.GetMyLastLevelOnServer(level =>
        {
            if (!IsRunning) return;
            var next = Math.Max(level - 1, LevelsMap.GetMaximumUnlockedLevel()) + 1;
            CheckLevelRushEventStatus(next);
            if (DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel < next) SetFreeCurrencyTutorialPlayerPref();

            LevelsMap.UpdateMaximumUnlockedLevel();
            if (Shared<LevelsMap>.Current is { } map && map.Node.ActiveInHierarchy)
            {
                map.UpdateMapLevels();
                map.PlaceCharacterToLastUnlockedLevel();
                Scene.Find<MapCamera>()?.MoveToCurrentLevel();
            }

            var updater = Scene.Find<LevelsUpdater>(includeInactive: true);
            var world = MapLevelInfoPicker.GetEnvironmentNumber(next);
            if (updater is not null && world > 0) Shared<LevelsMap>.Current?.SetMapComptitionsPrefsOnFBLogin(world - 1);
            CheckSpinWheelTutorial();

            if (!IsFBLoginFromGame && DefaultData.SharedData().IsDownloadSuccessful() && !placeGiftBoxes.IsLevelUpChallengeStarted())
                giftBoxPopUpManager.Initialize();
            updater?.GoToCurrentLevel(next, () =>
            {
                if (IsFBLoginFromGame) return;
                RePositionLevelUpChallengeBoxes();
                RePositionMiniLvlUpChallengeBoxes();
            });
            if (DefaultData.SharedData().IsDownloadSuccessful() && StarTournamentController.instance.HasStarTournamentStarted())
                StarTournamentController.instance.Init();
            After(WaypointsDelay, () => Shared<LevelsMap>.Current?.PlaceCharacterToLastUnlockedLevel());
            if (loadingPopup.Exists()) HideLoadingPopup();
        });
    }
}
