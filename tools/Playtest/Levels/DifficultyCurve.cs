/*
 * Draws one chart of win rate against level and writes it as an image file. Write does it all on a
 * single canvas: the local functions X and Y turn a level number and a rate into pixels, and Pen
 * hands out the one shared paint. Later drawing covers earlier, so the grid comes first, then each
 * map's mean, then each level's band, line and dot. Positions come from the level numbers but the
 * spacing from the count of records, so the records should run in rising order of level without
 * gaps.
 */
using SkiaSharp;

namespace Plumora.Playtest;

/// <summary>A picture of each level's win rate, over the band that it should lie in, with the mean of each map's ordinary levels.</summary>
internal static class DifficultyCurve
{
    private const int Width = 1800, Height = 640, Margin = 60;
    private const int GridPercent = 10;

    /// <summary>
    /// The fourth value of Band is its alpha: it is drawn after the grid and the means, which must
    /// show through.
    /// </summary>
    private static readonly SKColor Ink = new(0x30, 0x30, 0x40), Rule = new(0xD0, 0xD0, 0xD8), Band = new(0x40, 0xB0, 0x60, 0x30);
    private static readonly SKColor Ordinary = new(0x25, 0x70, 0xD0), Hard = new(0xD0, 0x30, 0x40);

    public static void Write(string file, IReadOnlyList<LevelRecord> records)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = surface.Canvas;
        // The width of one level's column: 100 records give (1800 - 120) / 100 = 16.8 pixels.
        var pitch = (Width - (2f * Margin)) / records.Count;
        // The half puts a level in the middle of its column: the first of 100 lies at 60 + 0.5 *
        // 16.8 = 68.4.
        float X(int level) => Margin + ((level - records[0].Level + 0.5f) * pitch);
        // Pixels count downwards, so a rate of 0 gives 580, 0.5 gives 320 and 1 gives 60.
        static float Y(double rate) => (float)double.Lerp(Height - Margin, Margin, rate);
        // Changes the shared paint and returns it, so a result holds only until the next call. Use
        // it at once, within the draw call.
        SKPaint Pen(SKColor color, float width = 1)
        {
            (paint.Color, paint.StrokeWidth) = (color, width);
            return paint;
        }

        canvas.Clear(SKColors.White);
        canvas.DrawText("Plays won by the bot. Green: the aim. Red: hard levels. Bars: the mean of a map's ordinary levels.",
            Margin, Margin / 2f, SKTextAlign.Left, font, Pen(Ink));
        for (var percent = 0; percent <= 100; percent += GridPercent)
        {
            canvas.DrawLine(Margin, Y(percent / 100.0), Width - Margin, Y(percent / 100.0), Pen(Rule));
            canvas.DrawText($"{percent} %", Margin - 6, Y(percent / 100.0) + 5, SKTextAlign.Right, font, Pen(Ink));
        }

        foreach (var map in records.GroupBy(record => ShippedLevels.MapOf(record.Level)))
        {
            var (left, right) = (X(map.First().Level) - (pitch / 2), X(map.Last().Level) + (pitch / 2));
            // A map without ordinary levels falls back on the rate of its first level, because
            // Average throws on an empty sequence.
            var mean = map.Where(record => record.IsOrdinary).DefaultIfEmpty(map.First()).Average(record => record.WinRate);
            canvas.DrawLine(right, Y(0), right, Y(1), Pen(Rule));
            canvas.DrawLine(left, Y(mean), right, Y(mean), Pen(Ink, 3));
            canvas.DrawText($"Map {map.Key}: {map.First().Level} to {map.Last().Level}",
                (left + right) / 2, Y(0) + 26, SKTextAlign.Center, font, Pen(Ink));
        }

        foreach (var (index, record) in records.Index())
        {
            // The first record is its own predecessor, so its line has no length.
            var (x, before) = (X(record.Level), records[Math.Max(0, index - 1)]);
            // Most is the higher rate and so the smaller y, which makes it the top of the
            // rectangle.
            canvas.DrawRect(new SKRect(x - (pitch / 2), Y(record.Band.Most), x + (pitch / 2), Y(record.Band.Least)), Pen(Band));
            canvas.DrawLine(X(before.Level), Y(before.WinRate), x, Y(record.WinRate), Pen(Ordinary.WithAlpha(0x70)));
            canvas.DrawCircle(x, Y(record.WinRate), 4, Pen(record.IsHard ? Hard : Ordinary));
        }

        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }
}
