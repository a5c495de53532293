/*
 * Converts SVG files into engine drawings or PNG pictures. Compile mirrors the folder tree of the
 * sources under the target, several files at once, and makes the splash picture after the last of
 * them. Rasterise serves that step and MapPublisher as well. Both load through Read, which turns a
 * failed load into an exception.
 */
using System.Globalization;
using System.Xml;
using Plumora.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Plumora.Tools.ContentBuilder;

/// <summary>Turns SVG files into <see cref="Drawing"/>s, so that the game spends neither time nor memory on parsing them.</summary>
internal static class ArtCompiler
{
    public static void Compile(string sources, string target)
    {
        Parallel.ForEach(Directory.GetFiles(sources, "*.svg", SearchOption.AllDirectories), source =>
        {
            var file = Path.ChangeExtension(Path.Combine(target, Path.GetRelativePath(sources, source)), Drawing.Extension);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var svg = new SKSvg();
            Drawing.Write(file, Read(svg, source), BorderOf(source));
        });

        // The window shows this before the engine is ready to draw.
        Rasterise(Path.Combine(sources, "Brand", "logo.svg"), Path.Combine(target, "splash.png"), scale: 1);
    }

    public static void Rasterise(string source, string png, float scale)
    {
        using var svg = new SKSvg();
        var picture = Read(svg, source);
        var sprite = Sprite.FromCode(png, new(picture.CullRect.Width, picture.CullRect.Height), canvas => canvas.DrawPicture(picture));
        // The width is rounded to whole pixels: 800 at a scale of 1.35 asks for 1080.
        File.WriteAllBytes(png, sprite.ToPng((int)MathF.Round(sprite.Size.X * scale)));
    }

    private static SKPicture Read(SKSvg svg, string source) =>
        svg.Load(source) ?? throw new InvalidDataException($"{source} is not a picture.");

    private static Insets BorderOf(string source)
    {
        using var reader = XmlReader.Create(source);
        reader.MoveToContent();
        // Without the attribute the border is default. The text is cut at single spaces, so "4 8 4
        // 8" gives four edges and three numbers throw, while a doubled space already fails in
        // float.Parse.
        return reader["data-slice"]?.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray() switch
        {
            null => default,
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw new InvalidDataException($"The data-slice of {source} must be four numbers."),
        };
    }
}
