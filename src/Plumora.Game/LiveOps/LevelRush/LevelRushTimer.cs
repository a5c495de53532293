namespace Plumora.Game.LiveOps;

/// <summary>"LevelRushPopup": what the rush asks, its own countdown, and the goal behind an information button.</summary>
public sealed class LevelRushTimer(Label messageText, Label timerText, Node infoPanel) : Component
{
    private int remainingSeconds;
    private bool isHideCalled;

    /// <summary>It was opened from the map only to tell; its Next button just closes it.</summary>
    public bool IsJustInformatic { get; set; }

    /// <summary>The level-complete popup whose rush bar opened it: Next goes on from the win as that popup's own Next does.</summary>
    internal AnimationManager? Opener { get; set; }

    private static LevelRushController Rush => LevelRushController.SharedInstance();

    public void OnClickCrossPopup() => Close(next: false);

    public void OnClickNext() => Close(next: true);

    public void OnClickInfoButton()
    {
        SoundController.SharedController().PlayButtonClickSound();
        infoPanel.FindDeep("InfoText")!.Require<Label>().Text = Rush.GetLevelRushGoalInfo() ?? "";
        infoPanel.Active = true;
    }

    public void OnClickGotItButton()
    {
        SoundController.SharedController().PlayButtonClickSound();
        infoPanel.Require<PopupHide>().Hide(() => infoPanel.Active = false);
    }

    protected override void OnEnabled()
    {
        messageText.Text = Rush.GetMessageText() ?? "";
        remainingSeconds = Rush.GetRemainingSeconds();
        if (remainingSeconds <= 0)
        {
            Rush.LevelRushFinished();
            return;
        }

        CancelCalls(Tick);
        Every(1, 1, Tick);
        Tick();
    }

    protected override void OnDisabled() => CancelCalls(Tick);

    protected override void OnPause(bool paused)
    {
        if (!paused && Node.ActiveInHierarchy) OnEnabled();
    }

    private void Tick()
    {
        var seconds = --remainingSeconds;
        timerText.Text = LevelRushController.Format(Math.Max(0, seconds), ":");
        if (seconds > 0) return;
        CancelCalls(Tick);
        Rush.LevelRushFinished();
    }

    /// <summary>Either way, a walk that the popup held up goes on, or the map's buttons would stay switched off.</summary>
    private void Close(bool next)
    {
        if (isHideCalled) return;
        isHideCalled = true;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            PopupManager.SharedManager().RemoveLevelRushPopup();
            Node.Destroy();
            if (LevelRushController.NeedToMoveLevelMarker)
            {
                if (next) RecordFirstNext();
                LevelRushController.NeedToMoveLevelMarker = false;
                Guard.Run(LevelRushController.OnCloseLevelRushPopup);
                return;
            }

            if (!next || IsJustInformatic) return;
            RecordFirstNext();

            // From a win the player leaves as by the win's own Next: the booster that the next level brings, and the
            // features that wake after a win, are all on that way, which ends at the next level. A win popup that is gone
            // has already been replaced by whatever leads on from it.
            if (Opener is null) InitScript.Instance.StartNextLevel(null);
            else if (Opener.Exists()) Opener.Next(true);
        });
    }

    private static void RecordFirstNext()
    {
        if (Prefs.Has(LevelRushController.NextPressedKey)) return;
        EventLogger.OnFirstSessionActionsEvent("Level Rush Next Pressed First Time", LevelManager.THIS.currentLevel);
        Prefs.SetInt(LevelRushController.NextPressedKey, 1);
        Prefs.Save();
    }

    [Template("Popups/LevelRushPopup")]
    private static Node Build() =>
        Theme.Popup("LevelRushPopup", "LevelRushPopup_Title",
                new Node("Showcase",
                    Theme.Rays(420).At(0, 0),
                    Theme.Icon("Clock", "Icons/rush_goal", 220).At(0, 10).With(new Idle { Swell = 0.04f })).Sized(Theme.ContentWidth, 250).Untouchable(),
                Theme.Body("Message", null).Keep(out var message),
                Ui.Surface("Timer", "Kit/pill",
                    Theme.Icon("Clock", "Icons/clock", 52).At(Anchor.Left, 34, 0),
                    Theme.Number("TimerText", "").Stretch(new Insets(76, 4, 24, 4)).Keep(out var timer)).Sized(360, 72),
                Theme.Buttons(
                    Theme.RoundButton("InfoButton", "info", ButtonKind.Plain).OnClick((LevelRushTimer popup) => popup.OnClickInfoButton()),
                    Theme.Button("Next", "LevelRushPopup_Next").OnClick((LevelRushTimer popup) => popup.OnClickNext())),
                InfoPanel().Keep(out var info))
            .WithClose((LevelRushTimer popup) => popup.OnClickCrossPopup())
            .With(new LevelRushTimer(message.Require<Label>(), timer.Require<Label>(), info));

    /// <summary>The goal of the rush, over the popup's own rows; its button is blue, as the one that opened it, so Next stays the way on.</summary>
    internal static Node InfoPanel() =>
        Theme.Well("LevelRushInfoPopup",
                Theme.Body("InfoText", null),
                Theme.Button("GotIt", "LevelRushPopup_GotIt", ButtonKind.Plain, 300, 84).OnClick((LevelRushTimer popup) => popup.OnClickGotItButton()))
            .With(new PopupHide())
            .Hidden();
}
