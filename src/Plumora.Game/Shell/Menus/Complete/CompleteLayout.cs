/*
 * Builds the node tree of the win popup and hands the nodes that change later to a MenuComplete
 * component. CompleteMenu drives the result once the popup is shown: it looks up "Heroine",
 * "Score", "ScoresBar (1)" and the "Star" nodes by name, so renaming one here silently stops its
 * part or, for "Score", breaks the count.
 */
namespace Plumora.Game.Shell;

/// <summary>The level-complete popup: the heroine cheering in the sun above three big stars and the score.</summary>
internal static class CompleteLayout
{
    /// <summary>
    /// The score box and the try-again offer share this place, so the offer starts hidden.
    /// </summary>
    private const float ScoreY = -112;
    /// <summary>
    /// Three buttons stand on this one spot; only "Next" starts visible, and showing another means
    /// hiding it.
    /// </summary>
    private const float ButtonY = -288;

    [Template("Popups/MenuComplete")]
    private static Node Build()
    {
        var panel = MenuLayout.Panel("LevelZub", 820, Heroine().At(0, 430),
            Theme.Text("Headline", "MenuComplete_Title", TextStyles.Headline.Sized(62) with { Wraps = false }).Sized(570, 96).At(0, 268)
                .With(new AnimateText()),
            StarArch.Earnable(210).At(0, 112).With([.. Features.WinPopupStarMarks()]),
            ScoreBox().At(0, ScoreY).Keep(out var scoreBox),
            (Features.WinPopupTryAgainOffer() ?? new Node("TryAgainText")).Sized(540, 170).At(0, ScoreY).Hidden().Keep(out var offer),
            MenuLayout.MainButton("TryAgain", "MenuFailed_TryAgain").At(0, ButtonY).Hidden().Keep(out var tryAgain)
                .OnClick((AnimationManager menu) => menu.OnLevelCompleteTryAgain()),
            MenuLayout.MainButton("TryAgainNext", "Next").At(0, ButtonY).Hidden().Keep(out var nextWithOffer),
            MenuLayout.MainButton("Next", "Next").At(0, ButtonY).OnClick((AnimationManager menu) => menu.Next(true)).Keep(out var next),
            ScoresBar.Build("ScoresBar (1)").At(Anchor.Bottom, 0, Gap.Large - ScoresBar.Height / 2).Hidden(),
            Theme.CloseButton("Close").OnClick((AnimationManager menu) => menu.Next(false)),
            Theme.Confetti(70).At(0, 420)).At(0, ServerController.IsAvailable ? -120 : -150);

        // The features' bars run along the top edge, over the panel.
        var bars = Features.WinPopupBars();
        // CompleteMenu reads Bars back from this component to switch each bar on or off by its own
        // condition; with no bars the placeholder is null.
        var popup = MenuLayout.Popup("MenuComplete", panel, [.. bars.Select(static bar => bar.Bar), .. Features.WinPopupParts(), new MenuComplete
        {
            scoreBoxObj = scoreBox,
            tryAgainTextObj = offer,
            nextBtn = next,
            tryAgainBtn = tryAgain,
            tryAgainNextBtn = nextWithOffer,
            progressPlaceholderObj = bars.Count > 0 ? bars[0].Bar : null,
            Bars = bars,
        }]);
        popup.Add(MenuEffects.ConfettiFall()).SiblingIndex = panel.SiblingIndex;
        return popup;
    }

    /// <summary>
    /// CompleteMenu scales this whole node to 0.8 when a feature's bar shows, so glow, rays and
    /// sparkles must stay its children to shrink with her.
    /// </summary>
    private static Node Heroine() => new("Heroine",
        Theme.Icon("Glow", "Effects/glow", 820).Tinted(Palette.Gold.WithAlpha(0.55f)).At(0, 130).With(new ScaleUpDown(1.4f)),
        Theme.Rays(1000).At(0, 130),
        Theme.Sparkles(640, 340).At(0, 200),
        Ui.Picture("Character", "Heroine/cheering", new ContractionExpansion(0.35f, delay: 0.3f, jumpMagnitude: 36))
            .Sized(360).Pivoted(Anchor.Bottom).At(0, -12));

    /// <summary>
    /// The "0" is only a start: CompleteMenu counts up in steps of 500, then writes the exact
    /// score, so 1200 shows as 0, 500, 1000, 1200.
    /// </summary>
    private static Node ScoreBox() => MenuLayout.Inset("ScoreBackground (1)", 176,
        Theme.Icon("Shine", "Effects/rays", 176).At(-200, 0).With(new RotateObject()),
        Theme.Icon("Cup", "Icons/score", 124).At(-200, 4).With(new Oscillations(5, 0.6f)),
        Ui.Text("Score", TextStyles.Headline.Sized(76) with { Wraps = false }, "0").Sized(380, 104).At(66, 24),
        Ui.Row("Best", Gap.Small, MenuLayout.Fitted(Theme.Text("Caption", "MenuComplete_Best", TextStyles.Small)),
            MenuLayout.Fitted(MenuLayout.Counter("BestScore", TextStyles.Heading.Sized(30)))).At(66, -50));
}
