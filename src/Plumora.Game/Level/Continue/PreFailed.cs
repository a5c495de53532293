namespace Plumora.Game.Level;

/// <summary>
/// The offer to play on for gems. Each time that it is answered on a level, the next one costs more and brings more boosters.
/// </summary>
public sealed class PreFailed : Component
{
    private const int FewIngredients = 2, FewPiecesOrBlocks = 4;
    private const float PrizeSize = 128;

    private static readonly IReadOnlyList<BoosterAward> extraAwards =
    [
        new(15, [BoostType.Random_color]),
        new(20, [BoostType.Random_color, BoostType.Bomb]),
        new(26, [BoostType.Bomb, BoostType.Hand, BoostType.HorizontalRemove]),
    ];

    private Node targets = null!, prizes = null!, buyButton = null!;
    private Label titleText = null!, contentText = null!, keepPlayingPriceText = null!, pointsToGo = null!;
    private BoosterAward offer = null!;

    public PreFailedThoughBubble thoughBubble { get; private set; } = null!;

    /// <summary>The pieces or blocks that the goal still lacks.</summary>
    public int remainigTarget =>
        Level.target == Target.BLOCKS ? Level.targetBlocks : Level.ingrCountTarget.Take(2).Sum(count => Math.Max(0, count));

    /// <summary>The goal is so near that giving up is questioned once.</summary>
    public bool ShowThoughtBubble =>
        Level.target != Target.SCORE && remainigTarget <= (Level.target == Target.INGREDIENT ? FewIngredients : FewPiecesOrBlocks);

    private static LevelManager Level => LevelManager.THIS;

    private static bool IsTimed => Level.limitType == LIMIT.TIME;

    public void RewardExtraAwards()
    {
        Level.PlayBoosterSound(AudioPlayer.Effect(IsTimed ? "booster_extra_time" : "booster_extra_moves"));
        foreach (var booster in offer.boostType)
            InitScript.Instance.AddBoost(booster, price: 0, count: 1);
    }

    protected override void OnEnabled()
    {
        Level.UpdateLevelFailCount();
        // The relief after repeated failures is for the main map's newest level. A hunt level has none, and while one is played
        // the level holder still names a main map level, which a loss on the hunt must not bring nearer to its extra moves.
        if (LevelPlay.Kind.KeepsProgress)
            LevelsModifier.IncrementFailLevel(Level.currentLevel, LevelsMap.GetMaximumUnlockedLevel());
        offer = ChooseOffer();
        ShowOffer();
        buyButton.Active = Level.enableInApps;
        SetTargets();
    }

    /// <summary>Past the last rung the ladder starts over. A rung with a locked booster gives way to the plain offer.</summary>
    private static BoosterAward ChooseOffer()
    {
        if (Level.GetGiveUpCount() > extraAwards.Count)
            Level.ResetGiveUpCount();
        return extraAwards.ElementAtOrDefault(Level.GetGiveUpCount() - 1) is { } award && award.boostType.All(BoosterCatalogue.IsUnlocked)
            ? award
            : new BoosterAward(Level.FailedCost, []);
    }

