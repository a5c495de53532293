using System.Globalization;
using System.Text;

namespace Plumora.Game.Level;

/// <summary>Draws the frame of a board as one picture, in the width, colour and corner style of the settings.</summary>
internal static class BoardFrame
{
    private const float CellPixels = LevelManager.squareWidth * Screen.PixelsPerUnit;
    private const float PixelsPerWidth = 3;
    private const float RadiusAtFullScale = 80;
    private const float DefaultCornerScale = 0.2f;
    private const string DefaultColor = "#FFEB04";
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
        var svg = Svg(path, size * CellPixels, thickness, ColorOf(settings.BoardBorderColor));
        var picture = Sprite.FromBytes("frame", Encoding.UTF8.GetBytes(svg));
        var centre = (size - Vector2.One) / 2 * LevelManager.squareWidth;
        return new Node("Outline", new SpriteRenderer(picture) { SortingOrder = Order }).At(centre.X, -centre.Y);
    }

    private static string ColorOf(string? html) =>
        html is ['#', .. { Length: 3 or 6 or 8 } digits] && digits.All(char.IsAsciiHexDigit) ? html : DefaultColor;

    private static string PathOf(List<BoardOutline.Corner> loop, float offset, float radius) => string.Concat(loop.Select((corner, index) =>
    {
        var point = (corner.Point * CellPixels) + ((BoardOutline.LeftOf(corner.In) + BoardOutline.LeftOf(corner.Out)) * offset);
        var (from, to) = (point - (corner.In * radius), point + (corner.Out * radius));
        var sweep = corner.Out == BoardOutline.LeftOf(corner.In) ? 0 : 1;
        return string.Create(CultureInfo.InvariantCulture,
            $"{(index == 0 ? 'M' : 'L')}{from.X} {from.Y}A{radius} {radius} 0 0 {sweep} {to.X} {to.Y}");
    })) + "Z";

    /// <summary>From below: a soft shadow, a dark rim, the frame's colour and a highlight.</summary>
    private static string Svg(string path, Vector2 board, float thickness, string color)
    {
        var margin = Margin + thickness;
        var size = board + new Vector2(2 * margin);
        return string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size.X}" height="{size.Y}" viewBox="{-margin} {-margin} {size.X} {size.Y}">
              <g fill="none">
                <path d="{path}" stroke="#1c0828" stroke-width="{thickness + 16}" stroke-opacity="0.1" transform="translate(0 3)"/>
                <path d="{path}" stroke="#1c0828" stroke-width="{thickness + 9}" stroke-opacity="0.2" transform="translate(0 2)"/>
                <path d="{path}" stroke="#5a2a0e" stroke-width="{thickness + 3.5f}"/>
                <path d="{path}" stroke="{color}" stroke-width="{thickness}"/>
                <path d="{path}" stroke="#ffffff" stroke-width="{thickness / 4}" stroke-opacity="0.6" transform="translate(-0.6 -1)"/>
              </g>
            </svg>
            """);
    }
}
