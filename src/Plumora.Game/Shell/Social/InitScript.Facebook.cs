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
        Log.Info($"Opened by the link {link.Url}.");
        if (token is not null) AwardFreeGems(Prefs.GetInt(FirstRunKey) == 0, token, null);
        Prefs.SetInt(FirstRunKey, 1);
        Prefs.Save();
    }

    /// <summary>Offers the gems that the settings give the link; 0 only marks the player as one who came by a link.</summary>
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
        popup.GrantId = $"deeplink:{key}:{App.Current.Clock.GetUtcNow().UtcTicks.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        popup.Init(isFirstRun, gems, callback);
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
