namespace Plumora.Platform;

/// <summary>The system's alert dialogs, in two forms with their own button codes. A button without a text is left out.</summary>
public static class NativeAlerts
{
    /// <summary>The codes of <see cref="ShowDialog"/>.</summary>
    public const int Positive = -1, Negative = -2, Neutral = -3;

    /// <summary>The code of the cancel button of <see cref="ShowWithCancel"/>; the other buttons count from 1.</summary>
    public const int Cancel = 0;

    /// <summary>Draws an alert in the window. Alerts wait until the game has set one.</summary>
    public static Action<Alert>? Presenter
    {
        get => Queue.Presenter;
        set => Queue.Presenter = value;
    }

    /// <summary>The alert on screen, if any.</summary>
    public static Alert? Current => Queue.Current;

    private static AlertQueue Queue => App.Service<AlertQueue>();

    public static void ShowDialog(string? title, string? message, string? negative, string? positive, string? neutral, Action<int>? pressed)
    {
        AlertButton[] buttons =
            [new(negative ?? "", Negative, IsDismissal: true), new(neutral ?? "", Neutral), new(positive ?? "", Positive)];
        Queue.Show(title, message, buttons, pressed);
    }

    /// <summary>A title over a list of buttons, each of which reports its place in the list.</summary>
    public static void ShowChoices(string? title, IEnumerable<string?> choices, Action<int>? pressed) =>
        Queue.Show(title, null, Numbered(choices, firstCode: 0), pressed);

    public static void ShowWithCancel(string? title, string? message, string? cancel, IEnumerable<string?>? others, Action<int>? pressed) =>
        Queue.Show(title, message, [new(cancel ?? "", Cancel, IsDismissal: true), .. Numbered(others ?? [], Cancel + 1)], pressed);

    private static IEnumerable<AlertButton> Numbered(IEnumerable<string?> texts, int firstCode) =>
        texts.Select((text, index) => new AlertButton(text ?? "", firstCode + index));
}
