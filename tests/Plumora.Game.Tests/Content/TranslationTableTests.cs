/*
 * Checks the translation tables for keys defined twice, missing texts, and placeholders or tags
 * that differ from the English. Both tests gather every fault as a readable line and hand the list
 * to ContentCheck.AssertNone, so one run can report all of them.
 */
using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.ContentChecks;

public sealed partial class TranslationTableTests
{
    [Fact]
    public void Every_key_is_defined_once()
    {
        var repeated = ContentCheck.Tables
            .SelectMany(table => table.Keys, (table, key) => (table.Name, Key: key))
            .GroupBy(row => row.Key, row => row.Name)
            .Where(files => files.Count() > 1);

        ContentCheck.AssertNone(repeated.Select(files => $"\"{files.Key}\" is in {string.Join(" and ", files)}"));
    }

    [Fact]
    public void Every_key_has_every_language_with_the_placeholders_and_tags_of_the_English()
    {
        // With no tables the query below would yield nothing and pass without checking anything.
        Assert.NotEmpty(ContentCheck.Tables);
        ContentCheck.AssertNone(
            from table in ContentCheck.Tables
            from key in table.Keys
            from fault in Faults(table, key)
            select $"{table.Name}: \"{key}\" {fault}");
    }

    private static IEnumerable<string> Faults(TranslationTable table, string key)
    {
        if (table.RaggedKeys.Contains(key))
            yield return "has too few or too many cells";

        // A missing English text counts as having no marks, so the lookup itself cannot fail on
        // null.
        var expected = MarksOf(table.Find(key, Localization.DefaultLanguage) ?? "");
        foreach (var language in Localization.Languages)
        {
            var text = table.Find(key, language);
            if (string.IsNullOrWhiteSpace(text))
                yield return $"lacks {language}";
            else if (MarksOf(text) != expected)
                yield return $"has [{MarksOf(text)}] in {language} but [{expected}] in English";
        }
    }

    /// <summary>Sorted, since a language may need them in another order.</summary>
    private static string MarksOf(string text) => string.Join(' ', Mark().Matches(text).Select(mark => mark.Value).Order());

    /// <summary>
    /// The whole-placeholder alternative comes first, so a brace matches alone only when unpaired:
    /// "{0" gives "{", which differs from "{0}".
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|#hr|</?[a-z]+(=[^<>]*)?>|[{}]")]
    private static partial Regex Mark();
}
