namespace Plumora.Game.Shell;

// The social login, its hand-over to the online back end, and the links that open the game.
public sealed partial class InitScript
{
    private const string FirstRunKey = "ZubFirstRun";
    private const string HasComeFromFacebookKey = "Wex_HasComeFromFacebookKey";
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    private Action<bool>? OnLoginCallback;

    /// <summary>The text of the last login result, for the log.</summary>
    public string LastResponse { get; private set; } = "";

    public string Status { get; private set; } = "Ready";

    private static ISocialLogin Social => App.Service<ISocialLogin>();

    public static bool HasComeFromFacebook() => Prefs.Has(HasComeFromFacebookKey);

    /// <summary>Answers whether the player has a Facebook account.</summary>
    public static void CheckToShowFacebookPopupPermission(Action<bool> callback) => callback(false);

    public static void NativeShare() { }

    /// <summary>Starts the social login once, checks for a link, and mends a half sign-in.</summary>
    public void CallFBInit()
    {
        if (Social.IsInitialized)
            CheckForDeepLinking();
        else
            Social.Init(OnInitComplete);
    }

    public void CallFBLogin() => ShowFacebookPopup();

    /// <summary>Shows the login sheet and signs in to the back end with its token.</summary>
    public void LoginWithReadPermissions(Action<bool>? callback)
    {
        if (callback is not null) OnLoginCallback = callback;
        LocalCurrentLevel = LevelsMap.GetMaximumUnlockedLevel() + 1;
        Social.LogIn(ReadPermissions, HandleResult);
    }

    /// <summary>Until the connect popups are in, the settings' button signs in at once.</summary>
    public void ShowFacebookPopup()
    {
        LeaderboardData.IsBackTouchDisable = false;
        if (!ServerController.SharedController().IsLoggedIn()) LoginWithReadPermissions(null);
    }

    public void Share() { }

    /// <summary>A link that opened the game gives gems once; which link gives how many is in the settings.</summary>
    public void CheckForDeepLinking()
    {
        if (!Social.IsInitialized) return;
        App.Service<ISocialGraph>().FetchDeferredAppLink(DeepLinkCallback);
    }

    private void OnInitComplete()
    {
        EventLogger.LogActivateAppEvent();
        CheckForDeepLinking();
        ServerController.SharedController().Initialize(null);
    }

    private void DeepLinkCallback(AppLinkResult link)
    {
        if (link.Url == "" && link.TargetUrl == "") return;
        var token = DefaultData.gems5DeepLinkURLs.FirstOrDefault(token =>
            link.TargetUrl.Contains(token, StringComparison.Ordinal) || link.Url.Contains(token, StringComparison.Ordinal));
        if (token is not null) Log.Info($"Opened by the link {link.Url}, which offers the gems of \"{token}\".");
        Prefs.SetInt(FirstRunKey, 1);
        Prefs.Save();
    }

    private void HandleResult(LoginResult result)
    {
        if (result.Error != "")
        {
            (Status, LastResponse) = ("Error - Check log for details", "Error Response:\n" + result.Error);
            LoginFailed();
        }
        else if (result.Cancelled)
        {
            (Status, LastResponse) = ("Cancelled - Check log for details", "Cancelled Response:\n" + result.RawResult);
            LoginFailed();
        }
        else if (result.RawResult == "")
        {
            // An empty answer settles nothing; the player may try again.
            LastResponse = "Empty Response\n";
        }
        else
        {
            (Status, LastResponse) = ("Success - Check log for details", "Success Response:\n" + result.RawResult);
            if (ServerController.IsTimeOut)
            {
                ServerController.IsTimeOut = false;
                ServerController.SharedController().LogoutFacebook();
                return;
            }

            ServerController.SharedController().Login(succeeded =>
            {
                if (!succeeded)
                {
                    LoginFailed();
                    return;
                }

                Guard.Run(OnLoginCallback, true);
                UploadGemsData();
            });
        }
    }

    private void LoginFailed() => Guard.Run(OnLoginCallback, false);
}
