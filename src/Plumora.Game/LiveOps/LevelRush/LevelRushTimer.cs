namespace Plumora.Game.LiveOps;

/// <summary>
/// "LevelRushPopup": what the rush asks, how far the player has come towards its goal, the prizes half-way and at the goal, its
/// own countdown, and the goal in words behind an information button.
/// </summary>
public sealed class LevelRushTimer(Label messageText, Label timerText, Node infoPanel, Node halfWayPrize, Node goalPrize) : Component
{
    private const float FlagSize = 52;
    private const float PrizeIconSize = 42;
    private const float PrizeRowHeight = 64;
    private const float PrizeRowWidth = Theme.ContentWidth - 2 * Gap.Medium;

    /// <summary>What a stage's prizes may take beside its flag; a longer line is drawn smaller.</summary>
    private const float ItemsRoom = PrizeRowWidth - FlagSize - Gap.Small;

    private int remainingSeconds;
    private bool isHideCalled;

    /// <summary>It was opened from the map only to tell; its button just closes it, and so says "Got it" rather than "Next".</summary>
    public bool IsJustInformatic
    {
        get;
        set
        {
            field = value;
            Node.FindDeep("Buttons/Next")?.FindDeep("Text")?.Get<LocalizedLabel>()?.Term = value ? "LevelRushPopup_GotIt" : "LevelRushPopup_Next";
        }
    }

    /// <summary>The level-complete popup whose rush bar opened it: Next goes on from the win as that popup's own Next does.</summary>
    internal AnimationManager? Opener { get; set; }

    private static LevelRushController Rush => LevelRushController.SharedInstance();

    public void OnClickCrossPopup() => Close(next: false);

    public void OnClickNext() => Close(next: true);

    /// <summary>
    /// The goal takes the place of the popup's buttons, so that its own Got it is the one answer while it is up; the back key
    /// then presses Got it rather than the popup's close, one layer a press.
    /// </summary>
    public void OnClickInfoButton()
    {
        SoundController.SharedController().PlayButtonClickSound();
        infoPanel.FindDeep("InfoText")!.Require<Label>().Text = Rush.GetLevelRushGoalInfo() ?? "";
        ShowGoal(true);
    }

    public void OnClickGotItButton()
    {
        SoundController.SharedController().PlayButtonClickSound();
        infoPanel.Require<PopupHide>().Hide(() => ShowGoal(false));
    }

    private void ShowGoal(bool shown)
    {
        (infoPanel.Active, Node.FindDeep("Buttons")!.Active) = (shown, !shown);
        Node.FindDeep("CloseButton")!.Require<AnswersBackKey>().Enabled = !shown;
    }

    protected override void OnEnabled()
    {
        messageText.Text = Rush.GetMessageText() ?? "";
        ShowPrize(halfWayPrize, Rush.GetPrize(LevelRushController.HalfWay), Rush.HasAwardedAt50Percent());
        ShowPrize(goalPrize, Rush.GetPrize(LevelRushController.Full), Rush.HasAwardedAt100Percent());
        FitPrizes(halfWayPrize.Find("Items")!, goalPrize.Find("Items")!);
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
        timerText.Text = TimeLeft.Clock(seconds);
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

    /// <summary>A stage's gems and boosters as pictures with their counts; a stage already paid shows a tick instead.</summary>
    private static void ShowPrize(Node row, LevelRushPrize? prize, bool isPaid)
    {
        var items = row.Find("Items")!;
        foreach (var old in items.Children.ToList())
        {
            // Gone from the layout at once, though the node itself goes at the end of the frame.
            old.Active = false;
            old.Destroy();
        }

        items.Active = !isPaid;
        row.Find("Paid")!.Active = isPaid;
        if (prize is null || isPaid) return;
        if (prize.gemsCount > 0) items.Add(Item("Gems", "Icons/gem", $"x{prize.gemsCount}"));
        foreach (var booster in prize.boostTypeList.Where(booster => booster.boostCount > 0))
        {
            var count = booster.boostType == BoostType.UnlimitedLivesForHours
                ? TimeLeft.Hours(booster.boostCount)
                : $"x{booster.boostCount}";
            items.Add(Item(booster.boostType.ToString(), $"Boosters/{booster.boostType}", count));
        }
    }

    /// <summary>Both stages are drawn at one size, so their pictures and counts read alike; the longer line sets it.</summary>
    private static void FitPrizes(params ReadOnlySpan<Node> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            line.Require<StackLayout>().FitContent();
            widest = Math.Max(widest, line.Width);
        }

        var scale = widest > ItemsRoom ? ItemsRoom / widest : 1;
        foreach (var line in lines) line.Scale = new Vector2(scale);
    }

