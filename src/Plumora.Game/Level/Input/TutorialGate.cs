namespace Plumora.Game.Level;

/// <summary>
/// While a step of a scripted tutorial waits for its move, only that move may be made. A swap is a pair, so either of its two
/// pieces may be dragged onto the other; neither may go anywhere else. A step that lets its piece change places with any of
/// several neighbours takes each of those pairs alike.
/// </summary>
internal static class TutorialGate
{
    public static bool Guards(int level) => level is (>= 1 and <= 5) or 7;

    /// <summary>Whether the piece may be touched.</summary>
    public static bool ShouldForceToPlayTutorial(LevelManager level, TutorialManager lessons, Item? piece) =>
        piece is not null && (lessons.showed || IsPartOfAwaitedSwap(level, lessons, piece.square));

    /// <summary>
    /// Whether two pieces may change places: while a step waits, only its own two. On a board that an update has reshaped, the step's
    /// cells may not be neighbours; its swap cannot be made there, so the piece that the step points at may go either way.
    /// </summary>
    public static bool AllowsSwap(LevelManager level, TutorialManager lessons, Square from, Square to) =>
        lessons.showed || (lessons.AwaitedSwap is { } swap
            && (!AreNeighbours(level, swap) || (IsPartOfAwaitedSwap(level, lessons, from) && IsPartOfAwaitedSwap(level, lessons, to)
                && from != to && (level.Grid.NumberOf(from) == swap.From || level.Grid.NumberOf(to) == swap.From))));

    private static bool AreNeighbours(LevelManager level, (int From, int To) swap) =>
        level.Grid[swap.From] is { } from && level.Grid[swap.To] is { } to && Math.Abs(from.row - to.row) + Math.Abs(from.col - to.col) == 1;

    private static bool IsPartOfAwaitedSwap(LevelManager level, TutorialManager lessons, Square? cell) =>
        cell is { item: not null } && lessons.AwaitedSwap is { } swap && level.Grid.NumberOf(cell) is var number
        && (number == swap.From || number == swap.To || lessons.OtherPartners.Contains(number));
}
