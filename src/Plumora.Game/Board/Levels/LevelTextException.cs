namespace Plumora.Game.Board;

/// <summary>A level text cannot be played.</summary>
public sealed class LevelTextException(int line, string reason) : FormatException($"line {line}: {reason}")
{
    /// <summary>The line at fault, counted from 1 as an editor shows it.</summary>
    public int Line { get; } = line;
}
