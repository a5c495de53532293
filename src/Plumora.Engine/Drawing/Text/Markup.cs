using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Plumora.Engine;

/// <summary>A stretch of text in one look. A null size or colour is the label's own; a link names what a click on it opens.</summary>
internal readonly record struct TextSpan(
    string Text, bool Bold = false, bool Italic = false, float? Size = null, SKColor? Color = null, string? Link = null);

/// <summary>Reads the <c>b</c>, <c>i</c>, <c>size</c>, <c>color</c> and <c>link</c> tags. Anything else is text.</summary>
internal static partial class Markup
{
    public static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        Stack<TextSpan> outer = new();
        var (look, start) = (new TextSpan(""), 0);
        foreach (Match tag in Tag().Matches(text))
        {
            spans.Add(look with { Text = text[start..tag.Index] });
            start = tag.Index + tag.Length;
            if (tag.Groups["end"].Success)
            {
                look = outer.TryPop(out var restored) ? restored : look;
                continue;
            }

            outer.Push(look);
            look = Open(look, tag.Groups["name"].Value.ToLowerInvariant(), tag.Groups["value"].Value);
        }

        spans.Add(look with { Text = text[start..] });
        return spans;
    }

    private static TextSpan Open(TextSpan look, string name, string value) => name switch
    {
        "b" => look with { Bold = true },
        "i" => look with { Italic = true },
        "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000 =>
            look with { Size = size },
        "color" => look with { Color = ReadColor(value) },
        "link" => look with { Link = value },
        _ => look,
    };

    private static SKColor? ReadColor(string value)
    {
        if (!value.StartsWith('#'))
            return System.Drawing.Color.FromName(value) is { IsKnownColor: true } named ? new SKColor((uint)named.ToArgb()) : null;

        // Tags put the alpha last; Skia puts it first.
        const int LengthWithAlpha = 9;
        return SKColor.TryParse(value.Length == LengthWithAlpha ? value[^2..] + value[1..^2] : value, out var color) ? color : null;
    }

    [GeneratedRegex("""<(?<end>/)?(?<name>b|i|size|color|link)(="?(?<value>[^">]*)"?)?>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
