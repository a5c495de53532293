namespace Plumora.Game.Level;

// The goal, the score and the stars.
public sealed partial class LevelManager
{
    /// <summary>The bar looks full a little before it is, and the third star goes by the look.</summary>
    private const int ThirdStarPerMille = 975;

    public Target target;

    /// <summary>The scores that earn one, two and three stars.</summary>
    public int star1, star2, star3;

    /// <summary>The stars of this play.</summary>
    public int stars;

    /// <summary>What is left of the two collection goals, and which ingredients or gems they ask for.</summary>
    public int[] ingrCountTarget = new int[2];
    public Ingredients[] ingrTarget = new Ingredients[2];
    public CollectItems[] collectItems = new CollectItems[2];

    /// <summary>The layers of glass that have not been counted yet.</summary>
    public int targetBlocks;

    /// <summary>The stars that were stored for the level when it was opened.</summary>
    internal int starsAtLevelStart;

    public int TargetBlocks
    {
        get => targetBlocks;
        set => targetBlocks = Math.Max(0, value);
    }

    /// <summary>A collected piece is on its way to its counter.</summary>
    public bool ingredientFly => Flights.AnyUnderWay;

    private GoalFlights Flights => field ??= new GoalFlights(this);

    public bool IsLevelTargetAchieved() => target switch
    {
        Target.SCORE => Score >= star1,
        Target.BLOCKS => targetBlocks <= 0,
        _ => ingrCountTarget is [<= 0, <= 0],
    };

    /// <summary>Sets the goal panel up for the level.</summary>
    public void InitTargets()
    {
        MergeEqualGoals();
        Hud.Goals.Show(this);
        Hud.SetCounterStatus(true);
    }

    /// <summary>Empties the score bar for a new board.</summary>
    public void HideTargetsAndStars()
    {
        Array.ForEach(Hud.Stars, star => star.Active = false);
        ProgressBarScript.Instance?.Reset();
    }

    /// <summary>Counts a destroyed piece, or a layer of glass taken off a cell, if the goal asks for it.</summary>
    public void CheckCollectedTarget(Node destroyed)
    {
        if (destroyed.Get<Item>() is { } piece)
        {
            for (var slot = 0; slot < ingrCountTarget.Length; slot++)
            {
                if (ingrCountTarget[slot] > 0 && IsAskedFor(piece, slot))
                    Flights.Collect(piece, slot);
            }
        }
        else if (target == Target.BLOCKS && targetBlocks > 0 && destroyed.Get<Square>() is { } cell)
        {
            Flights.Collect(cell);
        }
    }

    /// <summary>Adds points. The number that floats up for them is <see cref="ShowOnlyPopupScore"/>'s, one for a whole match.</summary>
    public void PopupScore(int value, Vector2 position, int color)
    {
        AddScore(value);
        if (target == Target.SCORE && Score >= star1 && GameStatus == GameState.Playing)
            shouldFinishGame = true;
    }

    /// <summary>Shows a floating number, and adds nothing to the score.</summary>
    public void ShowOnlyPopupScore(int value, Vector2 position, int color, Square? square) =>
        Run(FloatingScores.Show(this, value, position, color, square));

    /// <summary>A met goal is always worth a star.</summary>
    public void IncrementScoreToFirstStar()
    {
        if (Score < star1)
            AddScore(star1 - Score);
    }

    internal void AddScore(int points)
    {
        Score += points;
        UpdateBar();
        CheckStars();
    }

    /// <summary>Two goals that ask for the same thing become one.</summary>
    internal void MergeEqualGoals()
    {
        var areEqual = target == Target.COLLECT ? collectItems[0] == collectItems[1] : ingrTarget[0] == ingrTarget[1];
        if (!areEqual || ingrCountTarget is not [> 0, > 0])
            return;

        (ingrCountTarget[0], ingrCountTarget[1]) = (ingrCountTarget.Sum(), 0);
        (collectItems[1], ingrTarget[1]) = (CollectItems.None, Ingredients.None);
    }

    private bool IsAskedFor(Item piece, int slot) => piece.currentType switch
    {
        ItemsTypes.NONE => collectItems[slot] != CollectItems.None && piece.color == (int)collectItems[slot] - 1,
        ItemsTypes.INGREDIENT => piece.color == Item.IngredientColor + (int)ingrTarget[slot],
        _ => false,
    };

    private void UpdateBar() => ProgressBarScript.Instance?.UpdateDisplay(star3 > 0 ? (float)Score / star3 : 1);

    private void CheckStars()
    {
        var earned = Score * 1000L >= (long)star3 * ThirdStarPerMille ? 3 : Score >= star2 ? 2 : Score >= star1 ? 1 : 0;
        if (earned == 0)
            return;

        if (target == Target.SCORE && stars == 0)
            Guard.Run(StopBoosterAnimation);
        if (LevelPlay.Kind.Earned is { } elsewhere)
            Guard.Run(elsewhere, earned);
        else
            stars = Math.Max(stars, earned);
        Hud.LightStars(earned);

        // Once the level is won, a star that lights up is the player's, even if the game ends before the celebration does.
        if (GameStatus is GameState.PreWinAnimations or GameState.Win)
            LevelRewards.PersistLevelNumber(this);
    }
}
