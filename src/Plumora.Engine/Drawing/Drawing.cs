using SkiaSharp;

namespace Plumora.Engine;

/// <summary>
/// A file of vector art as the build compiles it from SVG: its size and borders, then Skia's record of its drawing commands.
/// Only shipped files are ever read this way.
/// </summary>
public static class Drawing
{
    public const string Extension = ".drawing";

    private const int HeaderBytes = 6 * sizeof(float);

    public static void Write(string path, SKPicture picture, Insets border)
    {
        using var file = new BinaryWriter(File.Create(path));
        float[] header = [picture.CullRect.Width, picture.CullRect.Height, border.Left, border.Top, border.Right, border.Bottom];
        foreach (var number in header)
            file.Write(number);
        using var commands = picture.Serialize();
        file.Write(commands.AsSpan());
    }

    internal static (Vector2 Size, Insets Border) ReadHeader(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        return (new Vector2(file.ReadSingle(), file.ReadSingle()),
            new Insets(file.ReadSingle(), file.ReadSingle(), file.ReadSingle(), file.ReadSingle()));
    }

    internal static void Paint(string path, SKCanvas canvas)
    {
        using var file = SKData.Create(path);
        using var picture = SKPicture.Deserialize(file.AsSpan()[HeaderBytes..]);
        canvas.DrawPicture(picture);
    }
}
