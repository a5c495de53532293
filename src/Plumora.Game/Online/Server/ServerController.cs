namespace Plumora.Game.Online;

/// <summary>The online back end. It is switched off: the player is always signed out, and every request still answers.</summary>
public sealed class ServerController
{
    public Action<List<FriendsScoreData>>? FriendsScoresCallback;
    public Sprite? myProfilePicSprite;

    /// <summary>Sign-in, invitation and gift-code buttons stay hidden while this is false.</summary>
    public static bool IsAvailable => false;

    public static ServerController SharedController() => App.State<ServerController>();

    public static bool IsInternetAvailable() => Device.IsNetworkReachable;

    public void Initialize(Action? callback) => App.Current.Post(() => Guard.Run(callback));

    public bool IsLoggedIn() => false;

    public bool IsFirebaseUserSignedIn() => false;

    public bool IsMyFacebookId(string id) => false;

    public string GetMyId() => "";

    public void LogOut(Action<bool> callback) => App.Current.Post(() => callback(true));

    public void LogoutFacebook() => myProfilePicSprite = null;

    /// <summary>Answers with an error text and the gems that the code is worth.</summary>
    public void CheckForCodeValidation(string code, Action<string, int> callback) =>
        App.Current.Post(() => callback("Not a valid code.", 0));

    public void DownloadFBProfilePic(string id, int width, int height, Action<Sprite?> callback) => App.Current.Post(() => callback(null));

    public void GetFriendsData(int level) { }

    public void SaveStars(int stars, int level) { }

    public void SaveScore(int score, int level) { }

    public void UpdateCurrentLevel(int level) { }

    /// <summary>Writes the player's tournament stars; answers whether the write succeeded.</summary>
    public void SubmitMyStars(int stars, Action<bool> callback) => App.Current.Post(() => callback(false));

    /// <summary>Makes the player's tournament record with these stars unless there is one.</summary>
    public void SavePlayerIntialStars(int stars, Action<bool> callback) => App.Current.Post(() => callback(false));

    public void AddTransactionToHistory(int value) { }

    public void UploadUserGemsData(int gems) { }

    public void ShareLevelCompleteStory(int level) { }

    public void ShareFriendBeatenStory(int level, string friendName) { }
}
