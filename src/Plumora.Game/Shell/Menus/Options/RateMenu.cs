/*
 * Both answers end in Dismiss: the popup slides out first, and only then is the menu hidden and
 * control passed on, to the queued popup if the node carries one, or else to the next level.
 */
namespace Plumora.Game.Shell;

/// <summary>The buttons of the popup that asks for a rating.</summary>
internal sealed class RateMenu : Menu
{
    public void Rate(Node popup)
    {
        EventLogger.LogRateEvent();
        InitScript.Instance.ShowNewRate();
        Prefs.SetInt("Rated", 1);
        Prefs.Save();
        Dismiss(popup);
    }

    public void Dismiss(Node popup)
    {
        Click();
        PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            Node.Active = false;
            InitScript.Instance.isRatePopUpActive = false;
            if (Node.Get<RateQueuedPopup>() is { } queued) queued.Dismiss(false);
            else Owner.StartNextLevel();
        });
    }
}
