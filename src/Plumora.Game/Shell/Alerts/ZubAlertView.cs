namespace Plumora.Game.Shell;

/// <summary>Shows the system's alerts. Every listener hears every answer and picks out its own by the tag it gave.</summary>
public sealed class ZubAlertView
{
    /// <summary>The alert's tag and the code of the pressed button.</summary>
    public event Action<int, int>? AlertViewReturned;

    public static ZubAlertView sharedInstance => App.State<ZubAlertView>();

    /// <summary>Answers -2 for the negative button and -1 for the positive one. A button without a text is left out.</summary>
    public void ShowAlertViewCSAndroid(string? title, string? message, string? negative, string? positive, int tag) =>
        ShowAlertViewCSAndroid(title, message, negative, positive, neutral: null, tag);

    public void ShowAlertViewCSAndroid(string? title, string? message, string? negative, string? positive, string? neutral, int tag) =>
        NativeAlerts.ShowDialog(title, message, negative, positive, neutral, Answer(tag));

    /// <summary>Answers with the button's place in the list.</summary>
    public void ShowAlertViewCSAndroid(string? title, string?[] buttons, int tag) => NativeAlerts.ShowChoices(title, buttons, Answer(tag));

    /// <summary>Answers 0 for the cancel button and 1 onward for the others.</summary>
    public void ShowAlertViewCS(string? title, string? message, string? cancel, string?[]? others, int tag) =>
        NativeAlerts.ShowWithCancel(title, message, cancel, others, Answer(tag));

    private Action<int> Answer(int tag) => button => Guard.Run(AlertViewReturned, tag, button);
}
