namespace Plumora.Game.Shell;

// Passing the game on: the invitation, and the story of a beaten friend, for which the player may have to sign in first.
public sealed partial class InitScript
{
    private static readonly string[] PublishPermissions = ["publish_actions"];

    private bool loginForSharing;

    /// <summary>The friend named in the story of a beaten friend.</summary>
    public string FriendNameToShare { get; set; } = "";

    /// <summary>
    /// A desktop has no share sheet, so the invitation is shown for the player to pass on, with a line that says so: an OK under
    /// the words alone would leave the player guessing whether they went anywhere.
    /// </summary>
    public static void NativeShare()
    {
        var settings = DefaultData.SharedData();
        var subject = Localization.Get(settings.SharingSubject) is { Length: > 0 } given ? given : PlumoraGame.Title;
        var text = Localization.Get(settings.SharingText) is { Length: > 0 } written ? written : "Come and play Plumora for free!";
        var message = $"{text}\n\n{Localization.Get("Share_NothingSent")}";
        NativeAlerts.ShowDialog(subject, message, null, Localization.Get("InfoPopup_Okay"), null, null);
    }

    public void CallFBLoginForPublish()
    {
        var attempt = ++loginAttempt;
        Social.LogIn(PublishPermissions, result => LoginCallback(attempt, result));
    }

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
}
