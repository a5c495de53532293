using System.Globalization;

namespace Plumora.Game.Shell;

/// <summary>The developer tools' dialog with one text field, for a password or a number.</summary>
public static class EntryDialog
{
    private const int LongestNumber = 4;

    /// <summary>Opens the dialog. It stays open until it is cancelled or <paramref name="accept"/> takes the text.</summary>
    public static Node Ask(string hintKey, bool isSecret, Func<string, bool> accept)
    {
        var dialog = Theme.Popup("PasswordCanvas", "Testing_Title",
            Field("PasswordInputField", hintKey, isSecret).KeepPart(out TextEntry entry),
            Theme.Buttons(
                Theme.Button("CancelButton", "Testing_Cancel", ButtonKind.Leave, 280).ClosesOnBackKey().Keep(out var cancel),
                Theme.Button("OkButton", "Ok", ButtonKind.Go, 280).Keep(out var ok)));
        cancel.OnClick(() => dialog.Destroy());
        ok.OnClick(() => Submit(entry.Text));
        entry.Submitted += Submit;
        return PopupManager.SharedManager().canvasGlobalTransform.Add(dialog);

        void Submit(string text)
        {
            if (accept(text)) dialog.Destroy();
        }
    }

    public static void AskForNumber(string hintKey, Action<int> use) => Ask(hintKey, isSecret: false, text =>
    {
        if (ReadNumber(text) is not { } number) return false;
        use(number);
        return true;
    });

    /// <summary>Null unless the text is a few digits: the tools do work for every unit of the number.</summary>
    public static int? ReadNumber(string text) =>
        text.Length <= LongestNumber && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>A line to type in, under its hint.</summary>
    public static Node Field(string name, string hintKey, bool isSecret) => Ui.Column("Entry", Gap.Small,
        Theme.Body("Placeholder", hintKey),
        Ui.Surface(name, "Kit/inset",
            Ui.Text("Text", TextStyles.Heading with { Wraps = false }).Stretch(Gap.Small).KeepPart(out Label label),
            new TextEntry(label) { IsSecret = isSecret }).Sized(Theme.ContentWidth, 92));
}
