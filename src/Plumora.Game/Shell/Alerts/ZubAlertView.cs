namespace Plumora.Game.Shell;

// PENDING(startup)
public sealed class ZubAlertView
{
    /// <summary>The alert's tag and the code of the pressed button.</summary>
    public Action<int, int>? AlertViewReturned;

    public static ZubAlertView sharedInstance => App.State<ZubAlertView>();

    /// <summary>Answers -2 for the negative button and -1 for the positive one.</summary>
    public void ShowAlertViewCSAndroid(string? title, string? message, string? negative, string? positive, int tag) { }

    public void ShowAlertViewCSAndroid(string? title, string?[] buttons, int tag) { }

    /// <summary>Answers 0 for the cancel button and 1 onward for the others.</summary>
    public void ShowAlertViewCS(string? title, string? message, string? cancel, string?[]? others, int tag) { }
}
