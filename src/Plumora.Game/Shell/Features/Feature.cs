namespace Plumora.Game.Shell;

/// <summary>
/// What the core tells a feature around the board. Each hook is optional and reaches the feature through its own front door,
/// so a feature's name stays the one its players and its code know.
/// </summary>
public sealed record Feature(string Name)
{
    /// <summary>The settings have been read: the moment to read its block and start, or to stay switched off.</summary>
    public Action? SettingsReady { get; init; }

    /// <summary>Once a second of game time, on the play scene.</summary>
    public Action? Second { get; init; }

    /// <summary>True when the game is put away, false when it comes back: stored moments are read again on the way back.</summary>
    public Action<bool>? Paused { get; init; }

    public Action? Quit { get; init; }

    /// <summary>A level was won, with its number and the stars of this play.</summary>
    public Action<int, int>? LevelWon { get; init; }

    /// <summary>
    /// The store has answered for a product, with the result and the product's id. A success is heard inside the payment of its
    /// transaction, also when the store delivers it again at the next start, so what a feature does with it is done exactly once.
    /// </summary>
    public Action<bool, string>? Purchased { get; init; }
}
