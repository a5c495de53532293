using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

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

    private const int OwnPictureSize = 62;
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

    /// <summary>Answers an error text and the gems that the code is worth, and uses the code up.</summary>
    public void CheckForCodeValidation(string code, Action<string, int> callback)
    {
        if (!IsInternetAvailable())
        {
            App.Current.Post(() => callback("Internet not available.", 0));
            return;
        }

        if (code == "")
        {
            App.Current.Post(() => callback("Not a valid code", 0));
            return;
        }

        // A code with a character that the database gives a meaning can name no code: it is not valid, and reads nothing else.
        if (!OnlinePath.IsPlainKey(code))
        {
            App.Current.Post(() => callback("Not a valid code.", 0));
            return;
        }

        var path = OnlinePath.Join("Codes", code);
        Database.Read(path, (outcome, found) =>
        {
            if (outcome != ServiceOutcome.Succeeded || found.Number is not { } gems || gems is <= 0 or > int.MaxValue)
            {
                callback("Not a valid code.", 0);
                return;
            }

            // The code is used up before it pays: a removal that fails leaves it unpaid and still there to try again.
            Database.Remove(path, removed =>
            {
                if (removed == ServiceOutcome.Succeeded) callback("", (int)gems);
                else callback("Not a valid code.", 0);
            });
        });
    }

    /// <summary>The level after the highest one that has stars online; 0 when none has or the read failed.</summary>
    public void GetMyLastLevelOnServer(Action<int> callback)
    {
        if (!IsFirebaseUserSignedIn())
        {
            App.Current.Post(() => callback(0));
            return;
        }

        Database.Read(MyPath("LevelStars"), (outcome, stars) =>
        {
            var levels = outcome == ServiceOutcome.Succeeded
                ? stars.Children.Select(child => LevelNumber().Match(child.Key)).Where(match => match.Success)
                    .Select(match => int.TryParse(match.Value, CultureInfo.InvariantCulture, out var level) ? level : 0).ToList()
                : [];
            callback(levels.Count == 0 ? 0 : levels.Max() + 1);
        });
    }

    public void DownloadFBProfilePic(string id, int width, int height, Action<Sprite?> callback)
    {
        if (id == "")
        {
            Guard.Run(callback, null);
            return;
        }

        if (id == MyFacebookId() && myProfilePicSprite is { } cached)
        {
            Guard.Run(callback, cached);
            return;
        }

        App.Service<ISocialGraph>().Picture(id, width, height, (outcome, picture) =>
            Guard.Run(callback, outcome == ServiceOutcome.Succeeded ? picture : null));
    }

    public void DownloadFBProfilePicture(string id, Action<Sprite?> callback) => DownloadFBProfilePic(id, OwnPictureSize, OwnPictureSize, callback);

    public bool IsFriendsDataFetched() => isFriendsDataFetched;

    public void SaveStars(int stars, int level)
    {
        if (IsLoggedIn() && stars > 0 && DatabaseManager.GetLevelStars(level) < stars) SubmitMyUpdatedStars(stars, level);
    }

    public void SaveScore(int score, int level)
    {
        if (IsLoggedIn() && score > 0 && DatabaseManager.GetLevelScore(level) < score) SubmitMyUpdatedScore(score, level);
    }

    public void SubmitMyUpdatedScore(int score, int level)
    {
        if (IsLoggedIn() && score > 0) Database.Set(MyPath("LevelScores", LevelKey(level)), JsonValue.Create((long)score));
    }

    public void SubmitMyUpdatedStars(int stars, int level)
    {
        if (IsLoggedIn() && stars > 0) Database.Set(MyPath("LevelStars", LevelKey(level)), JsonValue.Create((long)stars));
    }

    public void UpdateCurrentLevel(int level)
    {
        if (IsLoggedIn() && IsInternetAvailable()) Database.Set(MyPath("CurrentLevel"), JsonValue.Create((long)level));
    }

    public void FetchMyName(Action? callback) => Database.Read(MyPath("PlayerName"), (outcome, name) =>
    {
        if (outcome == ServiceOutcome.Succeeded && name.Text is { } text) myName = text;
        Guard.Run(callback);
    });

    [GeneratedRegex(@"\d+")]
    private static partial Regex LevelNumber();

    private static string LevelKey(int level) => "Level_" + level.ToString(CultureInfo.InvariantCulture);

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
