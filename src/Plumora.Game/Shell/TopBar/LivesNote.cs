namespace Plumora.Game.Shell;

/// <summary>
/// The heroine's answer to the lives button where there is nothing to buy. It only tells, so its OK is also the way back.
/// </summary>
internal static class LivesNote
{
    public static Node Open(string? message)
    {
        Menu.Click();
        var node = PopupManager.SharedManager().CreateGenericInfoCharacterPopup();
        node.Require<GenericInfoCharacterPopup>().Init(message, Localization.Get("InfoPopup_Okay"), null);
        node.FindDeep("MainButton")!.ClosesOnBackKey();
        return node;
    }

    /// <summary>The same words as the reminder that the lives have all come back.</summary>
    public static void Full() => Open(LocalizationController.GetTranslation("Your lives are full!"));
}
