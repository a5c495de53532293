/*
 * Builds the node that pictures a level's goal: two collection icons, one for blocks and a panel
 * for the score. Build hands the three groups to one GoalPictures, and each enabling has it show
 * them again from LevelManager.THIS, so the goals must be loaded before the node is shown.
 */
namespace Plumora.Game.Level;

/// <summary>The level's goal in pictures, with how many of each, set up whenever it is shown.</summary>
public sealed class PrePlay : Component
{
    private const float IconSize = 112, PairX = 72;

    private readonly GoalPictures pictures;

    private PrePlay(GoalPictures pictures) => this.pictures = pictures;

    /// <summary>A node of 340 by 150 for a light background.</summary>
    public static Node Build()
    {
        var collection = new Node("TargetIngr", Icon("Ingr1", "TargetIngr1").At(-PairX, 8), Icon("Ingr2", "TargetIngr2").At(PairX, 8));
        var blocks = Icon("TargetBlocksPicture", "TargetBlocks").At(0, 8);
        var score = new Node("TargetScorePanel",
            Theme.Icon("Cup", "Icons/score", IconSize).At(-100, 4), LevelScreen.Counter("TargetScore", 64).Sized(200, 90).At(62, 0));
        var goal = new PrePlay(new GoalPictures(collection, blocks, score, loneX: 0));
        return new Node("Goal", goal, collection, blocks, score).Sized(340, 150);
    }

    protected override void OnEnabled()
    {
        // This comes before the pictures read the goals. Equal goals of 10 and 5 become 15 and 0,
        // and a second call changes nothing, as one count is then zero.
        LevelManager.THIS.MergeEqualGoals();
        pictures.Show(LevelManager.THIS);
    }

    private static Node Icon(string name, string counter) =>
        Ui.Picture(name, (Sprite?)null, LevelScreen.Counter(counter, 46).Sized(96, 60).At(28, -44)).Sized(IconSize);
}
