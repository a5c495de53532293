/*
 * Builds the wheel's node tree for two templates, the ordinary wheel and the gem free spin, each
 * from its own segment table. Build creates the manager first so that buttons can be bound to its
 * methods, then assembles the tree, gathers the nodes that change later into Parts, and attaches
 * the manager last. Awards, segment nodes and prize faces share the table's index, so reordering a
 * table moves the drawn prize and the paid one together.
 */
namespace Plumora.Game.LiveOps;

// The wheel's panel: twelve segments in clockwise order from the pointer, the lights, the beam behind a won prize and the
// waiting view over a dark cover.
public sealed partial class FortuneWheelManager
{
    /// <summary>
    /// The key decides which segment table the wheel gets and whether IsGemFreeSpin is set, through
    /// the Template attributes on the builders below.
    /// </summary>
    public const string Template = "Popups/LuckySpinPopup";
    public const string GemFreeSpinTemplate = "Pell/GemsLuckySpinPopup";

    /// <summary>
    /// Shared by the wheel, the lights and the cover, so that the three lie exactly over each
    /// other.
    /// </summary>
    private const float WheelSize = 560;
    /// <summary>
    /// Distances from the wheel's centre, whose rim is at 280: the multiplier sits innermost, then
    /// the picture, then the amount.
    /// </summary>
    private const float PrizeRadius = 150, AmountRadius = 202, MultiplierRadius = 96;
    private const float PrizeIconSize = 76;

    /// <summary>Gem segments carry "Coin" in their names; the wheel pays at most 50 gems, so amount × multiplier × 2 stays within it.</summary>
    private static readonly (string Name, BoostType? Booster, int Amount)[] PrizeSegments =
    [
        ("Coin1", null, 10), ("Packages", BoostType.Packages, 1), ("Stripes", BoostType.Stripes, 1),
        ("Coin2", null, 8), ("ColorfulBomb", BoostType.Colorful_bomb, 1), ("Bomb", BoostType.Bomb, 1),
        ("Coin3", null, 5), ("RandomColor", BoostType.Random_color, 1), ("Hand", BoostType.Hand, 1),
        ("Coin4", null, 5), ("HorizontalRemove", BoostType.HorizontalRemove, 1), ("VerticalRemove", BoostType.VerticalRemove, 1),
    ];

    /// <summary>The welcome gift's spin pays gems only, and pays them at once.</summary>
    private static readonly (string Name, BoostType? Booster, int Amount)[] GemSegments =
    [
        ("Coin1", null, 5), ("Coin2", null, 2), ("Coin3", null, 3), ("Coin4", null, 10), ("Coin5", null, 2), ("Coin6", null, 4),
        ("Coin7", null, 5), ("Coin8", null, 3), ("Coin9", null, 2), ("Coin10", null, 8), ("Coin11", null, 3), ("Coin12", null, 4),
    ];

    /// <summary>
    /// BlinkLights flips its index with 1 - lightsIndex, so it reaches exactly these two entries.
    /// </summary>
    private static readonly string[] lightsOffSprites = ["PrizeWheel/lights_a", "PrizeWheel/lights_b"];

    /// <summary>
    /// Null until Build fills it; the panel's methods use it without a check.
    /// </summary>
    private Parts parts = null!;

    /// <summary>The awards in segment order.</summary>
    public IReadOnlyList<AwardClass> Awards { get; private set; } = [];

    /// <summary>The segment objects, children of the wheel's first child, in segment order.</summary>
    private IReadOnlyList<Node> Segments => parts.Circle.Children[0].Children;

    /// <summary>
    /// The required members make the compiler reject a Build that leaves one out. Only
    /// coinsRewardAmountTxt may be absent, and ShowAward tests it before writing.
    /// </summary>
    private sealed class Parts
    {
        public required Node FreeTurnButton, Circle, NextTurnTimerWrapper, buyButton, decreaseTimeButton;
        public required Label CurrentCoinsText, DeltaCoinsText, NextFreeTurnTimerText, NextFreeTurnText, youWonText, comeBackText;
        /// <summary>
        /// ShowAward shows or hides the badge through the parent of finalAwardMultiplierText, not
        /// the label itself.
        /// </summary>
        public required Label buyButtonText, decreaseTimeText, finalAwardMultiplierText;
        /// <summary>
        /// CoinsDeltaImage is the won prize's picture, for boosters as well as gems; ShowAward
        /// gives it its sprite and size.
        /// </summary>
        public required Image CoinsDeltaImage, blackCircleImage, beamImage, lightsOffImage;
        public required AudioSource audioSource;
        public Label? coinsRewardAmountTxt;
    }

