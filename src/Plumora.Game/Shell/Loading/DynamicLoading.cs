/*
 * Builds two variants of a loading screen under one node, both hidden, and picks one whenever the
 * component is enabled. Build hands the component both nodes, the heroine's picture and the
 * message label; OnEnabled then compares the highest unlocked level with a limit from the settings
 * and activates the matching variant. As the choice is made anew on each enabling, one instance
 * can be hidden and shown again while the player advances.
 */
namespace Plumora.Game.Shell;

/// <summary>The screen between two places of the game. A beginner gets the heroine on her way, everybody else a hint.</summary>
public sealed class DynamicLoading : Component
{
    public const string TemplateName = "Pell/GenericLoadingForFirstStart";
    public const string Scenery = "Loading/plain";

    private const string FirstMessage = "GenericLoadingForFirstStart_StartingMessage";
    private const string LaterMessage = "GenericLoadingForFirstStart_StartingMessage2";

    private static readonly Color HintBackdrop = Color.Hex(0x008375);

    public required Node startingLevelsObjects;
    public required Node otherObjects;
    public required Image loadingImage;
    public required LocalizedLabel startingLevelsText;

    [Template(TemplateName)]
    public static Node Build()
    {
        var starting = Ui.Surface("StartingLevels", Scenery,
            TitleArt.Motes(),
            TitleArt.Logo(),
            Ui.Picture("Heroine", "Heroine/happy").Sized(440).At(0, -110)
                .With(new Idle { Swell = 0.02f, Period = 1.2f }).KeepPart(out Image heroine),
            LoadingProgressController.HintPlate(new LocalizedLabel().Keep(out var message)).At(Anchor.Bottom, 0, 212)).Stretch().Hidden();
        var other = Ui.Fill("OtherLevels", HintBackdrop,
            Theme.Rays(1700).Tinted(Color.Hex(0x7BF0C8).WithAlpha(0.5f)).At(0, -40),
            Theme.Icon("Glow", "Effects/glow", 900).Tinted(Palette.Cream.WithAlpha(0.55f)).At(0, -40),
            Ui.Surface("Shade", "Story/tint").Stretch().Faded(0.5f),
            Ui.Picture("Logo", "Brand/logo", new Idle { Bob = 7 }).Scaled(0.85f).At(Anchor.Top, 0, -240),
            Theme.Character(Mood.Cheering, 460).At(0, -50),
            Theme.Sparkles(640, 640, perSecond: 9),
            LoadingProgressController.HintPlate(new RandomLoadingText()).At(Anchor.Bottom, 0, 212)).Hidden();
        var variants = new DynamicLoading
        {
            startingLevelsObjects = starting,
            otherObjects = other,
            loadingImage = heroine,
            startingLevelsText = message,
        };
        return new Node("GenericLoading", starting, other, LoadingAnim.Build().At(Anchor.Bottom, 0, 80), variants).Stretch();
    }

    protected override void OnEnabled()
    {
        var level = LevelsMap.GetMaximumUnlockedLevel();
        // The limit itself still counts as beginner: with a limit of 10, level 10 shows the
        // heroine and level 11 the hint. Setting both flags together leaves exactly one variant
        // active.
        var isBeginner = level <= DefaultData.SharedData().MaxLevelToShowMap1PriceTrailImageAfter;
        (startingLevelsObjects.Active, otherObjects.Active) = (isBeginner, !isBeginner);
        // Levels 0 and 1 get the happy heroine and the first message, level 2 and up the pointing
        // one and the later message.
        loadingImage.Sprite = Sprite.Load(level < 2 ? "Heroine/happy" : "Heroine/pointing");
        startingLevelsText.Term = level < 2 ? FirstMessage : LaterMessage;
    }
}
