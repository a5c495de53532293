namespace Plumora.Game.Store;

/// <summary>Shows the countdown to the next life on its node's label. The timer only ticks while this is shown.</summary>
public sealed class LivesTimerText : Component
{
    /// <summary>Gets every text that the label shows, for the copy in the lives shop.</summary>
    public Action<string>? OnUpdatedTimerText;

    private Label myText = null!;
    private LivesTimeManager timeManager = null!;

    /// <summary>The countdown last written; anything else on the label is the word for full lives, which the top bar may write too.</summary>
    private string? shownCountdown;

    public void FireUpdatedTimerText() => Guard.Run(OnUpdatedTimerText, myText.Text);

    protected override void OnCreated()
    {
        myText = Node.Require<Label>();
        timeManager = InitScript.Instance.livesTimeManager;
    }

    protected override void OnEnabled()
    {
        timeManager.OnTimerStart += timeManager.StartUpdatingTime;
        timeManager.OnTimerEnd += EndUpdatingTime;
        timeManager.OnTimerUpdate += UpdateTime;
        Localization.LanguageChanged += RetranslateFull;
        if (timeManager.IsCounting) timeManager.StartUpdatingTime();
        myText.Enabled = !UnlimitedLives.IsRunning;
    }

    protected override void OnDisabled()
    {
        timeManager.OnTimerStart -= timeManager.StartUpdatingTime;
        timeManager.OnTimerEnd -= EndUpdatingTime;
        timeManager.OnTimerUpdate -= UpdateTime;
        Localization.LanguageChanged -= RetranslateFull;
        EndUpdatingTime();
    }

    private void EndUpdatingTime()
    {
        timeManager.StopUpdatingTime();
        ShowFull();
    }

    private void RetranslateFull()
    {
        if (myText.Text != shownCountdown) ShowFull();
    }

    private void ShowFull()
    {
        shownCountdown = null;
        Show(" " + LocalizationController.GetTranslation("Full"));
    }

    private void UpdateTime(int seconds) => Show(shownCountdown = TimeLeft.Clock(seconds));

    private void Show(string text)
    {
        myText.Text = text;
        FireUpdatedTimerText();
    }
}
