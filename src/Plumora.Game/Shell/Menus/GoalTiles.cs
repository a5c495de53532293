namespace Plumora.Game.Shell;

/// <summary>Fills its row with a tile for each thing that the loaded level still asks for, and pops them in one by one.</summary>
/// <param name="isAhead">The level is yet to be played: the score is still the last level's, and the limit gets a tile too.</param>
internal sealed class GoalTiles(float size, bool isAhead) : Component
{
    private const float FirstDelay = 0.3f;
    private const float Stagger = 0.1f;
    private const float PopSeconds = 0.3f;

    /// <summary>A gem's picture is at its <see cref="CollectItems"/> value plus this in the list of collectables.</summary>
    private const int FirstGemPicture = 2;

    public static Node Row(float size, bool isAhead) => Ui.Row("Goals", Gap.Small, new GoalTiles(size, isAhead));

    protected override void OnCreated()
    {
        var level = LevelManager.THIS;
        foreach (var (picture, amount) in Goals(level)) Add("Goal", picture, $"{amount}");
        if (!isAhead) return;
        if (level.limitType == LIMIT.MOVES) Add("Limit", Sprite.Load("Icons/moves"), $"{level.Limit}");
        else Add("Limit", Sprite.Load("Icons/clock"), Counter_.LevelClock(level.Limit));
    }

    /// <summary>With nothing to collect or break, what counts is the score of the first star.</summary>
    private IEnumerable<(Sprite Picture, int Amount)> Goals(LevelManager level)
    {
        var world = level.GetEnvironmentNumber();
        IEnumerable<(Sprite Picture, int Amount)> goals = level.target switch
        {
            Target.BLOCKS => [(level.GetBlockSprite(world, "doubleBlock", 1) ?? Sprite.Load("Hud/glass"), level.TargetBlocks)],
            Target.COLLECT => level.collectItems.Select(gem => level.ingrediendSprites[(int)gem + FirstGemPicture])
                .Zip(level.ingrCountTarget),
            Target.INGREDIENT => level.ingrCountTarget.Select((count, slot) => (level.GetIngrdientSprite(world, slot + 1), count)),
            _ => [],
        };
        var points = Math.Max(0, level.star1 - (isAhead ? 0 : LevelManager.Score));
        return goals.Where(goal => goal.Amount > 0).DefaultIfEmpty((Sprite.Load("Icons/score"), points));
    }

    private void Add(string name, Sprite picture, string amount)
    {
        var tile = Theme.RewardCell(name, null, amount, size).Scaled(0);
        tile.Find("Icon")!.Require<Image>().Sprite = picture;
        tile.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Delayed(FirstDelay + Stagger * Node.Children.Count);
        Node.Add(tile);
    }
}
