/*
 * Keeps two separate sessions over the same accounts: the social login with its permissions, and
 * the cloud sign-in with its user id. LocalSocialLogin restores its session in Init, changes it in
 * Grant and LogOut, and derives CurrentToken from the current account. LocalAccountSignIn takes
 * such a token, resolves it through AccountOf and stores the user id under its own key. Logging
 * out of the first does not sign out the second, so a caller that wants both ended must call both.
 */
namespace Plumora.Platform;

/// <summary>
/// The social login over the local accounts of the cloud folder. Its dialog is an <see cref="AccountPicker"/>; the login
/// lasts across runs in the player's own data folder, as a phone keeps its session.
/// </summary>
public sealed class LocalSocialLogin(App app, Connectivity network, PrefsStore prefs, CloudTree tree, ServiceSheets sheets)
    : LocalService(app, network), ISocialLogin
{
    public const string PublishPermission = "publish_actions";
    private const string SessionKey = "LocalSocialLogin_Session";
    private const string PermissionsKey = "LocalSocialLogin_Permissions";
    /// <summary>
    /// A token is this prefix followed by the social id, so "pretend.123" leads AccountOf back to
    /// the account with id 123. CurrentToken and AccountOf must agree on it.
    /// </summary>
    private const string TokenPrefix = "pretend.";

    private LocalAccount? account;
    /// <summary>
    /// Replaced by a new list at each change and not edited in place, so a list already passed to a
    /// token does not grow later.
    /// </summary>
    private List<string> permissions = [];

    /// <summary>For tests: the dialog closes with an empty answer, as the SDK sometimes gives.</summary>
    public bool AnswersEmpty { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => account is not null;

    /// <summary>The account of the session, once the login has read it.</summary>
    public LocalAccount? Account => account;

    public AccessToken? CurrentToken => account is null ? null : new(TokenPrefix + account.SocialId, account.SocialId, permissions);

    public string UserName => account?.Name ?? "";

    /// <summary>The account behind a token this login gave out, or null.</summary>
    public static LocalAccount? AccountOf(CloudTree tree, string? token) =>
        token is not null && token.StartsWith(TokenPrefix, StringComparison.Ordinal)
            ? tree.Accounts().FirstOrDefault(known => known.SocialId == token[TokenPrefix.Length..])
            : null;

    public void Init(Action? completed)
    {
        // The saved session is read on the first call; later calls keep the session in memory but
        // still get their answer. The outcome is ignored, so starting offline completes too.
        if (!IsInitialized)
        {
            IsInitialized = true;
            var saved = prefs.Get(SessionKey, "");
            // A saved id whose account is gone means logged out. The permissions read next may
            // then be left over, but Grant drops them when an account is chosen.
            account = saved == "" ? null : tree.Accounts().FirstOrDefault(known => known.SocialId == saved);
            permissions = [.. prefs.Get(PermissionsKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries)];
        }

        Answer(_ => Guard.Run(completed));
    }

    public void LogIn(IEnumerable<string> asked, Action<LoginResult> completed)
    {
        // Copied at the call, so the caller may change its collection while the answer or the
        // picker is pending.
        var wanted = asked.Prepend("public_profile").Distinct().ToArray();
        Answer(outcome =>
        {
            // The order matters: network outcomes win over the empty test answer, and that wins
            // over an existing session. The picker's choice goes through App.Post, so completed
            // does not run inside the picker's own callback.
            if (outcome == ServiceOutcome.Failed)
                completed(new LoginResult("The login could not reach the network.", false, "", null));
            else if (outcome == ServiceOutcome.Cancelled)
                completed(Cancelled());
            else if (AnswersEmpty)
                completed(new LoginResult("", false, "", null));
            else if (account is not null)
                completed(Grant(account, wanted)); // More permissions for the same user need no new choice.
            else
                sheets.Show(new AccountPicker(AccountPicker.Purpose.SocialLogin, [.. tree.Accounts().Select(known => known.Name)],
                    name => App.Post(() => completed(name is null ? Cancelled() : Grant(tree.Account(name), wanted)))));
        });
    }

    public void LogOut()
    {
        account = null;
        permissions = [];
        prefs.Delete(SessionKey);
        prefs.Delete(PermissionsKey);
        prefs.Save();
    }

    private static LoginResult Cancelled() => new("", true, "{\"cancelled\":true}", null);

    private LoginResult Grant(LocalAccount chosen, IEnumerable<string> wanted)
    {
        // Must come before account is set, since it compares the old account with the chosen one.
        // For the same account, "public_profile" held and "public_profile, publish_actions" wanted
        // give those two once each; a different account starts from the wanted ones alone.
        permissions = [.. (account == chosen ? permissions : []).Union(wanted)];
        account = chosen;
        prefs.Set(SessionKey, chosen.SocialId);
        prefs.Set(PermissionsKey, string.Join(',', permissions));
        prefs.Save();
        var token = CurrentToken!;
        // The property names become the JSON keys as written, so renaming one changes the raw
        // answer.
        var raw = System.Text.Json.JsonSerializer.Serialize(new { access_token = token.TokenString, user_id = token.UserId, granted_permissions = permissions });
        return new LoginResult("", false, raw, token);
    }
}

/// <summary>The cloud's sign-in: a token of <see cref="LocalSocialLogin"/> becomes its account's user id.</summary>
public sealed class LocalAccountSignIn(App app, Connectivity network, PrefsStore prefs, CloudTree tree) : LocalService(app, network), IAccountSignIn
{
    private const string UserKey = "LocalAccountSignIn_User";

    public event Action? StateChanged;

    /// <summary>
    /// Restored at construction, so unlike the social login it needs no Init call.
    /// </summary>
    public string? CurrentUserId { get; private set; } = prefs.Get(UserKey, "") is { Length: > 0 } saved ? saved : null;

    public void SignInWithSocialToken(string token, Action<ServiceOutcome, string?> completed) => Answer(outcome =>
    {
        var account = outcome == ServiceOutcome.Succeeded ? LocalSocialLogin.AccountOf(tree, token) : null;
        if (account is null)
        {
            // A token that matches no account reports Failed even though the network answered.
            completed(outcome == ServiceOutcome.Succeeded ? ServiceOutcome.Failed : outcome, null);
            return;
        }

        // Runs before completed, so the id is stored and StateChanged has been raised when the
        // caller hears of the success.
        Change(account.UserId);
        completed(ServiceOutcome.Succeeded, account.UserId);
    });

    public void SignOut() => Change(null);

    private void Change(string? userId)
    {
        // Signing in again as the same user, or signing out twice, writes nothing and raises no
        // event.
        if (userId == CurrentUserId)
            return;
        CurrentUserId = userId;
        if (userId is null)
            prefs.Delete(UserKey);
        else
            prefs.Set(UserKey, userId);
        prefs.Save();
        Guard.Run(StateChanged);
    }
}
