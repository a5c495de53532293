namespace Plumora.Game.Shell;

// Facebook, sharing and deep links are switched off: signing in fails, nothing is shared, and every callback still comes.
public sealed partial class InitScript
{
    public static bool HasComeFromFacebook() => Prefs.Has("Wex_HasComeFromFacebookKey");

    /// <summary>Answers whether the player has a Facebook account.</summary>
    public static void CheckToShowFacebookPopupPermission(Action<bool> callback) => callback(false);

    public static void NativeShare() { }

    public void CallFBInit() { }

    public void CallFBLogin() { }

    public void LoginWithReadPermissions(Action<bool>? callback) => Guard.Run(callback, false);

    /// <summary>The popup would release the input lock on closing, so without it the lock is released here.</summary>
    public void ShowFacebookPopup() => LeaderboardData.IsBackTouchDisable = false;

    public void Share() { }

    public void CheckForDeepLinking() { }
}
