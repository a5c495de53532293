using System.Collections.Concurrent;
using SkiaSharp;

namespace Plumora.Engine;

/// <summary>A picture: vector art from <c>content/art/NAME.svg</c>, a PNG or JPEG file that was downloaded, or a drawing in code.</summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite?> Shipped = new();

    private readonly ConcurrentDictionary<(float Radius, Color Shade), Sprite> blurred = new();

    private Sprite(string name, Vector2 size, Insets border, Action<SKCanvas> paint, float resolution = 1)
    {
        (Name, Size, Border) = (name, size, border);
        Rasters = new SpriteRasters(size, paint, resolution);
    }

    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>Pixels, which are canvas units.</summary>
    public Vector2 Size { get; }

    public Vector2 WorldSize => Size / Screen.PixelsPerUnit;

    /// <summary>The edges that keep their size when the picture is stretched: the SVG root's <c>data-slice</c>.</summary>
    public Insets Border { get; }

    internal SpriteRasters Rasters { get; }

    /// <summary>The names of all shipped pictures.</summary>
    public static IEnumerable<string> ShippedNames =>
        Directory.EnumerateFiles(ArtFolder, "*" + Drawing.Extension, SearchOption.AllDirectories)
        .Select(file => Path.ChangeExtension(Path.GetRelativePath(ArtFolder, file), null).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    private static string ArtFolder => Path.Combine(Content.Root, "art");

    /// <summary>A missing picture is logged and draws nothing.</summary>
    public static Sprite Load(string name)
    {
        if (TryLoad(name) is { } sprite)
            return sprite;

        Log.Error($"There is no picture \"{name}\".");
        return FromCode(Path.GetFileName(name), Vector2.One, static _ => { });
    }

    public static Sprite? TryLoad(string name) => Shipped.GetOrAdd(name, FromDrawing);

    /// <summary>Null when the file is missing or is no picture. Only its header is decoded now; the rest whenever it is rendered.</summary>
    public static Sprite? FromFile(string path) =>
        FromBytes(Path.GetFileNameWithoutExtension(path), File.Exists(path) ? File.ReadAllBytes(path) : []);

    /// <summary>A downloaded picture; null when the bytes are no picture.</summary>
    public static Sprite? FromBytes(string name, byte[] bytes)
    {
        using var header = bytes.Length > 0 ? SKImage.FromEncodedData(bytes) : null;
        return header is null ? null : FromCode(name, new Vector2(header.Width, header.Height), canvas =>
        {
            using var image = SKImage.FromEncodedData(bytes);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.CatmullRom));
        });
    }

    /// <param name="paint">Draws in pixels from the top left, on any thread.</param>
    public static Sprite FromCode(string name, Vector2 size, Action<SKCanvas> paint) => new(name, size, default, paint);

    /// <summary>Gets the picture ready on another thread, so that its first frame on screen does not wait for it.</summary>
    public void Preload() => App.State<PreloadQueue>().Add(this);

    /// <summary>
    /// The screen that preloaded it has gone, so its pixels no longer wait to be shown and are let go like those of any picture
    /// that is not drawn.
    /// </summary>
    public void NoLongerAwaited() => Rasters.EndAwaiting();

    /// <summary>
    /// The same picture out of focus and under a <paramref name="shade"/>; <paramref name="radius"/> is in its own pixels.
    /// </summary>
    public Sprite Blurred(float radius, Color shade) => blurred.GetOrAdd((radius, shade), _ => new Sprite(Name, Size, Border, canvas =>
    {
        const float SourceScale = 0.25f;
        using var sharp = Rasters.Render(SourceScale).Pixels;
        using var blur = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, SKRect.Create(Size.X, Size.Y));
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(sharp, SKRect.Create(Size.X, Size.Y), Painter.Smooth, paint);
        canvas.DrawColor(shade.ToSkia(), SKBlendMode.SrcOver);
    }, resolution: 0.4f));

    public byte[] ToPng(int width)
    {
        using var image = Rasters.Render(width / Size.X).Pixels;
        using var png = image.Encode();
        return png.ToArray();
    }

    public override string ToString() => Name;

    private static Sprite? FromDrawing(string name)
    {
        var path = Path.Combine(ArtFolder, name + Drawing.Extension);
        if (!File.Exists(path))
            return null;

        var (size, border) = Drawing.ReadHeader(path);
        return new Sprite(Path.GetFileName(name), size, border, canvas => Drawing.Paint(path, canvas));
    }
}
