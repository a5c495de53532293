namespace Plumora.Game;

public static partial class Theme
{
    /// <summary>A counter of gems or lives: an "Icon" over the left end and a "Text".</summary>
    public static Node Pill(string name, string icon, string? text = null, float width = 220) =>
        Ui.Surface(name, "Kit/pill",
            Ui.Text("Text", TextStyles.Number.Sized(34), text).Stretch(new Insets(56, 4, 24, 4)),
            Icon("Icon", icon, 80).At(Anchor.Left, 14, 2)).Sized(width, 60);

    /// <summary>A red count for the corner of a button; its label is "Text".</summary>
    public static Node Badge(string name, string? text = null) =>
        Ui.Surface(name, "Kit/badge",
            Ui.Text("Text", TextStyles.OutlinedIn(Color.Hex(0x82161E)).Sized(27) with { Wraps = false }, text).Stretch(3))
            .Sized(52, 48).Untouchable();

    public static Node ProgressBar(string name, float width, float height = 40) =>
        Ui.Surface(name, "Kit/bar_track", Ui.Surface("Fill", "Kit/bar_fill").Sized(0, height).Dock(Anchor.Left).Keep(out var fill),
            new ProgressBar(fill))
            .Sized(width, height).Untouchable();

    /// <summary>A prize or a goal: its "Icon" on a tile, with the "Amount" over the lower edge.</summary>
    public static Node RewardCell(string name, string? sprite, string? amount, float size = 140) =>
        Ui.Surface(name, "Kit/cell",
            Ui.Picture("Icon", sprite is null ? null : Sprite.Load(sprite)).Sized(size * 0.72f).At(0, size * 0.05f),
            Ui.Text("Amount", TextStyles.Number.Sized(size * 0.27f), amount).Sized(size, size * 0.4f).At(Anchor.Bottom, 0, size * 0.13f))
                .Sized(size);

    public static Node Spinner(string name = "Spinner") => Ui.Picture(name, "Kit/spinner", new Idle { Spin = -300 });

    /// <summary>Turning rays to lie behind a prize.</summary>
    public static Node Rays(float size) => Icon("Rays", "Effects/rays", size).Tinted(Palette.Gold).With(new Idle { Spin = -14 }).Floats();

    /// <summary>Glints that come and go over an area.</summary>
    public static Node Sparkles(float width, float height, float perSecond = 6) => new Node("Sparkles", new Particles("Effects/sparkle")
    {
        Rate = perSecond,
        Area = new Vector2(width, height),
        Lifetime = (0.7f, 1.2f),
        Size = (28, 60),
        Spin = (-60, 60),
        SizeOverLife = new Curve((0, 0), (0.4f, 1), (1, 0)),
        Palette = [Color.White, Palette.Cream],
    }).Floats();

    /// <summary>One shower of confetti, thrown upwards when it appears.</summary>
    public static Node Confetti(int pieces = 60) =>
        new Node("Confetti", new Particles("Effects/confetti", "Effects/confetti", "Effects/star")
        {
            Burst = pieces,
            Angle = (30, 150),
            Speed = (500, 1500),
            Drag = 2.2f,
            Gravity = 420,
            Lifetime = (1.6f, 2.6f),
            Size = (20, 36),
            StartRotation = (0, 360),
            Spin = (-400, 400),
            Palette = Palette.Festive,
        }).Floats();
}
