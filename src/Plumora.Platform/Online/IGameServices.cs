namespace Plumora.Platform;

/// <summary>The platform's game services: a player of their own, and global leaderboards.</summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Signs in; unless <paramref name="silent"/>, the platform may show its sign-in sheet.</summary>
    void Authenticate(bool silent, Action<ServiceOutcome> completed);

    /// <summary>Keeps the player's score on a board; a lower one leaves a higher one in place.</summary>
    void SubmitScore(string board, long score, Action<ServiceOutcome>? completed = null);

    /// <summary>Shows the board's standings; nothing while signed out.</summary>
    void ShowLeaderboard(string board);
}

/// <summary>One row of a leaderboard as the sheet shows it.</summary>
public sealed record LeaderboardEntry(int Rank, string Name, long Score, bool IsPlayer);

/// <summary>The pretend leaderboard sheet, for the game to draw. Closing it is its only answer.</summary>
public sealed class LeaderboardSheet(string board, IReadOnlyList<LeaderboardEntry> entries, Action? closed)
{
    private Action? closed = closed;

    public string Board => board;

    /// <summary>Best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Entries => entries;

    public bool IsClosed => closed is null;

    public void Close()
    {
        var reply = closed;
        closed = null;
        Guard.Run(reply);
    }
}
