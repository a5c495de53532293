namespace Plumora.Game.Level;

/// <summary>While a step of a scripted tutorial waits for its move, only the piece that it points at may be dragged.</summary>
internal static class TutorialGate
{
    public static bool Guards(int level) => level is (>= 1 and <= 5) or 7;

    /// <summary>Whether the piece may be touched.</summary>
    public static bool ShouldForceToPlayTutorial(LevelManager level, TutorialManager lessons, Item? piece)
    {
        if (piece is null)
            return false;

        var isPointedAt = (level.currentLevel, level.Grid.NumberOf(piece.square)) switch
        {
            (1, 10) => true,
            (2, 31) => !lessons.isLevel2Part1TutorialShown,
            (2, 40) => lessons.isLevel2Part1TutorialShown,
            (3, 11) => !lessons.isLevel3Part1TutorialShown,
            (3, 35) => lessons.isLevel3Part1TutorialShown,
            (4, 22) => !lessons.isLevel4Part1RainbowTutorialShown,
            (4, 39) => lessons.isLevel4Part1RainbowTutorialShown && !lessons.isLevel4Part2RainbowTutorialShown,
            (5, 20 or 21) => !lessons.IsLevel5Part1TutorialShown,
            (7, 19 or 20) => !lessons.IsLevel8Part1TutorialShown,
            _ => false,
        };
        return lessons.showed || (isPointedAt && lessons.tutorial.OrNull() is { Active: true });
    }
}
