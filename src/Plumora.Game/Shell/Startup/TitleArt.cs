namespace Plumora.Game.Shell;

/// <summary>The title picture and its logo, alike in all three scenes so that the changes between them do not show.</summary>
internal static class TitleArt
{
    /// <summary>From the logo's place to where it is out of sight.</summary>
    public static readonly Vector2 LogoDrop = new(0, 700);

    private static readonly Color Sunlight = Color.Hex(0xFFF3C4);

    /// <summary>The countryside with motes of light rising through it. It catches every touch.</summary>
    public static Node Backdrop(string name, params ReadOnlySpan<SceneObject?> parts) =>
        Ui.Surface(name, "Loading/title", Motes()).Stretch().With(parts);

    public static Node Logo() =>
        new Node("Logo",
            Ui.Picture("Rays", "Effects/rays", new Idle { Spin = -6 }).Sized(860).Tinted(Sunlight.WithAlpha(0.45f)),
            Ui.Picture("Lettering", "Brand/logo", new Idle { Bob = 9, Period = 2.8f },
                Sparkle(-268, 78, 70), Sparkle(40, -62, 48), Sparkle(286, 44, 62))).At(Anchor.Top, 0, -250);

    /// <summary>Lowers a popup and clears its dimmer, so that the title stays in view above it.</summary>
    public static Node BelowLogo(Node popup)
    {
        popup.Find("Dimmer")!.Tinted(Color.Clear);
        popup.Find("Panel")!.Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 60);
        return popup;
    }

    public static Node Motes() => new("Motes", new Particles("Effects/sparkle", "Effects/dot")
    {
        Rate = 9,
        Area = new Vector2(Canvas.Width, Canvas.Height * 0.8f),
        Lifetime = (1.6f, 3.2f),
        Angle = (70, 110),
        Speed = (12, 40),
        Size = (14, 40),
        Spin = (-50, 50),
        Palette = [Color.White, Sunlight],
        SizeOverLife = new Curve((0, 0), (0.4f, 1), (1, 0)),
        AlphaOverLife = Curve.One,
    });

    private static Node Sparkle(float x, float y, float size) =>
        Ui.Picture("Sparkle", "Effects/sparkle", new Idle { Spin = 80, Swell = 0.3f, Period = size / 50 }).Sized(size).At(x, y);
}
