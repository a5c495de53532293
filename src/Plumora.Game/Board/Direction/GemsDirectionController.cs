namespace Plumora.Game.Board;

/// <summary>A falling direction and the levels that use it.</summary>
public sealed record GemsDirectionController(int direction, IReadOnlyList<int> levelsList);
