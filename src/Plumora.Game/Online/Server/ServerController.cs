namespace Plumora.Game.Online;

/// <summary>
/// The online back end: the social login and the cloud's sign-in, the player's record in the online database, friends and
/// gift codes. The player stays signed out until they choose to sign in.
/// </summary>
public sealed partial class ServerController
{
    public Action<List<FriendsScoreData>>? FriendsScoresCallback;

    /// <summary>Told each time every friend's record has been read.</summary>
    public Action? OnFetchedFriendsDataComplete;
    public Sprite? myProfilePicSprite;

    /// <summary>The player's own picture, kept once downloaded for the screens that show it.</summary>
    public Sprite? MyProfilePicSprite
    {
        get => myProfilePicSprite;
        set => myProfilePicSprite = value;
    }

    private readonly List<FriendData> friendsData = [];
    private bool isFriendsDataFetched;
    private bool hasFriendsList;
    private int currentLevel;
    private string myName = "";
    private string myNotificationPlayerIds = "";
    private bool isInitialized;

    /// <summary>Sign-in, invitation and gift-code buttons show while this is true.</summary>
    public static bool IsAvailable => true;

    /// <summary>Set when the player gave up waiting for a sign-in; the attempt then ends at its next step.</summary>
    public static ref bool IsTimeOut => ref App.State<TimeOutFlag>().IsSet;

    private static ISocialLogin Social => App.Service<ISocialLogin>();

    private static IAccountSignIn Account => App.Service<IAccountSignIn>();

    private static IOnlineDatabase Database => App.Service<IOnlineDatabase>();

    public static ServerController SharedController() => App.State<ServerController>();

    public static bool IsInternetAvailable() => Device.IsNetworkReachable;

    /// <summary>Once per run. Mends a half sign-in that an earlier run left behind.</summary>
    public void Initialize(Action? callback)
    {
        if (isInitialized)
        {
            App.Current.Post(() => Guard.Run(callback));
            return;
        }

        isInitialized = true;
        if (!Social.IsInitialized)
            Social.Init(null);
        if (Social.IsLoggedIn && Account.CurrentUserId is null)
            LogoutFacebook();
        else if (Account.CurrentUserId is not null && !Social.IsLoggedIn)
            LogOut(null);

        if (!IsLoggedIn())
        {
            App.Current.Post(() => Guard.Run(callback));
            return;
        }

        RemoveLocalData();
        FetchMyScores(callback);
        FetchMyName(null);
    }

    public bool IsLoggedIn() => Account.CurrentUserId is not null && Social.IsLoggedIn;

    public bool IsFirebaseUserSignedIn() => Account.CurrentUserId is not null;

    public string GetMyId() => Account.CurrentUserId ?? "";

    public string MyId() => GetMyId();

    public string MyFacebookId() => Social.CurrentToken?.UserId ?? "";

    public bool IsMyFacebookId(string id) => id != "" && id == MyFacebookId();

    public string GetMyName() => myName;

    /// <summary>Signs in to the cloud with the social token that a login has just given, and merges the online progress.</summary>
    public void Login(Action<bool>? callback)
    {
        // A newer attempt supersedes an abandoned one, whose answers then do nothing.
        currentAttempt?.Abandon();
        var attempt = currentAttempt = new Attempt(callback);
        if (Social.CurrentToken is not { TokenString.Length: > 0 } token || IsTimeOut)
        {
            attempt.End(false);
            return;
        }

        Account.SignInWithSocialToken(token.TokenString, (outcome, userId) =>
        {
            if (attempt.HasEnded) return;
            if (outcome != ServiceOutcome.Succeeded || userId is null)
            {
                LogoutFacebook();
                RemoveLocalData();
                attempt.End(false);
                return;
            }

            if (CheckToPerformTimeoutAction(attempt.End)) return;
            GetMyLastLevelOnServer(level =>
            {
                if (attempt.HasEnded || CheckToPerformTimeoutAction(attempt.End)) return;
                if (level > 0 && Scene.Find<QueuedPopupManager>() is { } queue && !queue.IsGemsAwarded()) queue.SetGemsFBLoginSuccess();
            });
            App.Service<ISocialGraph>().Get("/me", null, me =>
            {
                if (attempt.HasEnded) return;
                if (!me.Succeeded)
                {
                    Fail(attempt);
                    return;
                }

                if (CheckToPerformTimeoutAction(attempt.End)) return;
                var unlocked = LevelsMap.GetMaximumUnlockedLevel();
                SaveUserInitialData(userId, me.Body?["id"]?.GetValue<string>() ?? "", me.Body?["name"]?.GetValue<string>() ?? "",
                    unlocked == -1 ? 1 : unlocked + 1, saved =>
                    {
                        if (attempt.HasEnded) return;
                        if (!saved)
                        {
                            Fail(attempt);
                            return;
                        }

                        if (CheckToPerformTimeoutAction(attempt.End)) return;
                        RemoveLocalData();
                        FetchMyScores(() =>
                        {
                            if (!attempt.HasEnded && !CheckToPerformTimeoutAction(attempt.End)) attempt.End(true);
                        });
                    });
            });
        });
    }

    /// <summary>Ends the cloud's sign-in. With a push id known, that id leaves the record first, and a failed removal keeps the player in.</summary>
    public void LogOut(Action<bool>? callback)
    {
        if (RemoteNotificationsController.PlayerId is { Length: > 0 } pushId && IsFirebaseUserSignedIn())
        {
            RemoveNotificationPlayerId(pushId, removed =>
            {
                if (removed)
                {
                    Account.SignOut();
                    RemoveLocalData();
                }

                Guard.Run(callback, removed);
            });
            return;
        }

        Account.SignOut();
        RemoveLocalData();
        App.Current.Post(() => Guard.Run(callback, true));
    }

    public void LogoutFacebook()
    {
        myProfilePicSprite = null;
        Social.LogOut();
    }

    /// <summary>True when the player gave up the sign-in: it is then undone and the callback told false.</summary>
    public bool CheckToPerformTimeoutAction(Action<bool>? callback)
    {
        if (!IsTimeOut) return false;
        IsTimeOut = false;
        LogOut(_ => LogoutFacebook());
        Guard.Run(callback, false);
        return true;
    }

    public void RemoveLocalData()
    {
        friendsData.Clear();
        hasFriendsList = false;
        isFriendsDataFetched = false;
        myName = "";
        myNotificationPlayerIds = "";
    }

    private Attempt? currentAttempt;

    private string MyPath(params string[] below) => OnlinePath.Join(["Users", GetMyId(), .. below]);

    private void Fail(Attempt attempt)
    {
        LogoutFacebook();
        Account.SignOut();
        RemoveLocalData();
        attempt.End(false);
    }

    private sealed class Attempt(Action<bool>? callback)
    {
        public bool HasEnded { get; private set; }

        /// <summary>Ends the attempt without an answer: a newer one has taken its place.</summary>
        public void Abandon() => HasEnded = true;

        public void End(bool succeeded)
        {
            if (HasEnded) return;
            HasEnded = true;
            Guard.Run(callback, succeeded);
        }
    }

    private sealed class TimeOutFlag
    {
        public bool IsSet;
    }
}
