namespace Plumora.Game.Online;

/// <summary>What both ways of typing a gift code do with it: wait on the loading panel while the code is taken and paid, then say how it went.</summary>
public static class GiftCodeRedemption
{
    /// <summary>
    /// The server pays the gems itself, in the write that ends the claim; the top bar counts them at once and its gem shines
    /// a moment later. Every other answer is one line in the message popup.
    /// </summary>
    public static void Redeem(string code)
    {
        var panel = Scene.Find<MapCamera>(includeInactive: true)?.loadingPanel;
        panel?.Show(Localization.Get("Checking your code..."));
        ServerController.SharedController().CheckForCodeValidation(code, (message, gems) =>
        {
            panel?.Hide();
            if (gems > 0)
            {
                GiftCodeReward.Show(gems);
                return;
            }

            var popups = PopupManager.SharedManager();
            popups.CreateMessagePopup().Find<MessagePopup>()?.Init(
                Localization.Get(message) ?? message, Localization.Get("InfoPopup_Okay"), popups.RemoveMessagePopup);
        });
    }
}
