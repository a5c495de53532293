/*
 * Builds the animated tools of four in-level boosters as templates, and plays short effects on
 * pieces. The tools share one recipe, Tool, and differ in picture, glow, motion and trimming.
 * Swirl and Twinkle decorate a single piece, while Herald is a routine that waits for play to
 * begin before it presents the pieces of a pre-level booster.
 */
namespace Plumora.Game.Level;

/// <summary>The tools that the boosters show on the board, and the glitter of their work.</summary>
internal static class BoosterEffects
{
    /// <summary>
    /// Each name is both the template's key and the name of its node, so spawn the tools through
    /// these constants.
    /// </summary>
    public const string Bomb = "ZubBombBooster", Tornado = "Tornado", Wand = "QuartzCrystalWand", Lollipop = "ZubLollipopBooster";

    private const float StartScale = 2.1f, LandedScale = 0.75f;
    private const float DropSeconds = 0.55f, HeraldBeatSeconds = 0.3f;
    private const float SwirlSpeed = 2;

    /// <summary>A swirl over a piece, which is gone when the piece is to change.</summary>
    public static Node Swirl(Item piece)
    {
        // Hung on the piece's own node, so the swirl follows the piece if it moves.
        var node = Templates.Spawn(LollipopBoosterSwirl.Template, piece.Node).Scaled(2);
        node.Require<Animator>().Speed = SwirlSpeed;
        var swirl = node.Require<LollipopBoosterSwirl>();
        // Every swirl made here plays its own sounds, unlike those of a colour bomb, where one
        // sounds for all.
        swirl.OnSwirlAnimStarted = () => SoundController.SharedController().PlayOnShot(swirl.onStartAnimClip);
        swirl.OnSwirlAnimCompleted = () => SoundController.SharedController().PlayOnShot(swirl.OnEndAnimClip);
        return node;
    }

    public static void Twinkle(Item piece)
    {
        // Starts at scale 0, so nothing shows until it grows. It destroys itself at the end, and
        // callers have nothing to clean up.
        var sparkle = Templates.Spawn(EffectTemplates.Sparkle, piece.Node).Scaled(0);
        new Sequence(sparkle)
            .Then(sparkle.ScaleTo(2, 0.2f)).With(sparkle.RotateBy(180, 0.4f))
            .Then(sparkle.ScaleTo(0, 0.2f))
            .OnComplete(() => sparkle.Destroy());
    }

    /// <summary>
    /// Shows off the pieces that a pre-level booster has brought, once the board has slid in. Each booster has its own beat.
    /// </summary>
    public static Routine Herald(LevelManager level, BoostType booster, List<Item> pieces)
    {
        // The beat staggers heralds that start together: stripes come at once, packages after 0.3
        // seconds and colour bombs after 0.6.
        var (beat, picture, color) = booster switch
        {
            BoostType.Stripes => (0, "Effects/ring", Color.White),
            BoostType.Packages => (1, "Effects/shock_wave", EffectTemplates.Gold),
            _ => (2, "Effects/rays", Color.Hex(0xD9A6FF)),
        };
        while (level.gameStatus != GameState.Playing)
            yield return Wait.Frame;
        yield return Wait.Seconds(beat * HeraldBeatSeconds);

        // Only the boosters of the PreLevel list may be passed in; any other would take the last
        // case above and then fail here on null.
        level.PlayBoosterSound(BoosterCatalogue.PreLevelBooster(booster)!.Sound);
        // Pieces may have been destroyed during the waits.
        foreach (var piece in pieces.Where(piece => piece.Exists()))
        {
            // Placed in the HUD at the piece's position and not on the piece, so the flash plays
            // on if the piece is destroyed.
            level.Hud.Flights.Add(new Node("Herald", Sparks.Flash(picture, 2.4f, 0.8f, color), Sparks.Glitter(8, 4, color))
                .At(piece.Node.Position))
                .Destroy(Sparks.LongestLife);
        }
    }

    [Template(Bomb)]
    private static Node BuildBomb() => Tool(Bomb, BoostType.Bomb, Color.Hex(0xFF8A3C), new Idle { Swell = 0.07f, Period = 0.18f },
        Templates.Create(EffectTemplates.Flare).At(0.44f, 0.46f));

    [Template(Tornado)]
    private static Node BuildTornado() =>
        Tool(Tornado, BoostType.HorizontalRemove, Color.Hex(0x9FE4FF), new Idle { Sway = 12, Period = 0.2f },
        new Node("Leaves", Sparks.Chips(12, 6, Color.Hex(0x8BD65A), "Effects/leaf")));

    /// <summary>
    /// The sway's period equals the drop time, so the swing keeps pace with the fall.
    /// </summary>
    [Template(Wand)]
    private static Node BuildWand() =>
        Tool(Wand, BoostType.VerticalRemove, Color.Hex(0xD9A6FF), new Idle { Sway = 28, Period = DropSeconds },
        new Node("Glitter", Sparks.Glitter(22, 2, Color.White, new Vector2(0.4f, 2.6f))));

    [Template(Lollipop)]
    private static Node BuildLollipop()
    {
        var paint = Sparks.Chips(20, 5, Color.White, "Effects/dot");
        // The palette replaces the plain white that the chips were created with.
        paint.Palette = Palette.Festive;
        return Tool(Lollipop, BoostType.Random_color, Color.Hex(0xFFB3E0), new Idle { Spin = -650 }, new Node("Paint", paint));
    }

    /// <summary>
    /// The outer node shrinks from 2.1 to 0.75 while the glow flashes for the same 0.55 seconds.
    /// The picture sits on a child node with its own idle motion, so swaying or spinning does not
    /// disturb the shrinking. The trimming hangs on the picture and moves with it.
    /// </summary>
    private static Node Tool(string name, BoostType booster, Color glow, Idle motion, Node trimming) => new Node(name,
            new ScaleDown { targetScale = LandedScale, duration = DropSeconds, easeType = Ease.InBack },
            Sparks.Flash("Effects/glow", 2.2f, DropSeconds, glow),
            new Node("Picture", new SpriteRenderer(BoosterCatalogue.Picture(booster)) { SortingOrder = BoardEffects.Order + 2 },
                motion, trimming))
        .Scaled(StartScale).OverInterface();
}
