namespace Plumora.Game.Board;

/// <summary>For a range of levels, both ends included: how many failures earn an offer of extra moves, and how many it adds.</summary>
public sealed record LevelsModifierRangeData(int StartingLevel, int EndingLevel, int FailingCount, int MovesCount);
