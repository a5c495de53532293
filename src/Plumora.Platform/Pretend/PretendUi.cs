namespace Plumora.Platform;

/// <summary>
/// The plain, neutral look of the system's own sheets. The stand-ins draw with it rather than with the game's kit, so that no
/// player takes a pretend purchase, advert or survey for a real one.
/// </summary>
internal static class PretendUi
{
    /// <summary>Above the game's popups and its alerts, as a phone's own sheets are.</summary>
    public const int AboveEverything = 200;

    public const float Width = Canvas.Width;
    public const float Margin = 48;
    public const float InnerWidth = Width - 2 * Margin;
    public const float ButtonHeight = 96;

    public static readonly Color Ink = Color.Hex(0x202124);
    public static readonly Color Quiet = Color.Hex(0x5F6368);
    public static readonly Color Accent = Color.Hex(0x1A73E8);
    public static readonly Color Paper = Color.Hex(0xFFFFFF);
    public static readonly Color Rule = Color.Hex(0xDADCE0);
    public static readonly Color Choosable = Color.Hex(0xE8F0FE);
    public static readonly Color Dim = new(0, 0, 0, 0.55f);

    /// <summary>
    /// A canvas over the whole window, over what any of the game's cameras shows, that swallows every touch and outlives a change
    /// of scene.
    /// </summary>
    public static Node Screen(string name, Color backdrop, params ReadOnlySpan<SceneObject?> parts)
    {
        var screen = Canvas.OnScreen(name, AboveEverything, [Ui.Fill("Backdrop", backdrop), .. parts]).KeepAcrossScenes();
        screen.Require<Canvas>().OverEveryCamera = true;
        return screen;
    }

    /// <summary>A white sheet that rises from the foot of the screen, with its rows from top to bottom.</summary>
    public static Node Sheet(params ReadOnlySpan<SceneObject?> rows)
    {
        // The rounded foot lies below the screen's edge, so only the top corners show.
        const float Hidden = 40;
        var layout = new StackLayout(Axis.Vertical, 18) { Padding = new Insets(Margin, 24, Margin, 48 + Hidden), FitsWidth = false };
        return new Node("Sheet", new Image { Color = Paper, CornerRadius = 40 }, layout)
            .Sized(Width, 0).Dock(Anchor.Bottom, 0, -Hidden)
            .With([Grip(), .. rows]);
    }

    /// <summary>A line of text in the current language; a term without a translation shows as itself.</summary>
    public static Node Term(string name, string term, float size, Color color, FontWeight weight = FontWeight.Medium,
        TextAlign align = TextAlign.Left, float height = 0) =>
        Text(name, "", size, color, weight, align, height).With(new LocalizedLabel { Term = term });

    /// <summary>A line of text as it stands, such as a product's name or price.</summary>
    public static Node Text(string name, string text, float size, Color color, FontWeight weight = FontWeight.Medium,
        TextAlign align = TextAlign.Left, float height = 0)
    {
        var style = new TextStyle { Size = size, Color = color, Weight = weight, Align = align, MinScale = 0.6f };
        return Ui.Text(name, style, text).Sized(InnerWidth, height > 0 ? height : size * 1.5f);
    }

    /// <summary>A full-width button: filled for the one thing to do, plain text for the way out.</summary>
    public static Node Button(string name, string term, bool isMain, Action clicked, float width = InnerWidth)
    {
        var label = Term("Text", term, 32, isMain ? Paper : Accent, FontWeight.Bold, TextAlign.Center).Stretch(new Insets(16, 18));
        var face = new Image { Color = isMain ? Accent : Paper, CornerRadius = ButtonHeight / 2 };
        return new Node(name, face, new Button(clicked)).Sized(width, ButtonHeight).With(label);
    }

    /// <summary>One of several answers to choose from, quieter than the one thing to do.</summary>
    public static Node Choice(string name, string term, Action clicked)
    {
        var label = Term("Text", term, 30, Ink, FontWeight.Bold, TextAlign.Center).Stretch(new Insets(16, 18));
        return new Node(name, new Image { Color = Choosable, CornerRadius = 20 }, new Button(clicked)).Sized(InnerWidth, ButtonHeight).With(label);
    }

    /// <summary>A thin line between parts of a sheet.</summary>
    public static Node Divider() => new Node("Divider", new Image { Color = Rule, CatchesTouches = false }).Sized(InnerWidth, 2);

    private static Node Grip() =>
        Ui.Row("GripRow", 0, new Node("Grip", new Image { Color = Rule, CornerRadius = 4, CatchesTouches = false }).Sized(72, 8));
}

/// <summary>Calls that wait for frames of game time without a node to hang them on.</summary>
public static class GameTime
{
    public static void After(App app, double seconds, Action then)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds * Time.FramesPerSecond));
        void Count()
        {
            if (--frames > 0)
                return;
            app.Stepped -= Count;
            Guard.Run(then);
        }

        app.Stepped += Count;
    }
}
