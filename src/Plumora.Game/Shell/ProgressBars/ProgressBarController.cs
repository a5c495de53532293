/*
 * Fills the level-rush bar and picks the picture for its half-way prize whenever the component is
 * enabled. OnEnabled reads the progress once, and the same value sets the fill's end and the place
 * of the sparkle when the fill completes.
 */
namespace Plumora.Game.Shell;

/// <summary>The level-rush bar, which runs up to the player's progress each time it is shown.</summary>
public sealed class ProgressBarController : Component
{
    private const float FillSeconds = 0.5f;

    public required Image progressImage;
    public required Label progressText;
    public required Label progressBarTitleText;
    public required Particles particleEffect;
    public required Image prizeImageAt50percent;
    public bool IsFromMap;

    protected override void OnEnabled()
    {
        // Below an unlocked level of 1 nothing is touched, so bar, texts and prize keep what they
        // had.
        if (LevelsMap.GetMaximumUnlockedLevel() < 1) return;

        var rush = LevelRushController.SharedInstance();
        var fill = rush.GetProgress(IsFromMap);
        // The fill waits 0.5 s and runs for 0.5 s, so the sparkle and its sound come about a
        // second after the bar appears. At zero progress neither happens.
        if (fill > 0) progressImage.FillTo(fill, FillSeconds).Delayed(FillSeconds).Eased(Ease.OutFlash).OnComplete(() => Sparkle(fill));
        progressText.Text = rush.GetProgressText(IsFromMap);
        progressBarTitleText.Text = Localization.Get("Level Rush :");

        var prize = HalfWayPrize(rush);
        (prizeImageAt50percent.Sprite, prizeImageAt50percent.Enabled) = (prize, prize is not null);
    }

    private static Sprite? HalfWayPrize(LevelRushController rush)
    {
        var settings = DefaultData.SharedData();
        if (settings.IsPrizeBoxActiveOn50Percent() && !rush.HasAwardedAt50Percent()) return Sprite.Load("Icons/gift");

        var prize = settings.GetLevelRushInfoAt50Percent()?.lvlRushPrize;
        if (prize?.gemsCount > 0) return Sprite.Load("Icons/gem");
        // With counts 2, 0 and 1 the third booster is pictured. A null result hides the image.
        var booster = prize?.boostTypeList.LastOrDefault(entry => entry.boostCount > 0);
        return booster is null ? null : Sprite.TryLoad($"Boosters/{booster.boostType}");
    }

    private void Sparkle(float fill)
    {
        var bar = progressImage.Node;
        particleEffect.Node.Position = bar.ToWorld(new Vector2(bar.Rect.Min.X + bar.Width * fill, bar.Rect.Center.Y));
        particleEffect.Node.Active = true;
        particleEffect.Play();
        SoundController.SharedController().PlayCoinGainSound();
    }
}
