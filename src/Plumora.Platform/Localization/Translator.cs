/*
 * Holds the chosen language and the tables behind Localization. A lookup asks the imported table,
 * then the shipped ones, until one gives a result. Choose and Import change that state first and
 * raise Changed last, so that a listener such as LocalizedLabel already reads the new texts when
 * it translates again.
 */
namespace Plumora.Platform;

/// <summary>One game's language and tables. An imported table is asked before the shipped ones.</summary>
internal sealed class Translator
{
    public static readonly IReadOnlyDictionary<string, string> LanguageTags = new OrderedDictionary<string, string>
    {
        ["English"] = "en",
        ["French"] = "fr",
        ["Portuguese"] = "pt",
        ["Italian"] = "it",
        ["German"] = "de",
        ["Japanese"] = "ja",
        ["Chinese"] = "zh-Hans",
        ["Spanish"] = "es",
        ["Russian"] = "ru",
        ["Thai"] = "th",
    };

    /// <summary>The names of <see cref="LanguageTags"/>, in their order.</summary>
    public static readonly IReadOnlyList<string> Languages = [.. LanguageTags.Keys];

    private readonly App app;
    private readonly PrefsStore prefs;
    /// <summary>
    /// Keyed by the term alone, so a term missing in two languages is logged for the first one
    /// only.
    /// </summary>
    private readonly HashSet<string> reportedMissing = [];
    private TranslationTable? imported;

    public Translator(App app, PrefsStore prefs, IReadOnlyList<TranslationTable> shipped)
    {
        (this.app, this.prefs, Shipped) = (app, prefs, shipped);
        // A stored name that is no key of LanguageTags gives way to the default, which is one, so
        // the tag lookup below cannot fail.
        var remembered = prefs.Get(Localization.LanguageKey, "");
        Language = LanguageTags.ContainsKey(remembered) ? remembered : Localization.DefaultLanguage;
        app.TextLanguage = LanguageTags[Language];
    }

    public event Action? Changed;

    public IReadOnlyList<TranslationTable> Shipped { get; }

    public string Language { get; private set; }

    public string? Find(string term, string language)
    {
        // A table returns null for an empty cell too, so an import with gaps still shows the
        // shipped text there.
        var text = imported?.Find(term, language);
        for (var index = 0; text is null && index < Shipped.Count; index++)
            text = Shipped[index].Find(term, language);

        // Only a warning: downloaded settings may name terms that this version lacks.
        if (text is null && term != "" && reportedMissing.Add(term))
            Log.Warning($"There is no {language} text for \"{term}\".");
        return text;
    }

    /// <summary>Asks the tables in the order <see cref="Find"/> does.</summary>
    public string? TermOf(string text, string language)
    {
        var term = imported?.TermOf(text, language);
        for (var index = 0; term is null && index < Shipped.Count; index++)
            term = Shipped[index].TermOf(text, language);
        return term;
    }

    public void Choose(string language)
    {
        // Choosing the current language again neither saves nor raises Changed.
        if (language == Language || !LanguageTags.TryGetValue(language, out var tag))
            return;

        (Language, app.TextLanguage) = (language, tag);
        prefs.Set(Localization.LanguageKey, language);
        prefs.Save();
        Guard.Run(Changed);
    }

    public void Import(TranslationTable table)
    {
        imported = table;
        Guard.Run(Changed);
    }
}
