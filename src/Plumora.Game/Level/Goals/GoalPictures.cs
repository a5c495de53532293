namespace Plumora.Game.Level;

/// <summary>Shows a level's goal in pictures: two things to collect, the glass to break, or the score to reach.</summary>
/// <param name="loneX">Where the picture of a single collection goal stands.</param>
internal sealed class GoalPictures(Node ingrObject, Node blocksObject, Node scoreTargetObject, float loneX)
{
    /// <summary>A gem's picture is at its <see cref="CollectItems"/> value plus this in the list of collectables.</summary>
    private const int FirstGemPicture = 2;

    private readonly Node[] icons = [ingrObject.Find("Ingr1")!, ingrObject.Find("Ingr2")!];
    private readonly float[] pairedX = [ingrObject.Find("Ingr1")!.LocalX, ingrObject.Find("Ingr2")!.LocalX];

    public Node ingrObject { get; } = ingrObject;

    public Node blocksObject { get; } = blocksObject;

    public Sprite? BlockPicture => blocksObject.Find<Image>()!.Sprite;

    public Node IconOf(int slot) => icons[slot];

    public void Show(LevelManager level)
    {
        ingrObject.Active = level.target is Target.COLLECT or Target.INGREDIENT;
        blocksObject.Active = level.target == Target.BLOCKS;
        scoreTargetObject.Active = level.target == Target.SCORE;

        var world = level.GetEnvironmentNumber();
        if (blocksObject.Active)
            blocksObject.Find<Image>()!.Sprite = level.GetBlockSprite(world, "doubleBlock", 1) ?? Sprite.Load("Hud/glass");

        for (var slot = 0; slot < icons.Length; slot++)
        {
            icons[slot].Active = ingrObject.Active && level.ingrCountTarget[slot] > 0;
            icons[slot].LocalX = level.ingrCountTarget[1 - slot] > 0 ? pairedX[slot] : loneX;
            if (!icons[slot].Active)
                continue;

            icons[slot].Require<Image>().Sprite = level.target == Target.COLLECT
                ? level.ingrediendSprites[(int)level.collectItems[slot] + FirstGemPicture]
                : level.GetIngrdientSprite(world, slot + 1);
        }
    }
}
