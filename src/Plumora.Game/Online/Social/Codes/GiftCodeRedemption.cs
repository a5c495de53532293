namespace Plumora.Game.Online;

/// <summary>What both ways of typing a gift code do with it: wait on the loading panel while the code is taken and paid.</summary>
public static class GiftCodeRedemption
{
    /// <summary>
    /// The server pays the gems itself, in the write that ends the claim. A code that is not valid says nothing, as before; one
    /// that could not be checked says so, since it is still there to be tried again.
    /// </summary>
    public static void Redeem(string code)
    {
        var panel = Scene.Find<MapCamera>(includeInactive: true)?.loadingPanel;
        panel?.Show(Localization.Get("Checking your code..."));
        ServerController.SharedController().CheckForCodeValidation(code, (message, _) =>
        {
            panel?.Hide();
            if (!ServerController.IsNotChecked(message)) return;
            var popups = PopupManager.SharedManager();
            popups.CreateMessagePopup().Find<MessagePopup>()?.Init(message, Localization.Get("InfoPopup_Okay"), popups.RemoveMessagePopup);
        });
    }
}
