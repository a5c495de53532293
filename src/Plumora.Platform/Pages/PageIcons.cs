using SkiaSharp;

namespace Plumora.Platform;

/// <summary>The page view's few line icons, drawn in code: the view belongs to the platform, not to the game's art.</summary>
internal static class PageIcons
{
    private const float Side = 40;
    private static readonly SKColor Stroke = new(0x3C, 0x3C, 0x43);

    public static Sprite Close() => Lines("PageClose", "M10 10L30 30M30 10L10 30");

    public static Sprite Back() => Lines("PageBack", "M25 8L13 20L25 32");

    public static Sprite Forward() => Lines("PageForward", "M15 8L27 20L15 32");

    /// <summary>A small padlock: the page is the game's own, read from its folder.</summary>
    public static Sprite Lock() => Sprite.FromCode("PageLock", new Vector2(24), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x6E, 0x6E, 0x76) };
        canvas.DrawRoundRect(new SKRect(5, 10.5f, 19, 20.5f), 2, 2, paint);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2.2f);
        using var shackle = SKPath.ParseSvgPathData("M8 10.5V8a4 4 0 0 1 8 0v2.5");
        canvas.DrawPath(shackle, paint);
    });

    private static Sprite Lines(string name, string path) => Sprite.FromCode(name, new Vector2(Side), canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Stroke,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3.6f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var lines = SKPath.ParseSvgPathData(path);
        canvas.DrawPath(lines, paint);
    });
}
