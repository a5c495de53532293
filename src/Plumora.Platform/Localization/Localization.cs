namespace Plumora.Platform;

/// <summary>Turns terms into texts of the player's language. Languages go by their English names, as the tables' columns do.</summary>
public static class Localization
{
    public const string DefaultLanguage = "English";

    /// <summary>The stored-settings key of the chosen language.</summary>
    public const string LanguageKey = "CurrentLanguage";

    /// <summary>Raised when texts on screen need translating again: after a change of language or an import.</summary>
    public static event Action? LanguageChanged
    {
        add => Service.Changed += value;
        remove => Service.Changed -= value;
    }

    public static IReadOnlyList<string> Languages => Translator.Languages;

    /// <summary>Remembered between runs. A name that is not one of <see cref="Languages"/> is ignored.</summary>
    public static string CurrentLanguage
    {
        get => Service.Language;
        set => Service.Choose(value);
    }

    private static Translator Service => App.Service<Translator>();

    /// <summary>The term's text in the current language; null when it is missing or empty, which is logged once.</summary>
    public static string? Get(string? term) => Get(term, CurrentLanguage);

    public static string? Get(string? term, string language) => term is null ? null : Service.Find(term, language);

    /// <summary>
    /// The term that has this text in the language, to give a text made earlier in another language; null when the text is not
    /// a whole translation, as one with a number put in.
    /// </summary>
    public static string? TermOf(string text, string language) => Service.TermOf(text, language);

    /// <summary>Puts a table's terms in the place of the shipped ones, and of any earlier import, for this run.</summary>
    /// <exception cref="InvalidDataException">The text is not a translation table; the terms stay as they were.</exception>
    public static void Import(string csv) => Service.Import(TranslationTable.Parse("to import", csv));
}
