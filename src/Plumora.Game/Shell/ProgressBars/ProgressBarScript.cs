namespace Plumora.Game.Shell;

/// <summary>The level's score bar: the image on its node fills up past three star marks.</summary>
public sealed class ProgressBarScript : Component
{
    private const float PlaceStarsDelay = 0.1f;

    /// <summary>The marks are measured from a little beyond the bar's left end, so each is reached as the fill passes its middle.</summary>
    private const float WidthPerStartOffset = 1.85f;

    /// <summary>The three marks, placed from the bar's centre. The first child of each is its lit star.</summary>
    public Node[] stars = [];

    public static ProgressBarScript? Instance => Shared<ProgressBarScript>.Current;

    public void Reset()
    {
        Shared<ProgressBarScript>.Replace(this);
        ResetBar();
        After(PlaceStarsDelay, PrepareStars);
    }

    public void ResetBar() => UpdateDisplay(0);

    public void UpdateDisplay(float fraction) => Node.Require<Image>().FillAmount = float.IsNaN(fraction) ? 0 : Math.Clamp(fraction, 0, 1);

    internal static float MarkX(float width, int score, int topScore) =>
        width * (topScore > 0 ? score * 100L / topScore : 100) / 100 - width / WidthPerStartOffset;

    protected override void OnEnabled() => Reset();

    private void PrepareStars()
    {
        if (Shared<LevelManager>.Current is not { } level) return;
        foreach (var (mark, score) in stars.Zip([level.star1, level.star2])) mark.LocalX = MarkX(Node.Width, score, level.star3);
        foreach (var mark in stars) mark.Children[0].Active = false;
    }
}
