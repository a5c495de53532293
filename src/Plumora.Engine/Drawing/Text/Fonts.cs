/*
 * Gives the text shaper its typefaces and caches each one. Creating the single instance also
 * registers it as the matcher for characters that the shipped typeface lacks.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Plumora.Engine;

/// <summary>The shipped typeface, and the system's fonts for the scripts that it lacks.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    private readonly ConcurrentDictionary<(int Weight, bool Italic), SKTypeface> shipped = new();
    private readonly ConcurrentDictionary<(string Language, int Character), SKTypeface?> fallbacks = new();

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Instance { get; } = new();

    /// <summary>
    /// Weight 700 in italics reads Roboto-BoldItalic.ttf; a weight that FontWeight does not name
    /// would put its number in the file name.
    /// </summary>
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        shipped.GetOrAdd((style.FontWeight, style.FontItalic), static face =>
            SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts",
                $"Roboto-{(FontWeight)face.Weight}{(face.Italic ? "Italic" : "")}.ttf")));

    /// <summary>
    /// The requested weight and slant are ignored, so the key needs only language and character. A
    /// null result is kept too.
    /// </summary>
    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        fallbacks.GetOrAdd((App.Current.TextLanguage, character), static wanted =>
            SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [wanted.Language], wanted.Character));
}
