namespace Plumora.Game.Shell;

/// <summary>Fills its row with a tile for each thing that the loaded level still asks for, and pops them in one by one.</summary>
/// <param name="isAhead">The level is yet to be played: its board is not built, and its limit is worth a tile too.</param>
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
        else Add("Limit", Sprite.Load("Icons/clock"), Countdown.Short(level.Limit));
    }

    private IEnumerable<(Sprite? Picture, int Amount)> Goals(LevelManager level)
    {
        var world = level.GetEnvironmentNumber();
        if (level.target == Target.SCORE) return [(Sprite.Load("Icons/score"), level.star1)];
        if (level.target == Target.BLOCKS)
        {
            var layers = isAhead ? level.levelSquaresFile.Sum(cell => cell.BlockLayers) : level.TargetBlocks;
            return layers > 0 ? [(level.GetBlockSprite(world, "doubleBlock", 1) ?? Sprite.Load("Hud/glass"), layers)] : [];
        }

        Sprite? Picture(int slot) => level.target == Target.COLLECT
            ? level.ingrediendSprites[(int)level.collectItems[slot] + FirstGemPicture]
            : level.GetIngrdientSprite(world, slot + 1);
        return Enumerable.Range(0, 2).Where(slot => level.ingrCountTarget[slot] > 0).Select(slot => (Picture(slot), level.ingrCountTarget[slot]));
    }

    private void Add(string name, Sprite? picture, string amount)
    {
        var tile = Theme.RewardCell(name, null, amount, size).Scaled(0);
        tile.Find("Icon")!.Require<Image>().Sprite = picture;
        tile.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Delayed(FirstDelay + Stagger * Node.Children.Count);
        Node.Add(tile);
    }
}
