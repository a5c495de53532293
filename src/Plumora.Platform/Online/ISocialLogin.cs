namespace Plumora.Platform;

/// <summary>The social network's proof of a login: whom it names and what it allows.</summary>
public sealed record AccessToken(string TokenString, string UserId, IReadOnlyList<string> Permissions);

/// <summary>
/// How a login ended. An error has a non-empty <see cref="Error"/>; a cancelled one is <see cref="Cancelled"/>; an empty
/// <see cref="RawResult"/> is an empty answer, which grants nothing. Otherwise it succeeded and carries the token.
/// </summary>
public sealed record LoginResult(string Error, bool Cancelled, string RawResult, AccessToken? Token);

/// <summary>The social network's login, as a phone's SDK gives it.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    /// <summary>A token from an earlier login is restored here.</summary>
    void Init(Action? completed);

    bool IsLoggedIn { get; }

    AccessToken? CurrentToken { get; }

    /// <summary>The name of the logged-in user, empty when there is none.</summary>
    string UserName { get; }

    /// <summary>Shows the login dialog, asking for these permissions.</summary>
    void LogIn(IEnumerable<string> permissions, Action<LoginResult> completed);

    void LogOut();
}

/// <summary>The cloud's own sign-in, which takes a social token as the credential and gives a user id of its own.</summary>
public interface IAccountSignIn
{
    /// <summary>The signed-in user's id, or null.</summary>
    string? CurrentUserId { get; }

    /// <summary>Raised whenever <see cref="CurrentUserId"/> changes.</summary>
    event Action? StateChanged;

    /// <summary>Answers the user id that belongs to the token, the same every time for the same social account.</summary>
    void SignInWithSocialToken(string token, Action<ServiceOutcome, string?> completed);

    void SignOut();
}
