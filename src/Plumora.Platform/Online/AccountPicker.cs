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
