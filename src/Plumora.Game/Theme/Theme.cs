namespace Plumora.Game;

public enum Mood
{
    Happy,
    Pointing,
    Worried,
    Crying,
    Cheering,
}

/// <summary>
/// The UI kit that every screen is built from. A <c>key</c> is a translation key, and the label follows the language;
/// pass null for a label that code fills.
/// </summary>
public static partial class Theme
{
    public const float PanelWidth = 700;

    /// <summary>The room for a row inside a popup.</summary>
    public const float ContentWidth = 580;

    private const float RibbonHeight = 130;

    /// <summary>
    /// A cream "Panel" over a "Dimmer" that slides in and takes the height of its rows. The ribbon's label is "Title";
    /// with a null key there is no ribbon, with an empty one code fills it.
    /// </summary>
    public static Node Popup(string name, string? titleKey, params ReadOnlySpan<SceneObject?> rows)
    {
        var padding = new Insets(60, titleKey is null ? 60 : 104, 60, 58);
        var panel = Panel("Panel", PanelWidth, 0,
            new StackLayout(Axis.Vertical, Gap.Medium) { Padding = padding, FitsWidth = false },
            new ShrinkToScreen(), new PopupShow(), new PopupHide().Keep(out var hide),
            titleKey is null ? null : Ribbon("Ribbon", titleKey).At(Anchor.Top, 0, -24).Floats());
        return new Node(name, Dimmer(hide), panel.With(rows)).Stretch();
    }

    /// <summary>Darkens and blocks all that is behind. Given a popup's <paramref name="hide"/>, it fades as that slides out.</summary>
    public static Node Dimmer(PopupHide? hide = null) =>
        new Node("Dimmer", new Image { Color = Palette.Dim, HoldsBackdrop = true }, new DimmerFade(hide)).Stretch(-Gap.Small);

    public static Node Panel(string name, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Ui.Surface(name, "Kit/panel").Sized(width, height).With(parts);

    /// <summary>The dark plate of the level screen's bars.</summary>
    public static Node Plate(string name, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Ui.Surface(name, "Kit/plate").Sized(width, height).With(parts);

    /// <summary>A sunken area of a panel that takes the height of its rows.</summary>
    public static Node Well(string name, params ReadOnlySpan<SceneObject?> rows) =>
        Ui.Surface(name, "Kit/inset", new StackLayout(Axis.Vertical, Gap.Small) { Padding = new Insets(Gap.Medium), FitsWidth = false })
            .Sized(ContentWidth, 0).With(rows);

    /// <summary>One entry of a list; anchor its parts to its sides.</summary>
    public static Node ListRow(string name, params ReadOnlySpan<SceneObject?> parts) =>
        Ui.Surface(name, "Kit/row").Sized(ContentWidth, 104).With(parts);

    public static Node Ribbon(string name, string? key, float width = 600) =>
        Ui.Surface(name, "Kit/ribbon", Text("Title", key, TextStyles.Title).Stretch(new Insets(96, 17, 96, 33))).Sized(width, RibbonHeight);

    /// <summary>A bubble that takes the height of its "Text", with a "Tail" below it at <paramref name="tailX"/>.</summary>
    public static Node SpeechBubble(string name, string? key, float width = 520, float tailX = 0) =>
        Ui.Surface(name, "Kit/bubble",
            new StackLayout(Axis.Vertical, Gap.Small) { Padding = new Insets(40, 32, 40, 38), FitsWidth = false },
            Ui.Picture("Tail", "Kit/bubble_tail").At(Anchor.Bottom, tailX, -2).Floats(),
            Paragraph("Text", key, TextStyles.Body, width - 80)).Sized(width, 0);

    /// <summary>The heroine, breathing. She faces right.</summary>
    public static Node Character(Mood mood, float size = 280) =>
        new Node("Character", Ui.Picture("Picture", $"Heroine/{mood.ToString().ToLowerInvariant()}", new Idle { Swell = 0.015f })
            .Pivoted(Anchor.Bottom).Stretch()).Sized(size);

    public static Node Icon(string name, string sprite, float size) => Ui.Picture(name, sprite).Sized(size);

    /// <summary>A label without a size of its own: size it, and its text shrinks to fit.</summary>
    public static Node Text(string name, string? key, TextStyle style) =>
        Ui.Text(name, style).With(string.IsNullOrEmpty(key) ? null : new LocalizedLabel { Term = key });

    /// <summary>Text that wraps at a width and, in a column, takes the height it needs.</summary>
    public static Node Paragraph(string name, string? key, TextStyle style, float width = ContentWidth)
    {
        var node = Text(name, key, style).Sized(width, 0);
        node.Require<Label>().FitsHeight = true;
        return node;
    }

    public static Node Body(string name, string? key) => Paragraph(name, key, TextStyles.Body);

    public static Node Heading(string name, string? key) => Paragraph(name, key, TextStyles.Heading);

    /// <summary>A heavy figure that, in a row, takes the width it needs.</summary>
    public static Node Number(string name, string? text, float size = 40) =>
        new Node(name, new Label(TextStyles.Number.Sized(size), text) { FitsWidth = true }).Sized(0, size * 1.5f);
}
