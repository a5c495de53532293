namespace Plumora.Game.Board;

/// <summary>Moves taken off the limit of every level of a range, both ends included.</summary>
public sealed record LevelMovesRudectionInfo(int startingLevel, int endingLevel, int movesToReduce);
