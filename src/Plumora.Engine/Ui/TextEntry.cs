/*
 * Collects typed characters into Text while this entry is the current one in Shared<TextEntry>,
 * and mirrors them into the label. Enabling or pressing an entry makes it current, which takes
 * focus from another. Each update takes keys first, so the label shows them in the same frame.
 */
namespace Plumora.Engine;

/// <summary>One line of typed text, shown in <paramref name="label"/>. It takes the keyboard when it appears or is pressed.</summary>
public sealed class TextEntry(Label label) : Component, IPointerHandler
{
    private const double BlinkSeconds = 0.5;

    private (string Text, bool Caret) shown;

    public event Action<string>? Submitted;

    public string Text { get; set; } = "";

    public int MaxLength { get; init; } = 64;

    /// <summary>Shows dots in place of the characters.</summary>
    public bool IsSecret { get; init; }

    public bool HasFocus => Shared<TextEntry>.Current == this;

    void IPointerHandler.OnPress() => Shared<TextEntry>.Replace(this);

    protected override void OnEnabled()
    {
        label.RichText = false;
        Shared<TextEntry>.Replace(this);
    }

    protected override void OnUpdate()
    {
        if (HasFocus)
            TakeKeys();

        // The caret shows in even half seconds: at 1.2 s the quotient 2.4 truncates to 2 and it
        // shows, at 1.7 s it gives 3 and it hides.
        var now = (Text, Caret: HasFocus && (long)(Time.Now / BlinkSeconds) % 2 == 0);
        if (now != shown)
            label.Text = (IsSecret ? new string('•', Text.Length) : Text) + (now.Caret ? "|" : "\u00A0");
        shown = now;
    }

    private void TakeKeys()
    {
        foreach (var character in Input.TypedText)
        {
            if (Text.Length < MaxLength && !char.IsControl(character))
                Text += character;
        }

        if (Input.KeyDown(Key.Backspace) && Text.Length > 0)
            Text = Text[..^1];
        if (Input.KeyDown(Key.Enter))
            Guard.Run(Submitted, Text);
    }
}
