/*
 * Builds the node trees of the hunt's map screen, registered under template paths: the painted map
 * with its levels and chest, the layer of buttons and counters, and the ring effect. ChallengeMap
 * asks the shared MiniChallengesController for the current map, takes the picture from
 * HuntPictures and the points from HuntMapLayout, and brings both to canvas units with
 * PictureScale. The code here only sets the starting state: stars, the player's marker and the
 * unlimited-lives pill are built hidden, for other code to reveal.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The hunt map, its layer of buttons and the ring around the current level.</summary>
internal static class HuntMapTemplates
{
    public const int Levels = 10;

    /// <summary>
    /// Width and height are in picture units and get multiplied by PictureScale; the node, star,
    /// chest and marker sizes below are used unscaled, so the buttons keep their size whatever the
    /// canvas height.
    /// </summary>
    private const float PictureWidth = 800;
    private const float PictureHeight = 1280;
    private const float NodeSize = 118;
    private const float StarSize = 44;
    private const float ChestSize = 190;
    private const float MarkerSize = 112;

    /// <summary>The chest stands a little down the road from its end, clear of the countdown above it.</summary>
    private const float ChestDrop = 40;

    /// <summary>The picture covers the screen's height, so its units are a little larger than the canvas's.</summary>
    public static float PictureScale => Canvas.Height / PictureHeight;

    private static readonly TextStyle NodeNumber = TextStyles.Number.Sized(40);

    /// <summary>
    /// The hunt's current map must be set before this runs, since picture and points are both
    /// looked up by it once. An unknown map still gets the plain zigzag, but its picture may be
    /// null. The chest takes the point after the last level, index 10, and its drop is subtracted
    /// after scaling. On the plain layout at a scale of 1.5, that point (-160, 500) becomes (-240,
    /// 750), and the chest stands at (-240, 710).
    /// </summary>
    [Template("Pell/ChallengeMap")]
    private static Node ChallengeMap()
    {
        var hunt = MiniChallengesController.SharedController();
        var layout = HuntMapLayout.Of(hunt.CurrentMap);
        var scale = PictureScale;
        var picture = HuntPictures.Background(hunt.CurrentChallangeName, hunt.CurrentMap);
        var map = new Node("ChallengeMap",
            new Node("Background", new Image { Sprite = picture }).Sized(PictureWidth * scale, PictureHeight * scale),
            Sparkle("FireLeft").At(-300, -560),
            Sparkle("FireRight").At(300, -560),
            Chest().At(layout.Node(Levels) * scale - new Vector2(0, ChestDrop)),
            new ChallengeMapPath(layout, scale)).Stretch();
        // Levels count from 1 and layout points from 0, so level 1 takes point 0 and level 10
        // takes point 9, leaving point 10 to the chest.
        for (var level = 1; level <= Levels; level++)
            map.Add(LevelNode(level).At(layout.Node(level - 1) * scale));
        return map;
    }

    /// <summary>
    /// Both lives displays share the top right corner, and the unlimited one starts hidden so that
    /// they don't overlap. The displays are untouchable, which leaves the back button as the
    /// layer's only control.
    /// </summary>
    [Template("Pell/ChallengeButtonsParent")]
    private static Node ButtonsParent() =>
        new Node("ChallengeButtonsParent",
            Theme.RoundButton("GoBackBtn", "back", ButtonKind.Leave, 96).At(Anchor.TopLeft, 70, -70).ClosesOnBackKey(),
            Ui.Surface("Timer", "Kit/pill",
                    Theme.Icon("Clock", "Icons/clock", 64).At(Anchor.Left, 8, 2),
                    Ui.Text("TimeText", TextStyles.Number.Sized(34)).Stretch(new Insets(76, 4, 22, 4)))
                .Sized(300, 64).At(Anchor.Top, 0, -70).Untouchable(),
            Theme.Pill("Lifes", "Icons/heart", null, 150).At(Anchor.TopRight, -96, -70).Untouchable(),
            Ui.Surface("ChallengeInfiniteLives", "Kit/pill",
                    Theme.Icon("Icon", "Icons/heart_unlimited", 70).At(Anchor.Left, 6, 2),
                    Ui.Text("LifesTimer", TextStyles.Number.Sized(28)).Stretch(new Insets(74, 4, 16, 4)))
                .Sized(230, 60).At(Anchor.TopRight, -130, -70).Untouchable().Hidden(),
            Marker()).Stretch();

    [Template("Pell/RingEffect")]
    private static Node RingEffect() =>
        new Node("RingEffect",
            Ui.Picture("Ring", "Map/node_ring", new Idle { Swell = 0.08f, Period = 1.2f }).Sized(NodeSize * 1.5f),
            new Node("Rising", new Particles("Effects/sparkle")
            {
                Rate = 5,
                Speed = (30, 80),
                Angle = (70, 110),
                Lifetime = (0.8f, 1.4f),
                Size = (16, 30),
                Palette = [Palette.Gold, Color.White],
            })).Untouchable();

    private static Node LevelNode(int level)
    {
        // The offsets fan the stars around the second one: star 1 lies at (-36, -50) turned by 14,
        // star 2 at (0, -58) upright, star 3 at (36, -50) turned by -14.
        var stars = Enumerable.Range(1, MapLevel.MaxStars).Select(star =>
            Theme.Icon($"Star{star}", "Icons/star", StarSize).At((star - 2) * 36, star == 2 ? -58 : -50).Rotated((2 - star) * 14).Hidden());
        return Theme.Pressable($"Level_{level:00}",
                new Node("Face",
                    Ui.Picture("Open", "Map/node_open").Stretch(),
                    Ui.Picture("Lock", "Map/node_locked").Stretch(),
                    Ui.Text("Number", NodeNumber, $"{level}").Stretch(new Insets(8)),
                    new Node("Stars", [.. stars])).Sized(NodeSize))
            .With(new LevelInfo());
    }

    private static Node Chest() =>
        Theme.Pressable("TreasureChestBoxEnd",
            new Node("Face",
                Theme.Rays(ChestSize * 1.6f),
                Theme.Icon("Chest", "Icons/chest_closed", ChestSize).With(new Idle { Sway = 3, Swell = 0.03f, Period = 1.4f }),
                Theme.Sparkles(ChestSize, ChestSize * 0.8f, 3)).Sized(ChestSize));

    /// <summary>
    /// The bottom pivot makes the marker's position the point its lower edge stands on, so it can
    /// be placed straight on a level.
    /// </summary>
    private static Node Marker() =>
        new Node("PlayerIcon",
            Ui.Picture("Pin", "Map/marker").Stretch(),
            Ui.Picture("CharacterImage", "Heroine/happy").Sized(MarkerSize * 0.44f).At(0, MarkerSize * 0.05f).Hidden(),
            new MoveUpDown(12, 0.5f)).Sized(MarkerSize, MarkerSize * 1.2f).Pivoted(Anchor.Bottom).Untouchable().Hidden();

    private static Node Sparkle(string name) => Theme.Sparkles(220, 160, 2).Named(name);
}
