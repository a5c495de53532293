/*
 * Makes a button that sets the game's language when clicked, and keeps its tick and label colour
 * in step with the current one. The click handler paints nothing itself: each enabled button
 * repaints in Mark, which LanguageChanged calls.
 */
namespace Plumora.Game.Shell;

/// <summary>One language, named in itself. The current one is written in yellow and ticked.</summary>
public sealed class LanguageToggleButton(string language, Label label, Node tick) : Component
{
    private static readonly Color ChosenColor = Color.Bytes(255, 235, 4);

    public static Node Build(string language)
    {
        var button = Theme.Button(language, null, ButtonKind.Plain, (Theme.ContentWidth - Gap.Small) / 2, 92).KeepPart(out Label label);
        var tick = button.Add(Ui.Picture("Tick", "Icons/check").Sized(60).At(Anchor.TopRight, -20, -16));
        label.Text = Localization.Get("LanguageTitle", language);
        return button.With(new LanguageToggleButton(language, label, tick)).OnClick(() => Localization.CurrentLanguage = language);
    }

    protected override void OnEnabled()
    {
        Localization.LanguageChanged += Mark;
        // The language may have changed while the button was disabled and unsubscribed, so it
        // marks itself at once instead of waiting for the next change.
        Mark();
    }

    protected override void OnDisabled() => Localization.LanguageChanged -= Mark;

    private void Mark()
    {
        tick.Active = Localization.CurrentLanguage == language;
        label.Style = label.Style with { Color = tick.Active ? ChosenColor : Color.White };
        if (tick.Active) tick.Punch(0.4f, 0.35f);
    }
}
