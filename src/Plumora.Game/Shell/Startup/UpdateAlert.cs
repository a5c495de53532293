/*
 * Runs the continuation at once when the network is unreachable or the popup is disabled.
 * Otherwise it keeps it in a field until OnAlertViewReturned, connected by CheckDirectGamePlay,
 * receives the answer.
 */
namespace Plumora.Game.Shell;

/// <summary>Tells the player at start-up about a new version. Only the "later" answer leads on.</summary>
internal sealed class UpdateAlert
{
    private const int updateGamePopupTag = 21212;
    private const string StorePage = Links.Pages + "update.md";

    private Action? GameUpdatePopupCallback;

    public void CheckForUpdateGamePopup(Action continuation)
    {
        var settings = DefaultData.SharedData();
        if (!Device.IsNetworkReachable || !settings.IsUpdateGamePopupEnabled)
        {
            continuation();
            return;
        }

        GameUpdatePopupCallback = continuation;
        ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(settings.UpdateGamePopupTitle, settings.UpdateGamePopupMessage,
            negative: settings.UpdateGamePopupBtn2Text, positive: settings.UpdateGamePopupBtn1Text, updateGamePopupTag);
    }

    public void OnAlertViewReturned(int tag, int button)
    {
        // The alert view is shared, so answers with another tag are not for this class.
        if (tag != updateGamePopupTag || GameUpdatePopupCallback is not { } continuation) return;
        if (button == NativeAlerts.Positive)
        {
            EventLogger.LogUpdatePopupUpdatePressed();
            Links.Open(StorePage);
            // Visiting the store does not lead on: the check runs again, and the alert returns
            // while its conditions still hold.
            CheckForUpdateGamePopup(continuation);
        }
        else if (button == NativeAlerts.Negative)
        {
            EventLogger.LogUpdatePopupLaterPressed();
            continuation();
        }
    }
}
