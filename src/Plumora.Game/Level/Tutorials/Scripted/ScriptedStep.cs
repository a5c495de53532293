namespace Plumora.Game.Level;

/// <summary>One step of a level's tutorial.</summary>
/// <param name="BuiltInText">Said when the settings have no text for the key.</param>
/// <param name="Move">The cells of the drag that it asks for. A step without one is continued by a button.</param>
internal sealed record ScriptedStep(string TextKey, string BuiltInText, (int From, int To)? Move = null)
{
    public static ScriptedStep Ingredients { get; } =
        new("level11TutorialStr", "Sometimes animals get stuck in places they shouldn’t be. Help them get down!");

    public string Text => DefaultData.SharedData().GetBasicTutorialText(TextKey) is { Length: > 0 } text ? text : BuiltInText;

    /// <summary>Cells whose gems must have the colour of the dragged piece for the move to work.</summary>
    private int[] Partners { get; init; } = [];

    /// <summary>Cells besides the move's own other end with which the piece that the move drags may change places just as well.</summary>
    public int[] OtherPartners { get; init; } = [];

    public static ScriptedStep First(int level) => level switch
    {
        1 => new("level1TutorialStr", "Drag the item of the same color to destroy them.", (10, 1)),
        2 => new("level2Part1TutorialStr", "Try Matching 4 items to see what happens!", (31, 40)),
        3 => new("level3Part1TutorialStr", "Try Matching 5 items to see what happens!", (11, 19)),
        4 => new("level4RainbowTutorialStr1", "Match 5 of the same color to create the rare and special Star Boost!", (22, 21)),
        5 => new("level5TutorialStr1", "Swap boosters for amazing results!", (20, 21)),
        7 => new("level8TutorialStr1", "You will like this :) Swap the Rainbow Boosts!", (19, 20)),
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    public static ScriptedStep Second(int level) => level switch
    {
        2 => new("level2Part2TutorialStr", "Great! Now try to match booster with a similar item.", (40, 31)) { Partners = [32, 33] },
        3 => new("level3Part2TutorialStr", "Now try to match booster with a similar item.", (35, 43)) { Partners = [42, 44] },
        // The colour bomb may go to any of the four gems around it, which are all lifted with it, as its words say.
        4 => new("level4RainbowTutorialStr2",
            "Switch a Star Boost with any gem and it will remove all of that color from the game board.", (39, 40))
        {
            OtherPartners = [30, 38, 48],
        },
        5 => new("level5TutorialStr2", "Nice work! Keep swapping boosters for more explosive results!"),
        7 => new("level8TutorialStr2", "AMAZING!! Nice work, keep matching to clear the rest of the blocks!"),
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    /// <summary>Whether the special piece that this step plays is still in its place: a lucky cascade can set it off or move it.</summary>
    public bool IsPlayableOn(BoardGrid grid) =>
        Move is { } move && grid[move.From]?.item is { IsSpecial: true } special && grid[move.To]?.item is not null
        && Partners.All(cell => grid[cell]?.item?.color == special.color);
}
