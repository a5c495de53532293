/*
 * Builds the hunt's popups as node trees under template paths, from shared pieces: PrizePanel for
 * the news and congratulations, Showcase for the news and the unlocked map, and Burst for the
 * opened chest. The news and chest popups get their behaviour from the components attached at the
 * end, while the other three are built without one here. Cells and labels created with null have
 * no content yet and need it set once the popup exists.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The hunt's popups: its news, the chest's contents, the opened chest, the congratulations, and the locked and unlocked map.</summary>
internal static class HuntPopups
{
    private const float CellSize = 150;
    /// <summary>
    /// Applies to the popups that use Showcase; the chest popup and the locked map set their own
    /// heights, 520 and 280.
    /// </summary>
    private const float ShowcaseHeight = 300;

    [Template("Popups/ChallengeInfoPopup")]
    private static Node Info() =>
        Theme.Popup("ChallengeInfoPopup", "Treasure Hunt",
                Showcase("Icons/chest_closed"),
                Theme.Body("MessageText", null),
                PrizePanel(),
                Countdown(),
                Theme.Button("Go", "Hunt_Go"),
                Theme.CloseButton("Close"))
            .With(new ChallengeInfoPopup(), new ChallengeQueuedPopup());

    /// <summary>
    /// Holds both stages of the chest in one tree. It starts with the closed chest and the Open
    /// button; the open chest, both bursts, the three prize cells and the Claim button are hidden
    /// until the chest is opened. The cells are 150 wide and 170 apart, so they sit side by side
    /// with a gap of 20, the middle one 40 higher.
    /// </summary>
    [Template("Popups/ChallengeWonPopup")]
    private static Node Won() =>
        Theme.Popup("ChallengeWonPopup", "Treasure Hunt",
                new Node("Showcase",
                    Theme.Rays(520),
                    Theme.Icon("TreasureImageClose", "Icons/chest_closed", 300).With(new Idle { Sway = 4, Swell = 0.03f, Period = 1.1f }),
                    Theme.Icon("TreasureImageOpen", "Icons/chest_open", 300).Hidden(),
                    Burst("RingEffect", "Effects/ring", 1),
                    Burst("SmokePuff", "Effects/smoke_puff", 9),
                    Theme.RewardCell("UnlimitedLivesPlaceholder", "Icons/heart_unlimited", null, CellSize).At(-170, 150).Hidden(),
                    Theme.RewardCell("GemsPlaceholder", "Icons/gem_pile_small", null, CellSize).At(0, 190).Hidden(),
                    Theme.RewardCell("BoosterPlaceholder", null, null, CellSize).At(170, 150).Hidden()).Sized(Theme.ContentWidth, 520),
                Theme.Body("Message", "Hunt_ChestFound"),
                Theme.Button("Open", "Hunt_Open"),
                Theme.Button("Claim", "Hunt_Claim").Hidden())
            .With(new ChallengeWonPopup());

    [Template("Popups/ChallengeCongratsPopup")]
    private static Node Congrats() =>
        Theme.Popup("ChallengeCongratsPopup", "Treasure Hunt",
            Theme.Character(Mood.Cheering, 260),
            Theme.Body("Message", "Hunt_Congrats"),
            PrizePanel(),
            Theme.Button("Continue", "Continue"),
            Theme.CloseButton("Close"));

    /// <summary>
    /// The message goes through WithKeyNumbers because its text tells how keys are won, and those
    /// numbers come from the keys controller rather than from the text.
    /// </summary>
    [Template("Popups/TreasureMapLockPopup")]
    private static Node Locked() =>
        Theme.Popup("TreasureMapLockPopup", "Treasure Hunt",
            new Node("Showcase", Theme.Icon("Chest", "Icons/chest_closed", 260), Theme.Icon("Lock", "Icons/lock", 110).At(90, -70))
                .Sized(Theme.ContentWidth, 280).Untouchable(),
            WithKeyNumbers(Theme.Body("Message", "Hunt_Locked")),
            Theme.Button("GreenButton", "Hunt_Ok"),
            Theme.CloseButton("CloseBtn"));

    [Template("Popups/TreasureMapUnloclkPopup")]
    private static Node Unlocked() =>
        Theme.Popup("TreasureMapUnloclkPopup", "Hunt_UnlockedTitle",
            Showcase("Icons/key"),
            Theme.Body("Message", "Hunt_Unlocked"),
            Theme.Button("GreenButton", "Hunt_Go"),
            Theme.CloseButton("CloseBtn"));

    /// <summary>The chest's contents, which every hunt popup shows: unlimited lives, gems and a booster.</summary>
    public static Node PrizePanel() =>
        Ui.Row("Prizes", Gap.Medium,
            Theme.RewardCell("Lives", "Icons/heart_unlimited", null, CellSize).Named("HoursText"),
            Theme.RewardCell("Gems", "Icons/gem_pile_small", null, CellSize).Named("GemsCountText"),
            Theme.RewardCell("Booster", null, null, CellSize).Named("BoosterImage"));

    /// <summary>
    /// The label starts with zero width because FitsWidth takes the width from its text; with
    /// wrapping off, the time stays on one line and the row can close up around it.
    /// </summary>
    private static Node Countdown() =>
        Ui.Row("Timer", Gap.Small, Theme.Icon("Clock", "Icons/clock", 52),
            new Node("timerText", new Label(TextStyles.Heading.Sized(34) with { Wraps = false }) { FitsWidth = true }).Sized(0, 52));

    /// <summary>A text that tells how keys are won says with how many stars, and how many keys open a map.</summary>
    public static Node WithKeyNumbers(Node text)
    {
        // Fill keeps a function rather than a finished text, so the numbers are put into whatever
        // words the label passes in. The same node is returned, which lets the call wrap a text in
        // the middle of a popup's tree.
        text.Require<LocalizedLabel>().Fill = words => TreasureHuntKeysController.WithKeyNumbers(words);
        return text;
    }

    private static Node Showcase(string picture) =>
        new Node("Showcase", Theme.Rays(440), Theme.Icon("Picture", picture, 250).With(new Idle { Bob = 6 }), Theme.Sparkles(380, 240))
            .Sized(Theme.ContentWidth, ShowcaseHeight).Untouchable();

    /// <summary>
    /// Hidden and PlayOnEnable work together: the particles fire when the node is activated, and a
    /// Rate of 0 leaves only that single burst. The count also picks the look. With 1, as for the
    /// ring, one picture of size 300 stays in place; with more, as for the 9 smoke puffs, pieces of
    /// 50 to 90 fly outwards and are slowed by the drag.
    /// </summary>
    private static Node Burst(string name, string picture, int count) => new Node(name, new Particles(picture)
    {
        Burst = count,
        Rate = 0,
        PlayOnEnable = true,
        Speed = count > 1 ? (120, 260) : (0, 0),
        Drag = 3,
        Lifetime = (0.5f, 0.9f),
        Size = count > 1 ? (50, 90) : (300, 300),
        Palette = [Color.White, Palette.Gold],
    }).Hidden();
}
