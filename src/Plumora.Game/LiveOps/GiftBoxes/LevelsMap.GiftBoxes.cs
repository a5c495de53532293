namespace Plumora.Game.Map;

// The gift box that the player has reached, opened on the map once the start-up popups are out of the way.
public sealed partial class LevelsMap
{
    private const float GiftBoxDelay = 0.1f;

    public bool WillOpenGiftBoxPopup() => LevelUpBoxes.Reached() is not null;

    public void CheckLevelUpChallengeBox()
    {
        if (WillOpenGiftBoxPopup()) CheckStarTournamentPopUp();
    }

    public void CheckLevelUpChallengeBoxOnResume() => CheckLevelUpChallengeBox();

    /// <summary>Opens the gift box that the player has reached, once the start-up popups are out of the way.</summary>
    public void CheckStarTournamentPopUp()
    {
        if (queuedPopupManager is { IsQueuedPopUpShowing: true } queue)
        {
            queue.OnQueuedPopUpsShown -= QueuedPopupShownCompleted;
            queue.OnQueuedPopUpsShown += QueuedPopupShownCompleted;
        }
        else
        {
            OpenPopUp();
        }
    }

    private void QueuedPopupShownCompleted(bool success)
    {
        if (!success) return;
        queuedPopupManager?.OnQueuedPopUpsShown -= QueuedPopupShownCompleted;
        OpenPopUp();
    }

    private void OpenPopUp()
    {
        var game = InitScript.Instance;
        if (!Node.Active || game.isRatePopUpActive || LevelUpBoxes.Reached() is not { } box) return;
        game.giftBoxPopUpManager.boxNumber = box;
        After(GiftBoxDelay, () => ShowOpenGiftBoxPopUp(box));
    }

    private static void ShowOpenGiftBoxPopUp(int box)
    {
        if (!LevelUpBoxes.IsClaimed(box)) InitScript.Instance.giftBoxPopUpManager.EnableGiftBoxOpenPopUp();
    }
}
