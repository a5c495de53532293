namespace Plumora.Game.LiveOps;

// While the reward runs no life is spent, and the top bar shows a badge with a countdown in place of the lives.
public sealed partial class GiftBoxPopUpManager
{
    private const float BadgeDelay = 1;

    public TopUI? topUI;
    private int remainingSecondsForInfiniteLives;

    /// <summary>What the badge shows is the core's to read: the lives count five while it is up.</summary>
    public bool IsInfinteLivesEnable => UnlimitedLives.IsRunning;

    /// <summary>Grants hours of unlimited lives, on top of any that are left.</summary>
    public void AwardInifiteLives(int hours)
    {
        UnlimitedLivesPeriod.Extend(hours);
        After(BadgeDelay, CheckInfiniteLivesTimer);
    }

    protected override void OnCreated()
    {
        UnlimitedLives.Show(false);
        After(BadgeDelay, CheckInfiniteLivesTimer);
    }

    protected override void OnPause(bool paused)
    {
        if (paused) CancelCalls(StartTimerForInfiniteLives);
        else CheckInfiniteLivesTimer();
    }

    private void CheckInfiniteLivesTimer()
    {
        if (UnlimitedLivesPeriod.IsStored) ShowTimerForInfiniteLives();
    }

    private void ShowTimerForInfiniteLives()
    {
        remainingSecondsForInfiniteLives = UnlimitedLivesPeriod.RemainingSeconds;
        if (remainingSecondsForInfiniteLives < 1)
        {
            ResetInfiniteLives();
            return;
        }

        SetInfiniteLives(true);
        CancelCalls(StartTimerForInfiniteLives);
        Every(1, 1, StartTimerForInfiniteLives);
        StartTimerForInfiniteLives();
    }

    private void StartTimerForInfiniteLives()
    {
        var seconds = remainingSecondsForInfiniteLives--;
        var text = TimeLeft.Clock(seconds);
        UnlimitedLives.Count(text);
        topUI?.inifiniteTimerText.Text = text;
        MiniChallengesController.SharedController().mapLivesTimer.OrNull()?.Text = text;

        // Hours granted during the last second must not be cleared with the old ones.
        if (seconds == 0) ShowTimerForInfiniteLives();
    }

    private void ResetInfiniteLives()
    {
        CancelCalls(StartTimerForInfiniteLives);
        UnlimitedLivesPeriod.Clear();
        SetInfiniteLives(false);
        topUI?.UpdateLives();

        // The refill timer takes the lives for full while the reward runs, and may have stopped.
        InitScript.Instance.livesTimeManager.UpdateTimer();
    }

    private void SetInfiniteLives(bool running)
    {
        UnlimitedLives.Show(running);
        if (topUI is null) return;
        topUI.unlimitedLivesGameObject.Active = running;
        topUI.livesTimerText.Node.Active = !running;
        topUI.livesPlusBtn.Active = !running;
        topUI.livesCountText.Node.Active = !running;
    }
}
