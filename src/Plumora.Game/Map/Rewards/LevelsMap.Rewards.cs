namespace Plumora.Game.Map;

// PENDING(downloads)
public sealed partial class LevelsMap
{
    public void CheckMapCompletionCelebration(Action<bool> callback) => callback(false);

    public bool WillOpenGiftBoxPopup() => false;

    public void CheckStarTournamentPopUp() { }

    public void SchedulePopUp() { }

    public void OnQueuedPopUpsShownCompleted(bool success) { }

    public void SetFreeCurrencyTutorial() { }

    public void SetSpinWheelTutorialPrefs() { }

    public void SetMapComptitionsPrefsOnFBLogin(int mapCount) { }
}
