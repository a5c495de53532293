using System.Globalization;
using SkiaSharp;

namespace Plumora.Game.Level;

/// <summary>Draws the frame of a board as one picture, in the width, colour and corner style of the settings.</summary>
internal static class BoardFrame
{
    private const float CellPixels = LevelManager.squareWidth * Screen.PixelsPerUnit;
    private const float PixelsPerWidth = 3;
    private const float RadiusAtFullScale = 80;
    private const float DefaultCornerScale = 0.2f;
    private const uint DefaultColor = 0xFFFFEB04;
    private const float Margin = 16;
    private const int Order = 1;

    /// <summary>With a radius of more thicknesses than this, the square corner of a cell would stick out of the frame.</summary>
    private const float WidestCurve = 3.4f;

    /// <summary>A node to put on the board's first cell.</summary>
    public static Node Build(BoardGrid grid)
    {
        var settings = DefaultData.SharedData();
        var thickness = PixelsPerWidth * (settings.SquareBorderWidth > 0 ? settings.SquareBorderWidth : 1);
        var scale = settings.RoundedEdgesScale > 0 ? settings.RoundedEdgesScale : DefaultCornerScale;
        var radius = settings.ShouldHaveRoundedCorners ? Math.Clamp(RadiusAtFullScale * scale, thickness, WidestCurve * thickness) : 0;

        var loops = BoardOutline.Trace([.. grid.Cells.Where(cell => !cell.IsNone()).Select(cell => new Vector2(cell.col, cell.row))]);
        var path = string.Concat(loops.Select(loop => PathOf(loop, thickness / 2, Math.Max(0, radius - (thickness / 2)))));
        var size = new Vector2(grid.Columns, grid.Rows);
        var picture = Picture(path, size * CellPixels, thickness, ColorOf(settings.BoardBorderColor));
        var centre = (size - Vector2.One) / 2 * LevelManager.squareWidth;
        return new Node("Outline", new SpriteRenderer(picture) { SortingOrder = Order }).At(centre.X, -centre.Y);
    }

    /// <summary>The settings put a colour's alpha last, in the short form too; Skia puts it first.</summary>
    internal static SKColor ColorOf(string? html) =>
        html is ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
        && SKColor.TryParse(digits.Length is 4 or 8 ? digits[^(digits.Length / 4)..] + digits[..^(digits.Length / 4)] : digits, out var color)
            ? color
            : DefaultColor;

    private static string PathOf(List<BoardOutline.Corner> loop, float offset, float radius) => string.Concat(loop.Select((corner, index) =>
    {
        var point = (corner.Point * CellPixels) + ((BoardOutline.LeftOf(corner.In) + BoardOutline.LeftOf(corner.Out)) * offset);
        var (from, to) = (point - (corner.In * radius), point + (corner.Out * radius));
        var sweep = corner.Out == BoardOutline.LeftOf(corner.In) ? 0 : 1;
        return string.Create(CultureInfo.InvariantCulture,
            $"{(index == 0 ? 'M' : 'L')}{from.X} {from.Y}A{radius} {radius} 0 0 {sweep} {to.X} {to.Y}");
    })) + "Z";

    /// <summary>From below: a soft shadow, a dark rim, the frame's colour and a highlight.</summary>
    private static Sprite Picture(string pathData, Vector2 board, float thickness, SKColor color)
    {
        var margin = Margin + thickness;
        (SKColor Color, float Width, Vector2 Offset)[] strokes =
        [
            (0x1A1C0828, thickness + 16, new(0, 3)),
            (0x331C0828, thickness + 9, new(0, 2)),
            (0xFF5A2A0E, thickness + 3.5f, default),
            (color, thickness, default),
            (0x99FFFFFF, thickness / 4, new(-0.6f, -1)),
        ];
        return Sprite.FromCode("frame", board + new Vector2(2 * margin), canvas =>
        {
            using var path = SKPath.ParseSvgPathData(pathData);
            foreach (var (ink, width, offset) in strokes)
            {
                using var stroke = new SKPaint { Color = ink, StrokeWidth = width, IsStroke = true, IsAntialias = true };
                using var shifted = new SKAutoCanvasRestore(canvas);
                canvas.Translate(margin + offset.X, margin + offset.Y);
                canvas.DrawPath(path, stroke);
            }
        });
    }
}
