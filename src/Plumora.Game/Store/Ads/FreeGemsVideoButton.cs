namespace Plumora.Game.Store;

/// <summary>
/// The gem store's button that plays a video for free gems. Its label reads "FREE", or counts down the unlimited-videos day that
/// a survey won; its badge shows while a video of the first network is ready.
/// </summary>
public sealed class FreeGemsVideoButton(Label rewardedVideoTimerText) : Component
{
    private int TotalRemainingSeconds;

    /// <summary>The button with its label, for a store's layout.</summary>
    public static Node Build()
    {
        var gems = InitScript.Instance.OrNull()?.rewardedGems ?? 5;
        var button = Theme.ButtonWith("FreeGemsVideo", ButtonKind.Plain, Theme.ContentWidth, 104,
            Theme.Icon("VideoIcon", "Icons/video", 70).At(Anchor.Left, 50, 0).With(new CheckRewardedVideoAvailable()),
            Theme.Text("Caption", "FreeGems_Caption", Theme.ButtonText(ButtonKind.Plain, 104).Sized(28)).Sized(200, 84).At(Anchor.Left, 190, 0),
            Theme.Pill("Reward", "Icons/gem", $"+{gems}", 120).At(Anchor.Left, 366, 0),
            // Kept clear of the button's rim, and shrunk to fit where the word for free is long.
            Ui.Text("Timer", Theme.ButtonText(ButtonKind.Plain, 104).Sized(26) with { Wraps = false }).Sized(116, 60).At(Anchor.Left, 498, 0)
                .KeepPart(out Label timer));
        timer.FitsWidth = true;
        button.Active = DefaultData.SharedData().CanShowRewardedVideo;
        return button.OnClick(() => PollfishSurveyController.SharedController().CheckRewarededVideo())
            .With(new FreeGemsVideoButton(timer));
    }

    public void ShowTimer()
    {
        CancelCalls(StartTimer);
        TotalRemainingSeconds = PollfishSurveyController.SharedController().UnlimitedVideosSecondsLeft();
        rewardedVideoTimerText.Text = Localization.Get("FREE") ?? "";
        if (TotalRemainingSeconds > 0) Every(0, 1, StartTimer);
    }

    /// <summary>One second of the unlimited-videos day; at its end the day is over and the label says so.</summary>
    public void StartTimer()
    {
        var s = TotalRemainingSeconds;
        TotalRemainingSeconds--;
        if (s <= 0)
        {
            CancelCalls(StartTimer);
            Prefs.Delete(PollfishSurveyController.RewardedVideoOfferTimePrefs);
            Prefs.Save();
            rewardedVideoTimerText.Text = Localization.Get("FREE") ?? "";
            return;
        }

        rewardedVideoTimerText.Text = TimeLeft.Clock(s);
    }

    protected override void OnEnabled()
    {
        ShowTimer();
        Localization.LanguageChanged += ShowTimer;
        PollfishSurveyController.UnlimitedVideosStarted += LaterShowTimer;
    }

    protected override void OnDisabled()
    {
        Localization.LanguageChanged -= ShowTimer;
        PollfishSurveyController.UnlimitedVideosStarted -= LaterShowTimer;
    }

    private void LaterShowTimer() => After(1, ShowTimer);
}

/// <summary>Shows its picture only while a video of the first network is ready; the second network's are not asked about.</summary>
public sealed class CheckRewardedVideoAvailable : Component
{
    private const float CheckDelay = 0.15f;

    protected override void OnCreated() => Node.Get<Image>()?.Enabled = false;

    protected override void OnEnabled() => After(CheckDelay, Check);

    private void Check() => Node.Get<Image>()?.Enabled = AdController.SharedController().IsVessaRewardedVideoAvailable();
}