    [Template("Popups/PreFailed")]
    private static Node Build()
    {
        var offer = new PreFailed();
        var buy = Theme.PriceButton("Buy", "PreFailed_PlayOn", 0, 520).With(new ButtonAnimations { StartsWhenShown = true });
        offer.keepPlayingPriceText = buy.FindDeep("Price")!.Named("PriceText").Require<Label>();
        offer.buyButton = buy;

        var popup = Theme.Popup(nameof(PreFailed), "",
            new Node("Standing",
                Theme.Character(Mood.Worried, 240).At(-186, 0),
                Ui.Row("Targets", Gap.Small).At(112, 0).Keep(out offer.targets),
                Theme.Text("PointsToGo", null, TextStyles.Small with { Wraps = false }).Sized(300, 40).At(112, -88).KeepPart(out offer.pointsToGo),
                PreFailedThoughBubble.Build(offer.targets).At(108, 0).KeepPart(out PreFailedThoughBubble bubble))
                .Sized(Theme.ContentWidth, 230),
            Theme.Well("Offer",
                Ui.Row("Prizes", Gap.Tiny).Keep(out offer.prizes),
                Theme.Paragraph("Text", null, TextStyles.Body, Theme.ContentWidth - (2 * Gap.Large)).KeepPart(out offer.contentText)),
            buy.OnClick((AnimationManager menu) => menu.BuyFailed(buy)),
            Theme.Button("GiveUp", "PreFailed_GiveUp", ButtonKind.Leave, 320, 88).OnClick((AnimationManager menu) => menu.GiveUp()),
            GemBalance.Build());
        offer.thoughBubble = bubble;
        offer.titleText = popup.Find("Panel")!.Named("Banner").FindDeep("Title")!.Require<Label>();
        return popup.With(offer, new AnimationManager());
    }

    /// <summary>A goal with a tick or a cross, and, when it counts pieces or blocks, how many it still lacks.</summary>
    private static Node TargetCell(string name, Sprite? picture, int lacking, bool showsLacking = true)
    {
        var cell = Theme.RewardCell(name, null, lacking > 0 && showsLacking ? $"{lacking}" : null, 114);
        cell.Find("Icon")!.Require<Image>().Sprite = picture;
        var mark = lacking > 0
            ? Ui.Picture("Cross", "Kit/round_red", Theme.Icon("Glyph", "Kit/glyph_close", 22).At(0, 1)).Sized(40)
            : Theme.Icon("Check", "Icons/check", 48);
        return cell.With(mark.At(Anchor.TopRight, -12, -8));
    }

    private void ShowOffer()
    {
        var (kind, amount) = IsTimed ? (BoostType.ExtraTime, Level.ExtraFailedSecs) : (BoostType.ExtraMoves, Level.ExtraFailedMoves);
        var text = offer.boostType.Count > 0 ? "PreFailed_AwardText" : "PreFailed_ContextText";
        titleText.Text = Localization.Get(IsTimed ? "PreFailed_OutOfTime" : "PreFailed_OutOfMoves") ?? "";
        contentText.Text = Localization.Get(text + (IsTimed ? 2 : 1))
            ?.Replace("{placeholder}", $"{amount}", StringComparison.Ordinal) ?? "";
        keepPlayingPriceText.Text = $"{offer.price}";

        prizes.DestroyChildren();
        prizes.Add(Theme.Icon("Extra", BoosterCatalogue.PicturePath(kind), PrizeSize * 1.2f).With(new Idle { Swell = 0.04f }));
        foreach (var booster in offer.boostType)
            prizes.Add(Theme.RewardCell($"{booster}", BoosterCatalogue.PicturePath(booster), "+1", PrizeSize));
    }

    private void SetTargets()
    {
        var goals = Level.Hud.Goals;
        targets.DestroyChildren();
        if (Level.target == Target.BLOCKS)
            targets.Add(TargetCell("Blocks", goals.BlockPicture, Level.TargetBlocks));
        foreach (var slot in Enumerable.Range(0, 2).Where(slot => goals.IconOf(slot).Active))
            targets.Add(TargetCell($"Goal{slot + 1}", goals.IconOf(slot).Require<Image>().Sprite, Level.ingrCountTarget[slot]));
        // Everywhere else a number beside the trophy is the target score, so the points still missing are said in words.
        var points = Level.star1 - LevelManager.Score;
        targets.Add(TargetCell("FirstStar", Sprite.Load("Icons/score"), points, showsLacking: false));
        pointsToGo.Node.Active = points > 0;
        pointsToGo.Text = Localization.Get("PreFailed_PointsToGo")?.Replace("{points}", $"{points}", StringComparison.Ordinal) ?? "";
    }
}
