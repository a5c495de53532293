/*
 * Shows the state of a LocalWebView as a page under a title bar and over a toolbar. Build lays out
 * the canvas once and attaches the screen to it; the column of the page starts empty, and the
 * title and buttons take their state from the view only when Refresh runs. Refresh redraws the
 * blocks when the view holds a different document, passing each through Draw. Input goes the other
 * way: the buttons, Escape and PageLinks call the view, and what they change is seen here at the
 * next Refresh.
 */
namespace Plumora.Platform;

/// <summary>
/// The plain page view of a phone, not the game's own look: a bar with the close control and the title, the page, and a
/// toolbar with back and forward.
/// </summary>
internal sealed class PageViewScreen(LocalWebView view, Label title, Node page, ScrollList scroll, Node loading, Button back, Button forward)
    : Component
{
    private const float BarHeight = 128;
    private const float ToolbarHeight = 104;
    private const float Margin = 40;
    /// <summary>
    /// The same Margin pads the column in Build, so a block of this width fills the column exactly.
    /// </summary>
    private const float PageWidth = Canvas.Width - 2 * Margin;
    private const float MarkerWidth = 40;

    private static readonly Color Paper = Color.Hex(0xFFFFFF);
    private static readonly Color BarColor = Color.Hex(0xF6F6F8);
    private static readonly Color Divider = Color.Hex(0xD8D8DE);
    private static readonly Color Ink = Color.Hex(0x1F1F24);
    private static readonly Color Quiet = Color.Hex(0x6E6E76);
    private static readonly Color CodeBack = Color.Hex(0xF2EFF3);
    /// <summary>
    /// The other text styles here are copies of this one with a few values changed. MinScale 1
    /// keeps page text at its full size; only the title lowers it, to shrink on its single line.
    /// </summary>
    private static readonly TextStyle Body = new() { Size = 30, Weight = FontWeight.Medium, Color = Ink, Align = TextAlign.Left, MinScale = 1 };

    /// <summary>
    /// The document whose blocks stand in the column now, null before the first. Refresh compares
    /// against it to decide whether to draw again.
    /// </summary>
    private PageDocument? shown;

    public static Node Build(LocalWebView view)
    {
        var page = Ui.Column("Page", 22).Sized(Canvas.Width, 0);
        page.Require<StackLayout>().Padding = new Insets(Margin, 36, Margin, 56);
        page.Require<StackLayout>().Alignment = Anchor.TopLeft;
        // The insets keep the scrolling area between the bars: 128 off the top and 104 off the
        // foot. Keep and KeepPart hand out the nodes and parts while the tree is being built, so
        // they can be used only after this statement.
        var canvas = Canvas.OverEverything("PageView", LocalWebView.SortingOrder,
            Ui.Fill("Paper", Paper),
            Ui.Scroll("Body", page).Stretch(new Insets(0, BarHeight, 0, ToolbarHeight)).Keep(out var body),
            Ui.Text("Loading", Body with { Color = Quiet, Align = TextAlign.Center }).Sized(PageWidth, 60).Keep(out var loading)
                .With(new LocalizedLabel { Term = "PageView_Loading" }),
            Bar("Bar", Anchor.Top, BarHeight,
                IconButton("Close", PageIcons.Close(), view.Close).At(Anchor.Left, 64, 0),
                Ui.Text("Title", Body with { Size = 32, Weight = FontWeight.Bold, Align = TextAlign.Center, Wraps = false, MinScale = 0.6f })
                    .Sized(Canvas.Width - 2 * 128, 48).At(0, 18).KeepPart(out Label titleLabel),
                Ui.Row("Where", 8,
                    Ui.Picture("Lock", PageIcons.Lock()).Sized(22),
                    new Node("Note", new Label(Body with { Size = 22, Color = Quiet }) { FitsWidth = true }, new LocalizedLabel { Term = "PageView_BuiltIn" })
                        .Sized(0, 40)).At(0, -26)),
            Bar("Toolbar", Anchor.Bottom, ToolbarHeight,
                IconButton("Back", PageIcons.Back(), view.GoBack).At(Anchor.Left, 80, 0).KeepPart(out Button back),
                IconButton("Forward", PageIcons.Forward(), view.GoForward).At(Anchor.Left, 200, 0).KeepPart(out Button forward)));
        return canvas.With(new PageViewScreen(view, titleLabel, page, body.Require<ScrollList>(), loading, back, forward));
    }

    /// <summary>Shows what the view has now: the loading note, or a page that has just arrived, from its top.</summary>
    public void Refresh()
    {
        // The note also stands when there is no page at all. While a next page loads, the old
        // blocks stay in the column but are hidden, and the title is blank.
        loading.Active = view.IsLoading || view.Page is null;
        page.Active = !loading.Active;
        title.Text = view.Page is null || view.IsLoading ? "" : view.Title;
        back.Interactable = view.CanGoBack;
        forward.Interactable = view.CanGoForward;
        // A Refresh for the same document, such as one that only changes the buttons, leaves the
        // blocks and the reader's scroll position alone.
        if (view.Page is { } document && document != shown)
        {
            shown = document;
            // Loops over a copy, because destroying a child may change Children during the loop.
            foreach (var old in page.Children.ToList())
            {
                // Out of the column at once, not at the end of the frame.
                old.Active = false;
                old.Destroy();
            }

            foreach (var block in document.Blocks)
                page.Add(Draw(block));
            scroll.Offset = 0;
        }
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(Key.Escape, view))
            view.Close();
    }

    /// <summary>A bar across the whole width at the top or the foot, with a hairline towards the page.</summary>
    private static Node Bar(string name, Vector2 edge, float height, params ReadOnlySpan<SceneObject?> parts)
    {
        const float Hairline = 2;
        // The insets leave only the hairline uncovered on the side facing the page: with a height
        // of 128, the top bar's divider is inset 126 from above, and the toolbar's is inset from
        // below in the same way.
        var bar = new Node(name, new Image { Color = BarColor }).With(parts)
            .With(Ui.Fill("Divider", Divider).Stretch(edge == Anchor.Top ? new Insets(0, height - Hairline, 0, 0) : new Insets(0, 0, 0, height - Hairline)));
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot, bar.SizeDelta) = (edge with { X = 0 }, edge with { X = 1 }, edge, new Vector2(0, height));
        return bar;
    }

    private static Node IconButton(string name, Sprite icon, Action click)
    {
        // The clear image gives the button a 96 by 96 face around a glyph of only 44.
        var image = new Image { Color = Color.Clear };
        var glyph = Ui.Picture("Icon", icon).Sized(44);
        var button = new Button(click);
        // The face is invisible, so the state has to show on the glyph: faint when disabled, as
        // Back is when CanGoBack is false, and half faded while pressed.
        button.StateChanged += state => glyph.Require<Renderer>().Color = state switch
        {
            ButtonState.Disabled => Color.White.WithAlpha(0.3f),
            ButtonState.Pressed => Color.White.WithAlpha(0.55f),
            _ => Color.White,
        };
        return new Node(name, image, button).Sized(96).With(glyph);
    }

    /// <summary>
    /// Picks the text style first, then the layout around it. A kind without a case of its own
    /// becomes a plain paragraph in the style chosen for it, as headings do.
    /// </summary>
    private Node Draw(PageBlock block)
    {
        var style = block.Kind switch
        {
            BlockKind.Heading => Body with { Size = 44, Weight = FontWeight.Black },
            BlockKind.Subheading => Body with { Size = 34, Weight = FontWeight.Black },
            BlockKind.Quote => Body with { Color = Quiet },
            BlockKind.Code => Body with { Size = 26, Color = Color.Hex(0x8C2F5A) },
            _ => Body,
        };

        // Widths add up to PageWidth in each case: a bullet's marker takes 40 and its text the
        // rest, and the code box has 20 of padding on both sides of a text 40 narrower. Bullets
        // gather at the top left so the marker stays beside the first line of an item that wraps.
        return block.Kind switch
        {
            BlockKind.Rule => new Node("Rule", new Image { Color = Divider }).Sized(PageWidth, 2),
            BlockKind.Bullet => Ui.Row("Item", 0,
                Text("Marker", style, block.Marker, MarkerWidth),
                Paragraph(block, style, PageWidth - MarkerWidth)).With(new Aligned(Anchor.TopLeft)),
            BlockKind.Code => new Node("CodeBox", new Image { Color = CodeBack, CornerRadius = 10 })
                .With(new StackLayout(Axis.Vertical, 0) { Padding = new Insets(20, 14, 20, 14) }, Paragraph(block, style, PageWidth - 40)),
            BlockKind.Quote => Ui.Row("Quote", 0, Ui.Space(MarkerWidth), Paragraph(block, style, PageWidth - MarkerWidth)),
            _ => Paragraph(block, style, PageWidth),
        };
    }

    /// <summary>
    /// Only a label with links catches touches. PageLinks must sit on the same node as the label,
    /// since it looks for it there.
    /// </summary>
    private Node Paragraph(PageBlock block, TextStyle style, float width)
    {
        var node = Text(block.Kind.ToString(), style, block.Text, width);
        if (block.HasLinks)
        {
            node.Require<Label>().CatchesTouches = true;
            node.With(new PageLinks(view));
        }

        return node;
    }

    /// <summary>
    /// The width is fixed and the height starts at 0; FitsHeight lets the label grow to its wrapped
    /// text.
    /// </summary>
    private static Node Text(string name, TextStyle style, string text, float width) =>
        new Node(name, new Label(style, text) { FitsHeight = true }).Sized(width, 0);

    /// <summary>Sets where the children of a row gather as it is made.</summary>
    private sealed class Aligned(Vector2 anchor) : Component
    {
        /// <summary>
        /// Runs once the component is on its row, whose StackLayout must already exist. This lets
        /// Draw set the alignment inside a single expression.
        /// </summary>
        protected override void OnCreated() => Node.Require<StackLayout>().Alignment = anchor;
    }
}

/// <summary>Follows the link under the pointer when a paragraph is clicked; a drag scrolls the page instead.</summary>
internal sealed class PageLinks(LocalWebView view) : Component, IPointerHandler
{
    void IPointerHandler.OnRelease(bool click)
    {
        // LinkAt gives null where the pointer is on no link, and then the click does nothing.
        if (click && Node.Require<Label>().LinkAt(Input.PointerIn(Node)) is { } link)
            view.Follow(link);
    }
}
