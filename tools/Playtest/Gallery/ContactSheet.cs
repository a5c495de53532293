/*
 * Scales the given picture files into a grid of equal cells, filled row by row in list order, with
 * each file's name as its caption, and saves the sheet as a PNG, the default format of Encode.
 */
using SkiaSharp;

namespace Plumora.Playtest;

/// <summary>All pictures of the gallery, small and captioned, in one.</summary>
internal static class ContactSheet
{
    private const int CellWidth = 270;
    private const int PictureHeight = 480;
    private const int CaptionHeight = 26;
    private const int Margin = 8;

    public static void Write(string file, IReadOnlyList<string> pictures)
    {
        // With no pictures, columns would be 0 and the division for rows would throw, so no sheet
        // is written.
        if (pictures.Count == 0)
            return;

        // Ten pictures give ceil(sqrt(25)) = 5 columns and (10 + 4) / 5 = 2 rows, a sheet of 5 *
        // 278 + 8 = 1398 by 2 * 514 + 8 = 1036 pixels. Min keeps a single picture from getting a
        // second, empty column.
        var columns = Math.Min(pictures.Count, (int)Math.Ceiling(Math.Sqrt(pictures.Count * 2.5)));
        var rows = (pictures.Count + columns - 1) / columns;
        var pitch = new SKPointI(CellWidth + Margin, PictureHeight + CaptionHeight + Margin);
        using var surface = SKSurface.Create(new SKImageInfo(columns * pitch.X + Margin, rows * pitch.Y + Margin));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x20, 0x20, 0x28));
        foreach (var (index, path) in pictures.Index())
        {
            using var picture = SKImage.FromEncodedData(path);
            var cell = SKRect.Create(Margin + index % columns * pitch.X, Margin + index / columns * pitch.Y, CellWidth, PictureHeight);
            surface.Canvas.DrawImage(picture, cell.AspectFit(picture.Info.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(Path.GetFileNameWithoutExtension(path), cell.MidX, cell.Bottom + 19, SKTextAlign.Center, font, ink);
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(file, png.AsSpan());
    }
}
