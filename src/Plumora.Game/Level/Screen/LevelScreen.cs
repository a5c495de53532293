/*
 * Builds the nodes of the level's heads-up display and records them in a LevelHud. Build makes the
 * two wings first, because each hands back through an out parameter what the LevelHud needs, then
 * stores the LevelHud on the scene's LevelManager and hangs the same nodes on the scene. The
 * private methods make the pieces and keep no state.
 */
namespace Plumora.Game.Level;

/// <summary>Lays out the level screen: the goal, the limit and the score over the board, and the words that appear across it.</summary>
internal static class LevelScreen
{
    /// <summary>The bottom of the screen that the board leaves free for the booster bar and the menu button.</summary>
    public const float BottomRoom = 230;

    /// <summary>
    /// Each wing's middle is 240 from the panel's, so at 256 wide it spans 112 to 368. That leaves
    /// 224 between the wings for the medallion and 28 to the edge of the 792-wide panel.
    /// </summary>
    private const float WingX = 240, WingWidth = 256, WingHeight = 106;
    private const float CaptionY = 61, WingY = -12;
    private const float StarBarWidth = 206;
    /// <summary>
    /// Halfway between the two ingredient icons, (-72 + 46) / 2 = -13, so a single picture sits in
    /// the middle of the place that the pair takes up.
    /// </summary>
    private const float LoneGoalX = -13;
    private const int PraiseWords = 5;

    /// <summary>A counter that a collected piece lands on is lifted over the flash.</summary>
    private const int LiftedCounterOrder = 6;

    private static readonly TextStyle Caption = TextStyles.Number.Sized(27) with { Color = Palette.Cream };

    public static void Build(GameScene scene)
    {
        var goalWing = GoalWing(out var goals);
        var scoreWing = ScoreWing(out var stars);
        var hud = scene.LevelManager.Hud = new LevelHud
        {
            Goals = goals,
            Stars = stars,
            Medallion = Medallion(),
            CanvasScore = new Node("CanvasScore").Stretch(),
            Flights = new Node("Flights"),
            PraiseWords = [.. Enumerable.Range(1, PraiseWords).Select(Praise)],
            NoMoreMatches = Announcement.Notice("NoMoreMatches", "Level_NoMoreMatches"),
            GameLogoAnim = Announcement.Triumph("GameLogoAnim", "Level_GoalReached"),
            Celebration = LevelComplete.Build(),
            PrePlay = PrePlayAnimations.Build(),
            SkipButton = Theme.Button("SkipButton", "Level_Skip", ButtonKind.Plain, 340, 96).At(Anchor.Bottom, 0, BottomRoom / 2)
                .OnClick(scene.LevelManager.OnClickSkipExtraMoveAnimation),
        };

        var levelTag = Ui.Surface("LevelTag", "Kit/ribbon", Counter("LevelZub", 26).Stretch(new Insets(46, 6, 46, 14))).Sized(280, 64);
        scene.LevelCanvas.With(
            Theme.Plate("TopPanel", 792, 196, goalWing.At(-WingX, 0), scoreWing.At(WingX, 0), hud.Medallion, levelTag.At(0, -110))
                .At(Anchor.Top, 0, -116).Untouchable(),
            hud.CanvasScore, hud.SkipButton, hud.NoMoreMatches, hud.GameLogoAnim, hud.Celebration.Node, hud.PrePlay);
        scene.LevelCanvas.With([.. hud.PraiseWords]);
        scene.Level.Add(hud.Flights);
        TwoRainbowBoosterMaker.AddTo(scene.GameField);
        scene.CanvasLoading.Add(LevelHintLoadingScreen.Build());
    }

    /// <summary>A heavy figure that shows what its name stands for.</summary>
    public static Node Counter(string name, float size) => Ui.Text(name, TextStyles.Number.Sized(size)).With(new Counter_());

    private static Node Praise(int number) => Announcement.Praise($"gratzWord{number}", $"Level_Praise{number}");

    /// <summary>
    /// LowLimitPulse scales its own node, so only the number hangs under Pulse: the picture and the
    /// title keep their size while it beats.
    /// </summary>
    private static Node Medallion() => Ui.Picture("Medallion", "Hud/medallion",
        Theme.Text("TargetTitle", "Moves", Caption).Sized(116, 36).At(0, 48),
        new Node("Pulse", new LowLimitPulse(), Counter("Limit", 76).Sized(144, 100)).At(0, -14));

    private static Node GoalWing(out GoalPictures goals)
    {
        var collection = new Node("TargetIngr",
            GoalIcon("Ingr1", "TargetIngr1", null).At(-72, 2), GoalIcon("Ingr2", "TargetIngr2", null).At(46, 2));
        var blocks = GoalIcon("TargetBlocksPicture", "TargetBlocks", "Hud/glass").At(LoneGoalX, 2);
        var score = new Node("TargetScorePanel",
            Theme.Icon("Cup", "Icons/score", 76).At(-76, 2), Counter("TargetScore", 42).Sized(148, 60).At(38, 0));
        goals = new GoalPictures(collection, blocks, score, LoneGoalX);
        return Wing("GoalPanel", "Level_Goal", collection, blocks, score);
    }

    /// <summary>
    /// The count and the tick share a corner, and the tick starts hidden. GoalTick comes last
    /// because the arguments before it set both of its out variables.
    /// </summary>
    private static Node GoalIcon(string name, string counter, string? picture) =>
        Ui.Picture(name, picture is null ? null : Sprite.Load(picture),
            new Canvas(LiftedCounterOrder) { OverrideSorting = false },
            Counter(counter, 40).Sized(74, 54).At(32, -26).KeepPart(out Label count),
            Theme.Icon("Done", "Icons/check", 54).At(32, -22).Hidden().Keep(out var tick),
            new GoalTick(count, tick)).Sized(84);

    private static Node ScoreWing(out Node[] litStars)
    {
        // The spread builds the stars once, into an array. A lazy query would make new ones at
        // each reading, and the caller would hold nodes that are not on the bar.
        litStars = [.. Enumerable.Range(1, 3).Select(number => Theme.Icon($"Star{number}Anim", "Icons/star", 50).Hidden())];
        // Each lit star is a child of its empty mark and moves with it. All three marks start at x
        // = 206 / 2 - 4 = 99.
        var marks = litStars
            .Select((lit, index) => Theme.Icon($"Star{index + 1}", "Icons/star_empty", 42).With(lit).At((StarBarWidth / 2) - 4, 1))
            .ToArray();
        var fill = Ui.Surface("ProgressBar", "Kit/bar_fill", new ProgressBarScript { stars = marks })
            .Sized(StarBarWidth, 30).With([.. marks]);
        return Wing("ScorePanel", "Level_Score",
            Counter("Score", 40).Sized(WingWidth - Gap.Large, 50).At(0, 24),
            Ui.Surface("StarBar", "Kit/bar_track", fill).Sized(StarBarWidth, 30).At(-4, -22));
    }

    /// <summary>
    /// The parts are placed from the well, not from the wing. The well's top is at -12 + 106 / 2 =
    /// 41 and the caption's bottom at 61 - 36 / 2 = 43, so little growth makes them overlap.
    /// </summary>
    private static Node Wing(string name, string captionKey, params ReadOnlySpan<SceneObject?> parts) => new(name,
        Theme.Text("Caption", captionKey, Caption).Sized(WingWidth - Gap.Large, 36).At(0, CaptionY),
        Ui.Surface("Well", "Kit/inset", parts).Sized(WingWidth, WingHeight).At(0, WingY));
}
