namespace Plumora.Platform;

/// <summary>
/// Game services over the cloud folder: the player signs in with a local account through the <see cref="AccountPicker"/>,
/// and boards hold every account's scores beside the made-up neighbours'.
/// </summary>
public sealed class LocalGameServices(App app, Connectivity network, PrefsStore prefs, CloudTree tree, ServiceSheets sheets)
    : LocalService(app, network), IGameServices
{
    private const string PlayerKey = "LocalGameServices_Player";

    private LocalAccount? player = prefs.Get(PlayerKey, "") is { Length: > 0 } saved
        ? tree.Accounts().FirstOrDefault(account => account.SocialId == saved) : null;

    public bool IsAuthenticated => player is not null;

    public string PlayerName => player?.Name ?? "";

    public void Authenticate(bool silent, Action<ServiceOutcome> completed) => Answer(outcome =>
    {
        if (outcome != ServiceOutcome.Succeeded || player is not null || silent)
        {
            completed(outcome == ServiceOutcome.Succeeded && player is null ? ServiceOutcome.Failed : outcome);
            return;
        }

        sheets.Show(new AccountPicker(AccountPicker.Purpose.GameServices, [.. tree.Accounts().Select(account => account.Name)], name => App.Post(() =>
        {
            if (name is not null)
            {
                player = tree.Account(name);
                prefs.Set(PlayerKey, player.SocialId);
                prefs.Save();
            }

            completed(name is null ? ServiceOutcome.Cancelled : ServiceOutcome.Succeeded);
        })));
    });

    public void SubmitScore(string board, long score, Action<ServiceOutcome>? completed = null) => Answer(outcome =>
    {
        if (outcome == ServiceOutcome.Succeeded && player is not null)
            tree.Submit(board, player.SocialId, player.Name, score);
        Guard.Run(completed, player is null && outcome == ServiceOutcome.Succeeded ? ServiceOutcome.Failed : outcome);
    });

    public void ShowLeaderboard(string board) => Answer(outcome =>
    {
        if (outcome != ServiceOutcome.Succeeded || player is null)
            return;

        var scores = tree.Scores(board).Select(row => (row.Player, row.Name, row.Score))
            .Concat(Neighbours.All.Select(neighbour => (neighbour.SocialId, neighbour.Name, (long)neighbour.TotalStars)))
            .OrderByDescending(row => row.Item3).ThenBy(row => row.Item2, StringComparer.Ordinal);
        var me = player.SocialId;
        sheets.Show(new LeaderboardSheet(board, [.. scores.Select((row, index) => new LeaderboardEntry(index + 1, row.Item2, row.Item3, row.Item1 == me))], null));
    });
}
