/*
 * Runs the info popup's bar from empty to the chest's current progress whenever it is enabled, and
 * empties it again when disabled. The number is written only once the fill has landed, so until
 * then the earlier text stands.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The info popup's bar: it fills to the chest's progress each time it shows.</summary>
public sealed class StarChestProgressBarController(Image progressImage, Label progressText) : Component
{
    private const float Delay = 0.7f;
    private const float FillSeconds = 0.15f;
    private const float Width = 480;

    public static Node Build()
    {
        var bar = Ui.Surface("ProgressBar", "Kit/bar_track",
                new Node("Fill", new Image("Kit/bar_fill") { FillFrom = FillFrom.Left, FillAmount = 0 }).Stretch(4).Keep(out var fill),
                Theme.Icon("Star", "Icons/star", 64).At(Anchor.Left, -4, 2),
                Ui.Text("Text", TextStyles.Number.Sized(30)).Stretch(new Insets(40, 0, 10, 2)).Keep(out var label))
            .Sized(Width, 54);
        return bar.With(new StarChestProgressBarController(fill.Require<Image>(), label.Require<Label>()));
    }

    protected override void OnEnabled()
    {
        var chest = StarChestController.SharedController();
        // Stars beyond the target would give more than 1, which would put the sparkle past the
        // bar's end.
        var progress = Math.Min(1, chest.GetProgress());
        progressImage.FillTo(progress, FillSeconds).Delayed(Delay).Eased(Ease.Linear).OnStart(() => progressImage.FillAmount = 0)
            .OnComplete(() =>
            {
                // Offsets count from the bar's middle: progress 0.75 gives 480 * 0.75 - 240 = 120,
                // and a full bar gives 240, its right end.
                Node.Add(FlightEffects.BarSparkle()).At(Width * progress - Width / 2, 0);
                // The coin sound is kept for a bar that is still short of full.
                if (progress < 1) SoundController.SharedController().PlayCoinGainSound();
                progressText.Text = chest.GetProgressText();
            });
    }

    protected override void OnDisabled()
    {
        progressImage.FillAmount = 0;
        progressText.Text = $"0/{StarChestController.DefaultTarget}";
    }
}
