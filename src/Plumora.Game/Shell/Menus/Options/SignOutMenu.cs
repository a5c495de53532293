/*
 * Runs the sign-out dialog, whose one node holds two panels: the question, and a farewell that
 * starts hidden. Confirming logs out through the server and, on success, swaps the panels. Going
 * back slides the dialog out, destroys it and opens the settings again.
 */
namespace Plumora.Game.Shell;

/// <summary>"FBAlertPopUP": asks before signing out of Facebook, and then says that it is done.</summary>
internal sealed class SignOutMenu : Menu
{
    private const string Name = "FBAlertPopUP";
    private const string Question = "BG";
    private const string Farewell = "FbWarningPopUp";

    public static void Ask() => Popups.CreatePrefab(Name, Popups.canvasGlobalTransform);

    public void Confirm()
    {
        Click();
        var waiting = InitScript.Instance.loadingPanel;
        waiting?.Show(Localization.Get("Please Wait..."));
        ServerController.SharedController().LogOut(isSignedOut =>
        {
            waiting?.Hide();
            // The waiting panel is gone by now whatever the result. After a failure the question
            // stays up to be answered again, and neither the Facebook session nor the friends'
            // markers are touched.
            if (!isSignedOut) return;
            ServerController.SharedController().LogoutFacebook();
            ShowFBAlertMessagePopUp();
            Scene.Find<FriendsIconPlacer>()?.RemoveFriendsMarkers();
        });
    }

    /// <summary>
    /// Puts the dummy picture in place before the settings are created again.
    /// </summary>
    public void Acknowledge()
    {
        InitScript.Instance.SetDummySpritePlayerIcon();
        ReturnToSettings();
    }

    public void ReturnToSettings()
    {
        Click();
        SlideOut(() =>
        {
            Node.Destroy();
            Popups.CreateSettingsPopup();
        });
    }

    [Template("Popups/" + Name)]
    private static Node Build() => new Node(Name, new AnimationManager(),
        Theme.Popup(Question, "SignOut_Title",
            Theme.Character(Mood.Worried),
            Theme.Body("Message", "SignOut_Question"),
            Theme.Button("Stay", "SignOut_Stay").OnClick((AnimationManager menu) => menu.OnClickNoFBAlertPopUp()),
            Theme.Button("SignOut", "SignOut_Title", ButtonKind.Leave).OnClick((AnimationManager menu) => menu.OnClickYesFBAlertPopUp())),
        Theme.Popup(Farewell, "SignOut_Title",
            Theme.Character(Mood.Happy),
            Theme.Body("Message", "SignOut_Done"),
            Theme.Button("Ok", "Ok").OnClick((AnimationManager menu) => menu.OnClickOkFBAlertPopUp())).Hidden()).Stretch();

    /// <summary>
    /// The farewell appears in the callback, once the question has slid out, so the two panels are
    /// not shown together.
    /// </summary>
    private void ShowFBAlertMessagePopUp()
    {
        var question = Node.Find(Question)!;
        PopupHideManager.HidePopupWithAnim(question, () => (question.Active, Node.Find(Farewell)!.Active) = (false, true));
    }
}
