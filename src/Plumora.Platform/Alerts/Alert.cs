namespace Plumora.Platform;

/// <summary>One button of an alert, with the code that pressing it reports.</summary>
/// <param name="IsDismissal">True for the button that declines or cancels.</param>
public sealed record AlertButton(string Text, int Code, bool IsDismissal = false);

/// <summary>An alert for a presenter to draw. The presenter takes it off the screen and calls <see cref="Press"/>.</summary>
public sealed class Alert(string title, string message, IReadOnlyList<AlertButton> buttons, Action<int>? answered)
{
    private Action<int>? answered = answered;

    public string Title => title;

    /// <summary>Empty when the alert has only a title.</summary>
    public string Message => message;

    /// <summary>In the order they are drawn; never empty.</summary>
    public IReadOnlyList<AlertButton> Buttons => buttons;

    /// <summary>Answers the alert. Only the first press counts.</summary>
    public void Press(AlertButton button)
    {
        var reply = answered;
        answered = null;
        Guard.Run(reply, button.Code);
    }
}
