/*
 * Builds and drives the level rush's progress bar, used both on the win popup and inside the
 * rush's own popup. Build lays out the plate and hands the controller the parts it changes later.
 * On each enable the controller asks LevelRushController for the fill and count, picks the
 * half-way picture from DefaultData, and ends the fill with a burst of sparks.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The level-rush bar, which runs up to the player's progress each time it is shown.</summary>
public sealed class ProgressBarController : Component
{
    private const float FillSeconds = 0.5f;

    public required ProgressBar progressImage;
    public required Label progressText;
    public required Label progressBarTitleText;
    public required Particles particleEffect;
    public required Image prizeImageAt50percent;
    /// <summary>
    /// Passed to the rush's progress queries in OnEnabled, so it has to be set before the bar is
    /// enabled.
    /// </summary>
    public bool IsFromMap;

    private const float TitleWidth = 180;
    private const float CountWidth = 84;

    /// <summary>A plate with the title, the bar, the half-way prize on it and the count.</summary>
    /// <param name="titled">False inside the rush's own popup, whose ribbon already names it: the bar takes the title's room.</param>
    public static Node Build(string name, float width = 700, bool titled = true)
    {
        var side = width / 2;
        // Positions are measured from the plate's centre. At width 700 with a title, side is 350,
        // so the bar runs from -138 to 182, 320 wide and centred on 22; without the title it
        // starts at -310.
        var barFrom = titled ? -side + TitleWidth + 32 : -side + 40;
        var barTo = side - CountWidth - 84;
        var bar = Theme.ProgressBar("Bar", barTo - barFrom, 36).With(
            Theme.Icon("Prize", "Icons/gift", 60).KeepPart(out Image prize),
            MenuEffects.Sparks("Sparks").KeepPart(out Particles sparks).Hidden());
        var titleText = Ui.Text("Title", TextStyles.Outlined.Sized(26) with { Wraps = false, MinScale = 0.7f })
            .Sized(TitleWidth, 68).At(-side + 24 + TitleWidth / 2, 2).KeepPart(out Label title);
        // An unwanted title is hidden rather than left out, because the controller requires its
        // label and OnEnabled writes to it.
        return Theme.Plate(name, width, 92,
            titled ? titleText : titleText.Hidden(),
            bar.At((barFrom + barTo) / 2, 2),
            Ui.Text("Progress", TextStyles.Number.Sized(30)).Sized(CountWidth, 50).At(side - CountWidth / 2 - 76, 2).KeepPart(out Label progress),
            new ProgressBarController
            {
                progressImage = bar.Require<ProgressBar>(),
                progressText = progress,
                progressBarTitleText = title,
                particleEffect = sparks,
                prizeImageAt50percent = prize,
            });
    }

    protected override void OnEnabled()
    {
        if (LevelsMap.GetMaximumUnlockedLevel() < 1) return;

        var rush = LevelRushController.SharedInstance();
        var fill = rush.GetProgress(IsFromMap);
        // The fill starts from the bar's present value after half a second and takes another half.
        // At zero progress the bar is left as it is and no sparks play.
        if (fill > 0) Tween.Value(Node, progressImage.Value, fill, FillSeconds, value => progressImage.Value = value)
                .Delayed(FillSeconds).Eased(Ease.OutFlash).OnComplete(() => Sparkle(fill));
        progressText.Text = rush.GetProgressText(IsFromMap);
        progressBarTitleText.Text = Localization.Get("Level Rush :");

        var prize = HalfWayPrize(rush);
        (prizeImageAt50percent.Sprite, prizeImageAt50percent.Enabled) = (prize, prize is not null);
    }

    private static Sprite? HalfWayPrize(LevelRushController rush)
    {
        var settings = DefaultData.SharedData();
        // The gift hides the prize only until it is awarded; after that the real prize shows even
        // with the box switched on. Gems come before boosters, and with neither the null result
        // disables the picture.
        if (settings.IsPrizeBoxActiveOn50Percent() && !rush.HasAwardedAt50Percent()) return Sprite.Load("Icons/gift");

        var prize = settings.GetLevelRushInfoAt50Percent()?.lvlRushPrize;
        if (prize?.gemsCount > 0) return Sprite.Load("Icons/gem");
        var booster = prize?.boostTypeList.LastOrDefault(entry => entry.boostCount > 0);
        return booster is null ? null : Sprite.TryLoad($"Boosters/{booster.boostType}");
    }

    private void Sparkle(float fill)
    {
        var bar = progressImage.Node;
        // The sparks sit at the fill's end: at 0.5 on a bar 320 wide, 160 from its left edge,
        // converted to world space.
        particleEffect.Node.Position = bar.ToWorld(new Vector2(bar.Rect.Min.X + bar.Width * fill, bar.Rect.Center.Y));
        particleEffect.Node.Active = true;
        particleEffect.Play();
        SoundController.SharedController().PlayCoinGainSound();
    }
}
