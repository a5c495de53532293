using SkiaSharp;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>How the pieces read to a player who cannot tell their colours apart.</summary>
public sealed class PieceLookTests
{
    /// <summary>About the size of a gem on a small phone.</summary>
    private const int SmallPixels = 50;

    /// <summary>
    /// Of the pixels that either of two gems covers, at most this share may be covered by both. The hexagon and the square, the
    /// closest pair, share 88 %, and their corners still tell them apart.
    /// </summary>
    private const double MostSharedOutline = 0.92;

    [Fact]
    public void The_six_gems_have_outlines_of_their_own_at_fifty_pixels()
    {
        using var player = Player.OnEmptyStage();
        var outlines = PieceSprites.Plain.Select(gem => (gem.Name, Covered: Outline(gem))).ToList();

        ContentCheck.AssertNone(
            from first in outlines
            from second in outlines
            where string.CompareOrdinal(first.Name, second.Name) < 0
            let shared = Shared(first.Covered, second.Covered)
            where shared > MostSharedOutline
            select $"{first.Name} and {second.Name} share {shared:P0} of their outline");
    }

    /// <summary>The pixels that the picture covers at least half, drawn at the small size in a square.</summary>
    private static bool[] Outline(Sprite gem)
    {
        using var bitmap = SKBitmap.Decode(gem.ToPng(SmallPixels));
        Assert.Equal((SmallPixels, SmallPixels), (bitmap.Width, bitmap.Height));
        return [.. bitmap.Pixels.Select(pixel => pixel.Alpha >= 128)];
    }

    private static double Shared(bool[] first, bool[] second) =>
        (double)first.Zip(second).Count(pair => pair.First && pair.Second) / first.Zip(second).Count(pair => pair.First || pair.Second);
}