    /// <summary>A picture with its count close beside it; the wider gap between items tells whose count is whose.</summary>
    private static Node Item(string name, string picture, string count) => Ui.Row(name, Gap.Tiny,
        Ui.Picture("Image", Sprite.TryLoad(picture)).Sized(PrizeIconSize),
        Theme.Number("Count", count, 28).Sized(0, PrizeIconSize));

    /// <summary>The flags stand one above the other, and each stage's prizes start beside its own.</summary>
    private static Node PrizeRow(string name, string flag) => new Node(name,
            Theme.Icon("Flag", flag, FlagSize).Dock(Anchor.Left),
            Ui.Row("Items", Gap.Small).Dock(Anchor.Left, FlagSize + Gap.Small, 0),
            Theme.Icon("Paid", "Icons/check", FlagSize).Dock(Anchor.Left, FlagSize + Gap.Small, 0).Hidden())
        .Sized(PrizeRowWidth, PrizeRowHeight);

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
                    Theme.Rays(360).At(0, 0),
                    Theme.Icon("Clock", "Icons/rush_goal", 150).At(0, 6).With(new Idle { Swell = 0.04f })).Sized(Theme.ContentWidth, 160).Untouchable(),
                Theme.Body("Message", null).Keep(out var message),
                ProgressBar(),
                Theme.Well("Prizes",
                    PrizeRow("HalfWayPrize", "Icons/rush_half").Keep(out var halfWay),
                    PrizeRow("GoalPrize", "Icons/rush_goal").Keep(out var goal)),
                Ui.Surface("Timer", "Kit/pill",
                    Theme.Icon("Clock", "Icons/clock", 52).At(Anchor.Left, 34, 0),
                    Theme.Number("TimerText", "").Stretch(new Insets(76, 4, 24, 4)).Keep(out var timer)).Sized(360, 72),
                Theme.Buttons(
                    Theme.RoundButton("InfoButton", "info", ButtonKind.Plain).OnClick((LevelRushTimer popup) => popup.OnClickInfoButton()),
                    Theme.Button("Next", "LevelRushPopup_Next").OnClick((LevelRushTimer popup) => popup.OnClickNext())),
                InfoPanel().Keep(out var info))
            .WithClose((LevelRushTimer popup) => popup.OnClickCrossPopup())
            .With(new LevelRushTimer(message.Require<Label>(), timer.Require<Label>(), info, halfWay, goal));

    /// <summary>The same bar as on a win, without its title, which the ribbon already gives.</summary>
    private static Node ProgressBar()
    {
        var bar = ProgressBarController.Build("ProgressBar", Theme.ContentWidth, titled: false);
        bar.Require<ProgressBarController>().IsFromMap = true;
        return bar;
    }

    /// <summary>The goal of the rush, in place of the popup's buttons; its button is blue, as the one that opened it.</summary>
    internal static Node InfoPanel() =>
        Theme.Well("LevelRushInfoPopup",
                Theme.Body("InfoText", null),
                Theme.Button("GotIt", "LevelRushPopup_GotIt", ButtonKind.Plain, 300, 84).OnClick((LevelRushTimer popup) => popup.OnClickGotItButton())
                    .ClosesOnBackKey())
            .With(new PopupHide())
            .Hidden();
}
