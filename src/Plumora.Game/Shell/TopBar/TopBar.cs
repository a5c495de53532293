/*
 * Builds the bar's node tree and hands back the TopUI that fills it in. Build makes the pills,
 * whose labels and nodes come back through out parameters and lookups and become TopUI's required
 * fields. TopUI then sits on the same plate as the pills, whose click handlers call its methods.
 * Presses on the pills, the plus buttons and the settings button pass through WhenUnlocked.
 */
namespace Plumora.Game.Shell;

/// <summary>The layout of the map's top bar: lives on the left, gems in the middle, settings on the right.</summary>
internal static class TopBar
{
    private const float Height = 150;
    private const float Overhang = 40;
    private const float RowY = -18;
    private const float PillHeight = 68;
    private const float IconSize = 96;
    private const float PlusSize = 68;

    public static TopUI Build(GameScene scene)
    {
        // Made before the gems pill, since that pill's icon is given this node as its parent for
        // the flourish; its own canvas has the top popup's sorting order.
        var lifted = new Node("GemFlourish", new Canvas(SortingOrders.TopPopup)).Untouchable();
        var lives = Lives(out var count, out var timer, out var livesPlus, out var unlimited);
        var topUI = new TopUI
        {
            gemsText = Gems(lifted).Keep(out var gems).Find("Face/Text")!.Require<Label>(),
            livesCountText = count,
            livesTimerText = timer,
            livesPlusBtn = livesPlus,
            unlimitedLivesGameObject = unlimited,
            inifiniteTimerText = unlimited.Find<Label>()!,
        };

        var settings = Theme.RoundButton("SettingsButton", "gear", ButtonKind.Plain, 92).With(new GUIEvents())
            .OnClick((GUIEvents events) => WhenUnlocked(events.Settings));
        settings.FindDeep("Glyph")!.Add(new DelayedRotation(-60, 0.4f, 6));

        scene.CanvasMap.Add(Theme.Plate("TopBar", Canvas.Width + 2 * Overhang, Height + Overhang,
            topUI, lives.At(-208, RowY), gems.At(128, RowY), settings.At(332, RowY), lifted).Dock(Anchor.Top, 0, Overhang + Gap.Small));

        // They take no press while the way on from a win runs, and look held with the map's other buttons.
        foreach (var button in (Node[])[lives, gems, settings]) scene.CanvasMap.Require<MapUIController>().AddToList(button);
        return topUI;
    }

    private static Node Lives(out Label count, out Label timer, out Node plus, out Node unlimited)
    {
        static void Buy(TopUI bar) => WhenUnlocked(bar.OnLifePlusButtonPressed);
        var heart = Theme.Icon("Heart", "Icons/heart", IconSize).At(Anchor.Left, 16, 0)
            .With(Ui.Text("LivesCount", TextStyles.Number.Sized(42)).Stretch().At(0, 4).KeepPart(out count));
        // Starts hidden. While it is active, TopUI.UpdateLives leaves the visibility of the timer
        // and the plus button as it is.
        unlimited = new Node("UnlimitedLives",
            Readout("Timer", Gap.Medium), Theme.Icon("Heart", "Icons/heart_unlimited", IconSize + 4).At(Anchor.Left, 16, 0)).Stretch()
                .Hidden();
        return Pill("Lives", 290,
            Readout("LivesTimer", 56).KeepPart(out timer), heart, unlimited,
            Plus("LivesPlus").OnClick<TopUI>(Buy).Keep(out plus)).OnClick<TopUI>(Buy);
    }

    private static Node Gems(Node lifted)
    {
        // AnimatedGemIcon shows and hides this same node, and its IsPlayingEffect reads the node's
        // active state, so it has to start hidden.
        var sparkles = Theme.Sparkles(150, 150, 24).Hidden();
        var icon = Theme.Icon("GemIcon", "Icons/gem", IconSize).At(Anchor.Left, 16, 0)
            .With(sparkles, new AnimatedGemIcon(sparkles, lifted));
        return Pill("Gems", 250, Readout("Text", 56), icon,
            Plus("GemsPlus").OnClick((TopUI bar) => WhenUnlocked(bar.OnGemPlusButtonPressed)))
            .OnClick((TopUI bar) => WhenUnlocked(bar.OnGemImageButtonPressed));
    }

    private static Node Pill(string name, float width, params ReadOnlySpan<SceneObject?> parts) =>
        Theme.Pressable(name, PillFace(width, parts));

    private static Node PillFace(float width, params ReadOnlySpan<SceneObject?> parts) =>
        Ui.Surface("Face", "Kit/pill", parts).Sized(width, PillHeight);

    /// <summary>
    /// The insets leave room for the icon and the plus button: in the 290 wide lives pill, with 56
    /// on the right, the text gets 290 - 66 - 56 = 168.
    /// </summary>
    private static Node Readout(string name, float rightRoom) =>
        Ui.Text(name, TextStyles.Number.Sized(38)).Stretch(new Insets(66, 4, rightRoom, 4));

    private static Node Plus(string name) => Theme.RoundButton(name, "plus", ButtonKind.Go, PlusSize).At(Anchor.Right, -18, 0);

    /// <summary>The bar rests while the marker walks or a popup is about to open.</summary>
    private static void WhenUnlocked(Action action)
    {
        // The flag is read at the press, not when the bar is built, and a press made while it is
        // set is dropped, not kept.
        if (!LeaderboardData.IsBackTouchDisable) action();
    }
}
