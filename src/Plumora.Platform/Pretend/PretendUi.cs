namespace Plumora.Platform;

/// <summary>
/// The plain, neutral look of the phone's own sheets. The stand-ins draw with it rather than with the game's kit, so that no
/// player takes a pretend purchase, advert, survey, sign-in or leaderboard for a real one. The store, the advert and the survey
/// rise as a white <see cref="Sheet"/> across the whole width; the sign-ins and the leaderboard stand in a grey <see cref="Card"/>.
/// </summary>
public static class PretendUi
{
    /// <summary>Above the game's popups and its alerts, as a phone's own sheets are.</summary>
    public const int AboveEverything = 200;

    /// <summary>Above the game's popups, below the system's alerts.</summary>
    public const int AbovePopups = 90;

    public const float Width = Canvas.Width;
    public const float Margin = 48;
    public const float InnerWidth = Width - 2 * Margin;
    public const float ButtonHeight = 96;

    /// <summary>How long a sheet takes no press after it is shown, as a phone's own sheet takes none while it rises.</summary>
    public const float AppearSeconds = 0.3f;

    public static readonly Color Ink = Color.Hex(0x202124);
    public static readonly Color Quiet = Color.Hex(0x5F6368);
    public static readonly Color Accent = Color.Hex(0x1A73E8);
    public static readonly Color Paper = Color.Hex(0xFFFFFF);
    public static readonly Color Rule = Color.Hex(0xDADCE0);
    public static readonly Color Choosable = Color.Hex(0xE8F0FE);
    public static readonly Color Dim = new(0, 0, 0, 0.55f);

    /// <summary>A canvas over the whole window, above everything, that swallows every touch and outlives a change of scene.</summary>
    public static Node Screen(string name, Color backdrop, params ReadOnlySpan<SceneObject?> parts) =>
        Screen(name, AboveEverything, Ui.Fill("Backdrop", backdrop), parts);

    /// <summary>
    /// A canvas over the whole window and every camera, at a sorting order, on a backdrop of the caller's, that outlives a change
    /// of scene. A press that begins in its first moments, such as the next of a player's quick clicks on what was there before,
    /// clicks nothing on it.
    /// </summary>
    public static Node Screen(string name, int order, Node backdrop, params ReadOnlySpan<SceneObject?> parts) =>
        Canvas.OverEverything(name, order, [backdrop, .. parts, new Appearing(AppearSeconds)]).KeepAcrossScenes();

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
        Term(name, term, Style(size, color, weight, align), InnerWidth, height > 0 ? height : size * 1.5f);

    /// <summary>Text in the current language in a box of its own size; a term without a translation shows as itself.</summary>
    public static Node Term(string name, string term, TextStyle style, float width, float height) =>
        Ui.Text(name, style).Sized(width, height).With(new LocalizedLabel { Term = term });

    /// <summary>A line of text as it stands, such as a product's name or price.</summary>
    public static Node Text(string name, string text, float size, Color color, FontWeight weight = FontWeight.Medium,
        TextAlign align = TextAlign.Left, float height = 0) =>
        Ui.Text(name, Style(size, color, weight, align), text).Sized(InnerWidth, height > 0 ? height : size * 1.5f);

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

    private static TextStyle Style(float size, Color color, FontWeight weight, TextAlign align) =>
        new() { Size = size, Color = color, Weight = weight, Align = align, MinScale = 0.6f };

    private static Node Grip() =>
        Ui.Row("GripRow", 0, new Node("Grip", new Image { Color = Rule, CornerRadius = 4, CatchesTouches = false }).Sized(72, 8));

    /// <summary>
    /// The grey card of the sign-ins and the leaderboard: narrower than the screen, a little above its foot, with white rows, a
    /// blue button for the one thing to do and a grey one for the way out.
    /// </summary>
    public static class Card
    {
        public const float Width = 740, Inner = 660, RowHeight = 88, ButtonHeight = 88;

        public static readonly Color Scrim = Color.Hex(0x10131A).WithAlpha(0.55f);
        public static readonly TextStyle Plain = new() { Size = 30, Weight = FontWeight.Medium, Color = Color.Hex(0x1F2430), MinScale = 0.7f };
        public static readonly TextStyle Muted = Plain with { Size = 26, Color = Color.Hex(0x5E6675) };
        public static readonly TextStyle Tag = Muted with { Size = 24, Weight = FontWeight.Bold, Color = Color.Hex(0xB4432F) };
        public static readonly TextStyle Title = Plain with { Size = 40, Weight = FontWeight.Bold };
        public static readonly TextStyle OnBlue = Plain with { Size = 32, Weight = FontWeight.Bold, Color = Color.White, Wraps = false };
        public static readonly TextStyle OnGrey = OnBlue with { Color = Color.Hex(0x1F2430) };

        /// <summary>The card at the bottom of the screen, as tall as its rows, which stand in its child "Rows".</summary>
        public static Node Sheet(string name, SceneObject?[] rows)
        {
            const float Padding = 44, Gap = 18;
            var column = Ui.Column("Rows", Gap, rows).Dock(Anchor.Top, 0, -Padding);
            var height = rows.OfType<Node>().Sum(row => row.Size.Y) + Gap * (rows.OfType<Node>().Count() - 1) + 2 * Padding;
            return Surface(name, "Sheets/panel", Width, height, column).Dock(Anchor.Bottom, 0, 24);
        }

        /// <summary>A white row across the card, such as an account or a place on the board.</summary>
        public static Node Row(string name, params ReadOnlySpan<SceneObject?> parts) => Surface(name, "Sheets/row", Inner, RowHeight, parts);

        /// <summary>A white box with a border, to type in.</summary>
        public static Node Field(string name, params ReadOnlySpan<SceneObject?> parts) => Surface(name, "Sheets/field", Inner, ButtonHeight, parts);

        /// <summary>One line of text in the current language, shrunk rather than wrapped.</summary>
        public static Node Line(string name, string term, TextStyle style, float height) =>
            PretendUi.Term(name, term, style with { Wraps = false }, Inner, height);

        /// <summary>A few lines of text in the current language.</summary>
        public static Node Paragraph(string name, string term, TextStyle style) =>
            PretendUi.Term(name, term, style, Inner, style.Size * 2.6f);

        /// <summary>A button across the card: blue for the one thing to do, grey for the way out.</summary>
        public static Node Button(string name, string term, bool isMain, Action clicked) =>
            Surface(name, isMain ? "Sheets/button_blue" : "Sheets/button_grey", Inner, ButtonHeight,
                Ui.Text("Text", isMain ? OnBlue : OnGrey).Stretch(new Insets(16, 6)).With(new LocalizedLabel { Term = term }))
            .With(new Button(clicked));

        private static Node Surface(string name, string sprite, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
            Ui.Surface(name, sprite, parts).Sized(width, height);
    }
}