    [Template(Template)]
    private static Node Build() => Build(PrizeSegments, isGemFreeSpin: false);

    /// <summary>
    /// With the flag set, RewardCoins adds the gems to the balance directly, applies no multiplier
    /// and leaves the claimed spin count alone.
    /// </summary>
    [Template(GemFreeSpinTemplate)]
    private static Node BuildGemFreeSpin() => Build(GemSegments, isGemFreeSpin: true);

    /// <summary>The label that says how many times a gem segment pays.</summary>
    [Template("2XText")]
    private static Node BuildMultiplierLabel() =>
        new Node("Multiplier", new Label(TextStyles.OutlinedIn(Color.Hex(0x82161E)).Sized(30) with { Wraps = false }, "x2"),
            new AwardMultiplier()).Sized(70, 40).At(0, MultiplierRadius);

    private static Node Build((string Name, BoostType? Booster, int Amount)[] segments, bool isGemFreeSpin)
    {
        var wheel = new FortuneWheelManager { IsGemFreeSpin = isGemFreeSpin };
        // A segment without a booster is a gem prize: ("Coin1", null, 10) becomes an award of 10
        // gems with BoostType.None. Each wheel gets award objects of its own, so when RewardCoins
        // multiplies an amount in place the static table keeps its value.
        wheel.Awards = [.. segments.Select(segment => new AwardClass(
            segment.Booster is null, segment.Booster ?? BoostType.None, Sprite.TryLoad(PrizePicture(segment.Booster)), segment.Amount))];

        // "Segments" has to stay the first child, because the Segments property takes Children[0].
        // Its nodes start empty and SetMultiplier later puts a label in them; they turn by the
        // same angle as the prize faces, so the label lands on the prize of its index.
        var circle = Ui.Picture("Circle", "PrizeWheel/wheel",
            new Node("Segments", [.. segments.Select((segment, index) => new Node(segment.Name).Rotated(-index * SegmentDegrees))]),
            new Node("Prizes", [.. segments.Select((segment, index) => PrizeFace(segment.Booster, segment.Amount, index))])).Sized(WheelSize);

        var timer = Theme.Number("Timer", null, 34);
        // The label has to remain a direct child of this badge, since ShowAward reaches the badge
        // as the label's parent.
        var awardMultiplier = Ui.Surface("Multiplier", "Kit/badge",
            Ui.Text("Text", TextStyles.OutlinedIn(Color.Hex(0x82161E)).Sized(34) with { Wraps = false }).Stretch(4)
                .KeepPart(out Label finalMultiplier)).Sized(92, 64).At(80, -70).Hidden();
        // Starts without a sprite, which ShowAward supplies. ShowAward also finds the gem count by
        // the name "CoinsAmoutImg", so that spelling has to match there.
        var award = Ui.Picture("Award", (Sprite?)null, awardMultiplier,
            // The gems won, as a count of gems beside one, so that it does not read as a multiplier.
            Ui.Surface("CoinsAmoutImg", "Kit/pill", Ui.Text("Amount", TextStyles.Number.Sized(36)).Stretch(new Insets(58, 2, 16, 2))
                .KeepPart(out Label gemAmount), Theme.Icon("Gem", "Icons/gem", 56).At(Anchor.Left, 34, 2)).Sized(170, 60).At(0, -110).Hidden())
            .Sized(185, 163).Hidden();

        // SetSpinWheelTextStatus finds "BuySpinText" and "NextFreeTurnText" by name. Renaming
        // either makes it report false, and the waiting view then shows no countdown.
        var waiting = Ui.Column("Waiting", Gap.Small,
            Theme.Paragraph("ComeBack", null, TextStyles.Number.Sized(32) with { Wraps = true }, 380).KeepPart(out Label comeBack).Hidden(),
            Theme.Paragraph("BuySpinText", null, TextStyles.Number.Sized(26) with { Wraps = true }, 360).Hidden(),
            Theme.Paragraph("NextFreeTurnText", null, TextStyles.Number.Sized(28) with { Wraps = true }, 360).KeepPart(out Label next).Hidden())
            .At(0, 0);

        // The order of the children is the order of the layers: the beam under the wheel, the
        // cover over wheel and lights, and the waiting texts and the award over the cover. At 660
        // the beam reaches 50 past the 560 wheel on each side.
        var area = new Node("WheelArea",
            Ui.Picture("Beam", "PrizeWheel/beam").Sized(660).KeepPart(out Image beam).Hidden(),
            circle,
            Ui.Picture("Lights", lightsOffSprites[0]).Sized(WheelSize).Untouchable().KeepPart(out Image lights),
            Ui.Picture("BlackCircle", "PrizeWheel/cover").Sized(WheelSize).KeepPart(out Image cover).Hidden(),
            waiting,
            award.KeepPart(out Image awardImage),
            Ui.Picture("Pointer", "PrizeWheel/pointer").Sized(76, 95).At(0, WheelSize / 2 - 18).Untouchable(),
            Theme.Text("YouWon", "LuckySpin_YouWon", TextStyles.Number.Sized(40)).Sized(400, 60).At(0, 150).KeepPart(out Label youWon)
                .Hidden()).Sized(Theme.ContentWidth, WheelSize + 30);

        var balance = Ui.Row("BalanceRow", Gap.Small,
            Theme.Pill("Balance", "Icons/gem", "0", 200),
            Theme.Number("Delta", "-1", 36).KeepPart(out Label delta).Hidden());
        // One button serves two steps: ShowAward changes its text to "Claim", but the handler
        // remains StopWheel.
        var stop = Theme.Button("FreeTurnButton", "Stop", ButtonKind.Go).OnClick(wheel.StopWheel);
        // The zero prices here and on the halving button are replaced from the settings by
        // SetSpinWheelTextStatus.
        var buy = Theme.PriceButton("BuyButton", "LuckySpin_SpinAgain", 0).OnClick(wheel.OnBuyPressed).Hidden();
        var halve = Theme.PriceButton("DecreaseTimeButton", "LuckySpin_HalveWait", 0).OnClick(wheel.OnDecreaseTimePressed).Hidden();

        // The timer row is made inline, so Parts fetches it by its name; the two strings have to
        // change together.
        var popup = Theme.Popup(isGemFreeSpin ? "GemsLuckySpinPopup" : "LuckySpinPopup", "LuckySpin_Title",
            balance, area,
            Ui.Row("NextTurnTimerWrapper", Gap.Tiny, Theme.Icon("Clock", "Icons/clock", 48), timer.KeepPart(out Label timerText)),
            stop, buy, halve);
        // Only the ordinary wheel gets a close action; a gem spin is left by claiming its prize.
        if (!isGemFreeSpin) popup.WithClose((FortuneWheelManager manager) => manager.OnClosePressed());

        var tick = new AudioSource { Clip = AudioClip.Load("Effects/wheel_tick") };
        // The lookups by "Text" and "Price" depend on the node names inside the themed pill and
        // price buttons; a missing name fails here, while the panel is built.
        wheel.parts = new Parts
        {
            FreeTurnButton = stop,
            Circle = circle,
            NextTurnTimerWrapper = popup.FindDeep("NextTurnTimerWrapper")!,
            buyButton = buy,
            decreaseTimeButton = halve,
            CurrentCoinsText = balance.FindDeep("Text")!.Require<Label>(),
            DeltaCoinsText = delta,
            NextFreeTurnTimerText = timerText,
            NextFreeTurnText = next,
            youWonText = youWon,
            comeBackText = comeBack,
            buyButtonText = buy.FindDeep("Price")!.Require<Label>(),
            decreaseTimeText = halve.FindDeep("Price")!.Require<Label>(),
            finalAwardMultiplierText = finalMultiplier,
            CoinsDeltaImage = awardImage,
            blackCircleImage = cover,
            beamImage = beam,
            lightsOffImage = lights,
            audioSource = tick,
            coinsRewardAmountTxt = gemAmount,
        };
        // Attached only now that parts is set, because OnEnabled runs Reset, which uses it at
        // once. The tick source joins the same node, and Tick plays it through parts.
        return popup.With(wheel, tick);
    }

    /// <summary>
    /// Used for both the face on the wheel and the award's sprite, so the prize shown at the end
    /// matches the segment's picture. No booster means gems.
    /// </summary>
    private static string PrizePicture(BoostType? booster) => booster is { } kind ? BoosterCatalogue.PicturePath(kind) : "Icons/gem_pile_medium";

    /// <summary>A segment's prize, drawn along its middle line: the picture, and the amount near the rim.</summary>
    private static Node PrizeFace(BoostType? booster, int amount, int index) =>
        new Node($"Prize{index}",
            Ui.Picture("Icon", PrizePicture(booster)).Sized(PrizeIconSize).At(0, PrizeRadius),
            Ui.Text("Amount", TextStyles.Number.Sized(30), booster is null ? $"{amount}" : $"x{amount}").Sized(90, 40).At(0, AmountRadius)).Rotated(-index * SegmentDegrees);
}
