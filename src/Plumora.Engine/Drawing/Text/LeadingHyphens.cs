using System.Globalization;
using System.Text;

namespace Plumora.Engine;

/// <summary>
/// A word that begins with a hyphen, such as the command line's "--offline" or "--data-dir", is one word to the reader: the
/// line breaker, which may break after any hyphen followed by a letter, would leave "--" at the end of one line and "offline"
/// at the start of the next. Its hyphens become non-breaking ones, which look the same, so the word moves to the next line
/// whole. A hyphen inside an ordinary word, as in "well-known", still lets the line break after it.
/// </summary>
internal static class LeadingHyphens
{
    private const char Hyphen = '-';
    private const char NonBreaking = '\u2011';

    /// <summary>The spans with the hyphens of such words glued; a word may run on from one span into the next.</summary>
    public static List<TextSpan> Glue(List<TextSpan> spans)
    {
        var (previous, inHyphenWord) = (' ', false);
        var glued = new List<TextSpan>(spans.Count);
        foreach (var span in spans)
        {
            if (!inHyphenWord && !span.Text.Contains(Hyphen, StringComparison.Ordinal))
            {
                glued.Add(span);
                if (span.Text.Length > 0)
                    previous = span.Text[^1];
                continue;
            }

            var text = new StringBuilder(span.Text.Length);
            foreach (var character in span.Text)
            {
                if (char.IsWhiteSpace(character))
                    inHyphenWord = false;
                else if (character == Hyphen && !inHyphenWord && OpensWord(previous))
                    inHyphenWord = true;
                text.Append(inHyphenWord && character == Hyphen ? NonBreaking : character);
                previous = character;
            }

            glued.Add(span with { Text = text.ToString() });
        }

        return glued;
    }

    /// <summary>What may stand right before a word: a space, an opening bracket or a quotation mark.</summary>
    private static bool OpensWord(char before) =>
        char.IsWhiteSpace(before) || before is '"' or '\'' || char.GetUnicodeCategory(before)
            is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;
}
