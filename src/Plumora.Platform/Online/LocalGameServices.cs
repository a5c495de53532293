namespace Plumora.Platform;

/// <summary>
/// Game services over the cloud folder, and boards that hold every account's scores beside the made-up neighbours'. On this
/// computer there is one kind of account: a player signed in with theirs through <see cref="LocalSocialLogin"/> is the same
/// player here, with no sign-in of its own. Signed out, the player may pick a local account for the boards alone through
/// the <see cref="AccountPicker"/>.
/// </summary>
public sealed class LocalGameServices(
    App app, Connectivity network, PrefsStore prefs, CloudTree tree, ServiceSheets sheets, LocalSocialLogin login)
    : LocalService(app, network), IGameServices
{
    private const string PlayerKey = "LocalGameServices_Player";

    private LocalAccount? chosen = prefs.Get(PlayerKey, "") is { Length: > 0 } saved
        ? tree.Accounts().FirstOrDefault(account => account.SocialId == saved) : null;

    private LocalAccount? Player => login.Account ?? chosen;

    public bool IsAuthenticated => Player is not null;

    public string PlayerName => Player?.Name ?? "";

    public void Authenticate(bool silent, Action<ServiceOutcome> completed) => Answer(outcome =>
    {
        if (outcome != ServiceOutcome.Succeeded || Player is not null || silent)
        {
            completed(outcome == ServiceOutcome.Succeeded && Player is null ? ServiceOutcome.Failed : outcome);
            return;
        }

        sheets.Show(new AccountPicker(AccountPicker.Purpose.GameServices, [.. tree.Accounts().Select(account => account.Name)], name => App.Post(() =>
        {
            if (name is not null)
            {
                chosen = tree.Account(name);
                prefs.Set(PlayerKey, chosen.SocialId);
                prefs.Save();
            }

            completed(name is null ? ServiceOutcome.Cancelled : ServiceOutcome.Succeeded);
        })));
    });

    public void SubmitScore(string board, long score, Action<ServiceOutcome>? completed = null) => Answer(outcome =>
    {
        if (outcome == ServiceOutcome.Succeeded && Player is not null)
            tree.Submit(board, Player.SocialId, Player.Name, score);
        Guard.Run(completed, Player is null && outcome == ServiceOutcome.Succeeded ? ServiceOutcome.Failed : outcome);
    });

    public void ShowLeaderboard(string board) => Answer(outcome =>
    {
        if (outcome != ServiceOutcome.Succeeded || Player is null)
            return;

        var scores = tree.Scores(board).Select(row => (row.Player, row.Name, row.Score))
            .Concat(Neighbours.All.Select(neighbour => (neighbour.SocialId, neighbour.Name, (long)neighbour.TotalStars)))
            .OrderByDescending(row => row.Item3).ThenBy(row => row.Item2, StringComparer.Ordinal);
        var me = Player.SocialId;
        sheets.Show(new LeaderboardSheet(board, [.. scores.Select((row, index) => new LeaderboardEntry(index + 1, row.Item2, row.Item3, row.Item1 == me))], null));
    });

    /// <summary>Ends the boards' own sign-in; one through the social login ends with that.</summary>
    public void SignOut()
    {
        chosen = null;
        prefs.Delete(PlayerKey);
        prefs.Save();
    }
}
