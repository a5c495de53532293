using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Plumora.Engine;

/// <summary>A picture: vector art from <c>content/art/NAME.svg</c>, or an SVG, PNG or JPEG file that was downloaded.</summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite?> Shipped = new();

    private readonly ConcurrentDictionary<float, Sprite> blurred = new();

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
    public static IEnumerable<string> ShippedNames => Directory.EnumerateFiles(ArtFolder, "*.svg", SearchOption.AllDirectories)
        .Select(file => Path.ChangeExtension(Path.GetRelativePath(ArtFolder, file), null).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    private static string ArtFolder => Path.Combine(Content.Root, "art");

    /// <summary>A missing picture is logged and draws nothing.</summary>
    public static Sprite Load(string name)
    {
        if (TryLoad(name) is { } sprite)
            return sprite;

        Log.Error($"There is no picture \"{name}\".");
        return new Sprite(Path.GetFileName(name), Vector2.One, default, static _ => { });
    }

    public static Sprite? TryLoad(string name) => Shipped.GetOrAdd(name, static wanted => FromFile(Path.Combine(ArtFolder, wanted + ".svg")));

    /// <summary>Null when the file is missing or is no picture.</summary>
    public static Sprite? FromFile(string path) => File.Exists(path) ? FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)) : null;

    /// <summary>Null when the bytes are no picture. Only the header is read now; the rest when it is first drawn.</summary>
    public static Sprite? FromBytes(string name, byte[] bytes) => bytes is [(byte)'<', ..] ? FromSvg(name, bytes) : FromBitmap(name, bytes);

    /// <summary>Gets the picture ready on another thread, so that its first frame on screen does not wait for it.</summary>
    public void Preload() => App.State<PreloadQueue>().Add(this);

    /// <summary>The same picture out of focus; <paramref name="radius"/> is in its own pixels.</summary>
    public Sprite Blurred(float radius) => blurred.GetOrAdd(radius, sigma => new Sprite(Name, Size, Border, canvas =>
    {
        const float SourceScale = 0.25f;
        using var sharp = Rasters.Render(SourceScale);
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, SKRect.Create(Size.X, Size.Y));
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.DrawImage(sharp, SKRect.Create(Size.X, Size.Y), Painter.Smooth, paint);
    }, resolution: 0.4f));

    public byte[] ToPng(int width)
    {
        using var image = Rasters.Render(width / Size.X);
        using var png = image.Encode();
        return png.ToArray();
    }

    public override string ToString() => Name;

    private static Sprite? FromBitmap(string name, byte[] bytes)
    {
        if (bytes.Length == 0 || SKImage.FromEncodedData(bytes) is not { } image)
            return null;

        var area = SKRect.Create(image.Width, image.Height);
        return new Sprite(name, new Vector2(image.Width, image.Height), default,
            canvas => canvas.DrawImage(image, area, new SKSamplingOptions(SKCubicResampler.CatmullRom)));
    }

    private static Sprite? FromSvg(string name, byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            reader.MoveToContent();
            if (Numbers(reader["width"]) is not [> 0 and var width] || Numbers(reader["height"]) is not [> 0 and var height])
                return null;

            var border = Numbers(reader["data-slice"]) is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : default;
            return new Sprite(name, new Vector2(width, height), border, new VectorArt(bytes).Paint);
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            return null;
        }
    }

    private static float[] Numbers(string? text) =>
        [.. (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
