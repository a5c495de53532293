namespace Plumora.Game.Level;

/// <summary>The tools that the boosters show on the board, and the glitter of their work.</summary>
internal static class BoosterEffects
{
    public const string Bomb = "ZubBombBooster", Tornado = "Tornado", Wand = "QuartzCrystalWand", Lollipop = "ZubLollipopBooster";

    private const float StartScale = 2.1f, LandedScale = 0.75f;
    private const float DropSeconds = 0.55f;
    private const float SwirlSpeed = 2;

    /// <summary>A swirl over a piece, which is gone when the piece is to change.</summary>
    public static Node Swirl(Item piece)
    {
        var node = Templates.Spawn(LollipopBoosterSwirl.Template, piece.Node).Scaled(2);
        node.Require<Animator>().Speed = SwirlSpeed;
        var swirl = node.Require<LollipopBoosterSwirl>();
        swirl.OnSwirlAnimStarted = () => SoundController.SharedController().PlayOnShot(swirl.onStartAnimClip);
        swirl.OnSwirlAnimCompleted = () => SoundController.SharedController().PlayOnShot(swirl.OnEndAnimClip);
        return node;
    }

    public static void Twinkle(Item piece)
    {
        var sparkle = Templates.Spawn(EffectTemplates.Sparkle, piece.Node).Scaled(0);
        new Sequence(sparkle)
            .Then(sparkle.ScaleTo(2, 0.2f)).With(sparkle.RotateBy(180, 0.4f))
            .Then(sparkle.ScaleTo(0, 0.2f))
            .OnComplete(() => sparkle.Destroy());
    }

    /// <summary>Marks a piece that a pre-level booster has brought. The light is the piece's child, as the board may still be sliding in.</summary>
    public static void Herald(Item piece, BoostType booster)
    {
        var (picture, color) = booster switch
        {
            BoostType.Stripes => ("Effects/ring", Color.White),
            BoostType.Packages => ("Effects/shock_wave", EffectTemplates.Gold),
            _ => ("Effects/rays", Color.Hex(0xD9A6FF)),
        };
        piece.Node.Add(new Node("Herald", Sparks.Flash(picture, 4, 0.9f, color), Sparks.Glitter(8, 5, color))).Destroy(Sparks.LongestLife);
    }

    [Template(Bomb)]
    private static Node BuildBomb() => Tool(Bomb, BoostType.Bomb, Color.Hex(0xFF8A3C), new Idle { Swell = 0.07f, Period = 0.18f },
        Templates.Create(EffectTemplates.Flare).At(0.44f, 0.46f));

    [Template(Tornado)]
    private static Node BuildTornado() => Tool(Tornado, BoostType.HorizontalRemove, Color.Hex(0x9FE4FF), new Idle { Sway = 12, Period = 0.2f },
        new Node("Leaves", Sparks.Chips(12, 6, Color.Hex(0x8BD65A), "Effects/leaf")));

    [Template(Wand)]
    private static Node BuildWand() => Tool(Wand, BoostType.VerticalRemove, Color.Hex(0xD9A6FF), new Idle { Sway = 28, Period = DropSeconds },
        new Node("Glitter", Sparks.Glitter(22, 2, Color.White, new Vector2(0.4f, 2.6f))));

    [Template(Lollipop)]
    private static Node BuildLollipop()
    {
        var paint = Sparks.Chips(20, 5, Color.White, "Effects/dot");
        paint.Palette = Palette.Festive;
        return Tool(Lollipop, BoostType.Random_color, Color.Hex(0xFFB3E0), new Idle { Spin = -650 }, new Node("Paint", paint));
    }

    private static Node Tool(string name, BoostType booster, Color glow, Idle motion, Node trimming) => new Node(name,
            new ScaleDown { targetScale = LandedScale, duration = DropSeconds, easeType = Ease.InBack },
            Sparks.Flash("Effects/glow", 2.2f, DropSeconds, glow),
            new Node("Picture", new SpriteRenderer(BoosterCatalogue.Picture(booster)) { SortingOrder = BoardEffects.Order + 2 }, motion, trimming))
        .Scaled(StartScale).OverInterface();
}
