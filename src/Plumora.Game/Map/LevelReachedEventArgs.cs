namespace Plumora.Game.Map;

/// <summary>The level that was tapped, or that the marker reached.</summary>
public sealed class LevelReachedEventArgs(int number) : EventArgs
{
    public int Number { get; } = number;
}
