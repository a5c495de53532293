/*
 * Builds the three templates that the tutorial's flow creates by name. The main one carries the
 * component, with its buttons bound here and its nodes handed over in Parts. The congratulation
 * and the thank-you note are separate cards, made for each showing, and the flow fills their texts
 * and binds their buttons. It finds those children by name, so a name changed here must change
 * there too.
 */
namespace Plumora.Game.Level;

// The welcome gift's pieces: the heroine's message and her arrow at the gem counter, the starter panel, the congratulation, the
// thank-you note and the last message.
public sealed partial class FreeCurrencyTutorial
{
    public const string Template = "FreeCurrencyTutorial";
    private const float CardWidth = 640, ArrowSize = 110;

    [Template(Template)]
    private static Node Build()
    {
        // Made first, so that the buttons below can bind to its methods.
        var tutorial = new FreeCurrencyTutorial();
        var welcome = Ui.Column("WelcomeMessage", Gap.Small,
            Theme.SpeechBubble("Bubble", null, 560, tailX: -150).Named("Bubble")).At(60, 60);
        // ShowWelcome looks the label up as MessageText and would fail on the bubble's own name
        // for it.
        welcome.FindDeep("Text")!.Name = "MessageText";
        var character = Theme.Character(Mood.Pointing, 300).At(Anchor.Bottom, -170, 360);
        // It stands under the gem counter, so it is turned to point up at it.
        var arrow = Ui.Picture("Arrow", "Icons/arrow_pointer", new MoveUpDown()).Sized(ArrowSize).Rotated(180).Untouchable();
        // The clear face shows nothing but gives the button its area. ShowWelcome moves and sizes
        // it to match the gem counter.
        var gemsButton = Theme.Pressable("GemsButton", new Node("Face", new Image { Color = Color.Clear }).Sized(250, 68))
            .OnClick(tutorial.OpenStarterPack);

        var starter = Card("FreeStarter", "FreeGift_Title",
            new Node("Prize", Theme.Rays(360), Theme.Sparkles(300, 220), Theme.Icon("Gems", "Icons/gem_pile_large", 230)).Sized(320, 260),
            Theme.Number("GemsCountText", null, 56),
            Theme.Body("MessageText", null),
            Theme.Button("ClaimButton", "FreeGift_Claim", ButtonKind.Go).OnClick(tutorial.OnClickClaimBtn));
        var visitStore = Card("VisitStorePopUp", "FreeGift_LastTitle",
            Ui.Row("Pictures", Gap.Medium, Theme.Icon("Moves", "Icons/moves", 110), Theme.Icon("Gem", "Icons/gem", 110),
                Theme.Icon("Booster", "Boosters/Bomb", 110)),
            Theme.Body("Message", null),
            Theme.Button("OkButton", "FreeGift_Ok", ButtonKind.Go).OnClick(tutorial.OnClickVisitStoreOKBtn).ClosesOnBackKey());

        // The background is kept apart from the root because ShowFreeSpin switches off the dimming
        // image alone, while the tutorial stays active.
        var root = Ui.Fill(Template, Palette.Dim, welcome, character, arrow, gemsButton, starter.Hidden(), visitStore.Hidden())
            .Stretch(-Gap.Small).KeepPart(out Image background);
        // This has to be filled before the component joins the root, since OnEnabled starts with
        // HideParts, which reads these nodes.
        tutorial.parts = new Parts
        {
            WelcomeMessage = welcome,
            FreeStarter = starter,
            VisitStorePopUp = visitStore,
            tutorialCharacter = character,
            arrowImage = arrow,
            gemsButton = gemsButton,
            background = background,
        };
        return root.With(tutorial);
    }

    /// <summary>
    /// Animate looks for Sparkle beneath Gems, so it must stay a child of the icon.
    /// </summary>
    [Template(CongratsTemplate)]
    private static Node BuildCongrats() => Card("CongratsPopUp", "FreeGift_Congrats",
        new Node("Prize", Ui.Picture("Rays", "Effects/rays").Tinted(Palette.Gold).Sized(420).Floats(),
            Theme.Icon("Gems", "Icons/gem_pile_large", 230).With(Ui.Picture("Sparkle", "Effects/sparkle").Sized(120).At(70, 60))).Sized(320, 280),
        Theme.Body("Message", null),
        Theme.Button("GreenButton", "FreeGift_Continue", ButtonKind.Go));

    /// <summary>
    /// The button has no action yet: ShowBonusPopUp binds it when it creates the note.
    /// </summary>
    [Template(BonusTemplate)]
    private static Node BuildBonus() => Card("BonusPopUp", "FreeGift_ThankYouTitle",
        new Node("Prize", Theme.Rays(340), Theme.Icon("Gift", "Icons/gift", 200)).Sized(300, 240),
        Theme.Body("Message", null),
        Theme.Button("GreenButton", "FreeGift_Continue", ButtonKind.Go));

    /// <summary>A panel of the kit with its ribbon, without a dimmer of its own: the tutorial's background dims the map.</summary>
    private static Node Card(string name, string titleKey, params ReadOnlySpan<SceneObject?> rows) =>
        Theme.Panel(name, CardWidth, 0,
            new StackLayout(Axis.Vertical, Gap.Medium) { Padding = new Insets(60, 104, 60, 58), FitsWidth = false },
            new ShrinkToScreen(), new PopupShow(), new PopupHide(),
            Theme.Ribbon("Ribbon", titleKey, 560).At(Anchor.Top, 0, -24).Floats()).With(rows);
}
