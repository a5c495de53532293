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
}
