namespace Plumora.Game.Store;

/// <summary>The starter pack's button on the map, with the time left; it goes, and the offer ends, when the time is up.</summary>
public sealed class StarterPackButton : Component
{
    public const string Template = "StarterPackButton";

    private const float Size = 104;

    public Label timerText = null!;
    public Action? OnButtonCallback;
    public int remainingSeconds;
    public string timerString = "";

    private bool isLeaving;

    public void Init(Action buttonCallback) => OnButtonCallback = buttonCallback;

    public void OnClick()
    {
        if (!LeaderboardData.IsBackTouchDisable) Guard.Run(OnButtonCallback);
    }

    protected override void OnEnabled() => Restart();

    protected override void OnDisabled() => CancelCalls();

    /// <summary>The wall clock may have moved while the game was away.</summary>
    protected override void OnPause(bool isPaused)
    {
        if (!isPaused) Restart();
    }

    private void Restart()
    {
        remainingSeconds = StarterPackController.GetRemainingSeconds();
        CancelCalls(Tick);
        if (remainingSeconds <= 0) Remove();
        else Every(0, 1, Tick);
    }

    private void Tick()
    {
        remainingSeconds--;
        timerText.Text = timerString = TimeLeft.Clock(remainingSeconds);
        if (remainingSeconds <= 0) Remove();
    }

    private void Remove()
    {
        if (isLeaving) return;
        isLeaving = true;
        CancelCalls();
        Run(RemoveAtEndOfFrame());
    }

    private static Routine RemoveAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        StarterPackController.RemoveStarterPackButton();
        StarterPackController.DeleteStarterPackTime();
        StarterPackController.ExpireStarterPack();
    }

    [Template(Template)]
    private static Node Build()
    {
        var button = new StarterPackButton();
        return Theme.Pressable("StarterPackButton", Ui.Surface("Face", "Kit/round_gold",
                    Theme.Icon("Icon", "Store/starter_button", 84).At(0, 8),
                    // As wide as the other side buttons' captions, so that it keeps inside the screen's edge; the time shrinks to fit.
                    Ui.Surface("Caption", "Kit/pill",
                            Ui.Text("Text", TextStyles.Number.Sized(22) with { Wraps = false, MinScale = 0.6f }).Stretch(new Insets(8, 2, 8, 2))
                                .KeepPart(out button.timerText))
                        .Sized(Size + 16, 38).At(Anchor.Bottom, 0, -4))
                .Sized(Size))
            .OnClick(button.OnClick).With(button);
    }
}
