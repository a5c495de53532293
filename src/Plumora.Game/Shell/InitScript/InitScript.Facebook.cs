namespace Plumora.Game.Shell;

// The social login and its hand-over to the online back end, and what a sign-in brings the map.
public sealed partial class InitScript
{
    /// <summary>The sorting order that lifts a popup above the pre-level popup.</summary>
    private const int OverMenuPlayOrder = 13;

    private const int OwnPictureSize = 86;
    private const float WaypointsDelay = 0.25f;

    /// <summary>
    /// How long the game waits for the back end once the player has chosen an account. The account sheet itself has no limit: the
    /// player may take as long as they like to choose.
    /// </summary>
    private const float SignInPatience = 20;
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    private Action<bool>? OnLoginCallback;
    private Node? loadingPopup;

    /// <summary>Counts login attempts, so that the answer of one the player gave up cannot act on a later one.</summary>
    private int loginAttempt;
    private int abandonedAttempt;

    /// <summary>The level that the player had reached when the sign-in began.</summary>
    public int LocalCurrentLevel { get; set; }

    /// <summary>The text of the last login result, for the log.</summary>
    public string LastResponse { get; private set; } = "";

    public string Status { get; private set; } = "Ready";

    private static ISocialLogin Social => App.Service<ISocialLogin>();

    private static ServerController Server => ServerController.SharedController();

    /// <summary>Starts the social login once, checks for a link, and mends a half sign-in.</summary>
    public void CallFBInit()
    {
        if (Social.IsInitialized)
            CheckForDeepLinking();
        else
            Social.Init(OnInitComplete);
        if (Social.IsInitialized) CheckHalfSignIn();
    }

    /// <summary>Shows the login sheet behind a waiting popup that the player may close, and signs in to the back end.</summary>
    public void LoginWithReadPermissions(Action<bool>? callback)
    {
        if (callback is not null) OnLoginCallback = callback;
        LocalCurrentLevel = LevelsMap.GetMaximumUnlockedLevel() + 1;
        Features.SignIn(SignInStop.Began, LocalCurrentLevel);

        // An attempt the player gave up, or the game gave up on, must not spoil this one.
        CancelCalls(TimeOut);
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

    public void CallFBLogout() => Server.LogOut(isSignedOut =>
    {
        if (!isSignedOut) return;
        Server.LogoutFacebook();
        Scene.Find<FriendsIconPlacer>()?.RemoveFriendsMarkers();
    });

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

    private void OnInitComplete()
    {
        EventLogger.LogActivateAppEvent();
        CheckHalfSignIn();
        CheckForDeepLinking();
        Server.Initialize(null);
    }

    /// <summary>
    /// A social login without the cloud's is undone; with both, the picture is fetched, and the reward of a first connection
    /// that the last run ended in is paid.
    /// </summary>
    private void CheckHalfSignIn()
    {
        if (!Social.IsLoggedIn) return;
        if (!Server.IsFirebaseUserSignedIn())
        {
            Server.LogoutFacebook();
            return;
        }

        DownloadProfilePicture();
        FacebookPopup.PayRewardOwed();
    }

    /// <summary>The player closed the waiting popup: the attempt is given up, and its late answers undo themselves.</summary>
    private void OnLoadingPopupClosePressed()
    {
        CancelCalls(TimeOut);
        ServerController.IsTimeOut = true;
        abandonedAttempt = loginAttempt;
        HideLoadingPopup();
        ShowFacebookFailPopup();
    }

    /// <summary>
    /// The back end kept the player waiting too long: the attempt is given up as if they had closed the waiting popup, and a notice
    /// says so. Its late answers undo the sign-in.
    /// </summary>
    private void TimeOut()
    {
        ServerController.IsTimeOut = true;
        abandonedAttempt = loginAttempt;
        if (loadingPopup.OrNull() is not { } waiting)
        {
            ShowLoginFailedNotice();
            return;
        }

        if (waiting.Get<LoadingPopup>() is { } popup) popup.CloseButtonAction = null;
        loadingPopup = null;
        PopupHideManager.HidePopupWithAnim(waiting, ShowLoginFailedNotice);

        void ShowLoginFailedNotice()
        {
            var popups = PopupManager.SharedManager();
            popups.RemoveLoadingPopup();
            var notice = popups.CreateFBLoginFailedPopup();
            if (popups.IsMenuPlayActive()) AddCanvasAndRaycaster(notice, OverMenuPlayOrder);
        }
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

            CancelCalls(TimeOut);
            After(SignInPatience, TimeOut);
            Server.Login(succeeded =>
            {
                if (!IsLive(attempt)) return;
                if (succeeded) OnSignedIn();
                else ShowFacebookFailPopup();
            });
        }
    }

    private bool IsLive(int attempt) => attempt == loginAttempt && attempt != abandonedAttempt;

    private void OnSignedIn()
    {
        CancelCalls(TimeOut);
        if (loginForSharing)
        {
            loginForSharing = false;
            Share();
        }

        Features.SignIn(SignInStop.SignedIn, LevelsMap.GetMaximumUnlockedLevel() + 1);
        DownloadProfilePicture();
        ShowFacebookSuccessPopup();
        Features.SignIn(SignInStop.Told, LevelsMap.GetMaximumUnlockedLevel() + 1);
        UploadGemsData();
    }

    private void ShowFacebookFailPopup()
    {
        CancelCalls(TimeOut);
        if (loadingPopup.Exists()) HideLoadingPopup();
        Guard.Run(OnLoginCallback, false);
    }

    /// <summary>Tells the caller, then brings the map and the running events up to the progress that was found online.</summary>
    private void ShowFacebookSuccessPopup()
    {
        CancelCalls(TimeOut);
        Guard.Run(OnLoginCallback, true);
        Server.GetMyLastLevelOnServer(level =>
        {
            if (!IsRunning) return;
            var next = Math.Max(level - 1, LevelsMap.GetMaximumUnlockedLevel()) + 1;
            Features.SignIn(SignInStop.LevelFound, next);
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
            Features.SignIn(SignInStop.MapUpdated, next);
            updater?.GoToCurrentLevel(next, () =>
            {
                if (!IsFBLoginFromGame) Features.SignIn(SignInStop.MapArrived, next);
            });
            Features.SignIn(SignInStop.MapSent, next);
            After(WaypointsDelay, () => Shared<LevelsMap>.Current?.PlaceCharacterToLastUnlockedLevel());
            if (loadingPopup.Exists()) HideLoadingPopup();
        });
    }
}
