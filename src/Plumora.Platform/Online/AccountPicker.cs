namespace Plumora.Platform;

/// <summary>
/// The pretend login sheet, for the game to draw: the local accounts of the cloud folder to pick from, or a new name to
/// type. There is no password. Only the first answer counts.
/// </summary>
public sealed class AccountPicker(AccountPicker.Purpose purpose, IReadOnlyList<string> accounts, Action<string?> answered)
{
    public const int LongestName = 24;

    private Action<string?>? answered = answered;

    public enum Purpose
    {
        SocialLogin,
        GameServices,
    }

    public Purpose For => purpose;

    /// <summary>The names already used on this computer, oldest first.</summary>
    public IReadOnlyList<string> Accounts => accounts;

    public bool IsAnswered => answered is null;

    /// <summary>A name from outside: trimmed, and refused when empty, too long or holding control characters.</summary>
    public static string? Clean(string? name) =>
        name?.Trim() is { Length: > 0 and <= LongestName } trimmed && !trimmed.Any(char.IsControl) ? trimmed : null;

    public void Choose(string name)
    {
        if (Clean(name) is { } clean)
            Answer(clean);
    }

    public void Cancel() => Answer(null);

    private void Answer(string? name)
    {
        var reply = answered;
        answered = null;
        Guard.Run(reply, name);
    }
}

/// <summary>Where the stand-ins hand their sheets to be drawn. Sheets wait until the game has set a presenter.</summary>
public sealed class ServiceSheets(App app)
{
    private readonly Queue<object> waiting = new();

    public Action<AccountPicker>? PickerPresenter
    {
        get;
        set
        {
            field = value;
            app.Post(PresentWaiting);
        }
    }

    public Action<LeaderboardSheet>? LeaderboardPresenter
    {
        get;
        set
        {
            field = value;
            app.Post(PresentWaiting);
        }
    }

    /// <summary>The sheet last asked for, drawn or still waiting for a presenter: tests answer it here.</summary>
    public object? Current { get; private set; }

    internal void Show(object sheet)
    {
        Current = sheet;
        waiting.Enqueue(sheet);
        app.Post(PresentWaiting);
    }

    private void PresentWaiting()
    {
        while (waiting.TryPeek(out var sheet))
        {
            switch (sheet)
            {
                case AccountPicker picker when PickerPresenter is { } present:
                    waiting.Dequeue();
                    Guard.Run(present, picker);
                    break;
                case LeaderboardSheet board when LeaderboardPresenter is { } present:
                    waiting.Dequeue();
                    Guard.Run(present, board);
                    break;
                default:
                    return;
            }
        }
    }
}
