namespace Plumora.Game.Shell;

// What the player is asked and shown about the social account: whether they have one, and the popup that offers to connect.
public sealed partial class InitScript
{
    private const string FacebookPopupPermissionKey = "fppp><:!@#$%^&*()_+";
    private const string Yes = "Yes";
    private const string No = "No";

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

    /// <summary>A player who had the first-connection reward sees where they stand; one who never had it sees the offer.</summary>
    public void CallFBLogin()
    {
        if (Scene.Find<QueuedPopupManager>() is null || FacebookPopup.IsRewardSettled)
        {
            ShowFacebookPopup();
            return;
        }

        var offer = PopupManager.SharedManager().CreateFacebookPopup3();
        offer.Get<FacebookQueuedPopup3>()?.Destroy();
        offer.Require<FacebookPopup3>().Show(false, true, "", "", "", isFromOutSide: true);
    }

    /// <summary>The connected face for a signed-in player, the offer to sign in for one who is not.</summary>
    public FacebookPopup ShowFacebookPopup()
    {
        LeaderboardData.IsBackTouchDisable = false;
        var popup = PopupManager.SharedManager().CreateFacebookPopup1();
        popup.Get<FacebookQueuedPopup>()?.Destroy();
        var isLoggedIn = Server.IsLoggedIn();
        var face = popup.Require<FacebookPopup>();
        face.Show(isLoggedIn, !isLoggedIn,
            LocalizationController.GetTranslation(isLoggedIn ? "Connected!" : "Sign In!"),
            LocalizationController.GetTranslation(isLoggedIn ? "Connected To Facebook!" : "FacebookPopup_NotConnectedText"),
            LocalizationController.GetTranslation(isLoggedIn ? "Continue" : "Connect"));
        return face;
    }
}
