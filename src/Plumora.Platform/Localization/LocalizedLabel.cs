namespace Plumora.Platform;

/// <summary>Keeps the label on its node showing a term in the current language. A term without a translation shows as itself.</summary>
public sealed class LocalizedLabel : Component
{
    public string? Term
    {
        get;
        set
        {
            field = value;
            Translate();
        }
    }

    /// <summary>Fills the places in the translation that hold what only the game knows, such as a number.</summary>
    public Func<string, string>? Fill
    {
        get;
        set
        {
            field = value;
            Translate();
        }
    }

    protected override void OnEnabled()
    {
        Localization.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnDisabled() => Localization.LanguageChanged -= Translate;

    private void Translate()
    {
        if (IsRunning && Term is not null && Node.Get<Label>() is { } label)
            label.Text = Localization.Get(Term) is { } text ? Fill?.Invoke(text) ?? text : Term;
    }
}
