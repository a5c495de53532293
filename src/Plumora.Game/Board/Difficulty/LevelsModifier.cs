namespace Plumora.Game.Board;

// PENDING(board)
public static class LevelsModifier
{
    public static void Init(List<LevelsModifierRangeData> ranges) { }
}
