/*
 * Fills one prize cell through SetImage, and on destruction lets go of the picture and clears the
 * flag that one was set.
 */
namespace Plumora.Game.LiveOps;

/// <summary>One prize cell: its picture and "+" the count, or hours of unlimited lives.</summary>
public sealed class PrizeImage(Image image, Label countText) : Component
{
    private const float HoursSmaller = 10;

    public readonly Label countText = countText;
    public bool isImageAssinged;

    public void SetImage(string sprite, int count, bool isCountInHours)
    {
        image.Sprite = Sprite.Load(sprite);
        countText.Text = $"+{count}";
        isImageAssinged = true;
        // A plain 3 stays "+3"; hours replace that text and take 10 off the label's size.
        if (!isCountInHours) return;
        countText.Style = countText.Style.Sized(countText.Style.Size - HoursSmaller);
        countText.Text = TimeLeft.Hours(count);
    }

    protected override void OnDestroyed()
    {
        image.Sprite = null;
        isImageAssinged = false;
    }
}
