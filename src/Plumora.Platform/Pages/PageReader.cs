/*
 * Turns Markdown into a flat list of blocks whose text is label markup. Read parses the source and
 * passes each top-level block to Add, which calls itself for lists and quotes; Text and Write do
 * the same for the inline content of headings and paragraphs. Nesting survives just as a block's
 * kind and marker. Source text must pass through Escaped before it is joined with the tags written
 * here, or the label would take the page's words for markup.
 */
using System.Text;
using System.Text.RegularExpressions;
using Markdig;
using Markdig.Syntax;
using Markdig.Syntax.Inlines;

namespace Plumora.Platform;

internal enum BlockKind
{
    Heading,
    Subheading,
    Paragraph,
    Bullet,
    Quote,
    Code,
    Rule,
}

/// <summary>One block of a page. Its text is label markup, in which a link is a <c>link</c> tag around its words.</summary>
/// <param name="Marker">What stands before a list item: a bullet or its number.</param>
internal sealed record PageBlock(BlockKind Kind, string Text, bool HasLinks = false, string Marker = "");

/// <summary>
/// The title is plain text, while the text of the blocks holds markup.
/// </summary>
internal sealed record PageDocument(string Title, IReadOnlyList<PageBlock> Blocks);

/// <summary>Reads a page written in Markdown into the blocks that the page view draws. Raw HTML and pictures are left out.</summary>
internal static partial class PageReader
{
    private const string LinkColor = "#1a5fd0";
    private const string CodeColor = "#8c2f5a";

    /// <summary>
    /// Built without extensions, so tables and other additions to basic Markdown are read as
    /// ordinary text.
    /// </summary>
    private static readonly MarkdownPipeline Pipeline = new MarkdownPipelineBuilder().Build();

    public static PageDocument Read(string markdown, string fallbackTitle)
    {
        var blocks = new List<PageBlock>();
        foreach (var block in Markdown.Parse(markdown, Pipeline))
            Add(block, blocks, depth: 0);

        // The first level-one heading names the page, wherever it stands. "# The **Map**" is
        // stored as "The <b>Map</b>" and gives the title "The Map"; a page with only smaller
        // headings gets the fallback.
        var title = blocks.FirstOrDefault(block => block.Kind == BlockKind.Heading)?.Text;
        return new PageDocument(title is null ? fallbackTitle : PlainText().Replace(title, ""), blocks);
    }

    /// <summary>
    /// Depth counts the quotes around the block, and marker is empty outside a list item. A block
    /// type without a case, such as raw HTML, adds nothing.
    /// </summary>
    private static void Add(Block block, List<PageBlock> blocks, int depth, string marker = "")
    {
        switch (block)
        {
            case HeadingBlock heading:
                blocks.Add(Text(heading.Level == 1 ? BlockKind.Heading : BlockKind.Subheading, heading.Inline));
                break;
            case ParagraphBlock paragraph:
                // The marker is tested before the depth, so a list item inside a quote is a
                // Bullet, while a quote inside a list item passes no marker on and stays a Quote.
                blocks.Add(Text(marker != "" ? BlockKind.Bullet : depth > 0 ? BlockKind.Quote : BlockKind.Paragraph, paragraph.Inline) with
                {
                    Marker = marker,
                });
                break;
            case ListBlock list:
                // A list that begins with "3." goes on with "4.". Bullet lists have no start to
                // parse and fall back to 1, which they do not use.
                var number = int.TryParse(list.OrderedStart, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var start) ? start : 1;
                foreach (var item in list.OfType<ListItemBlock>())
                {
                    var itemMarker = list.IsOrdered ? $"{number++}." : "•";
                    foreach (var part in item)
                    {
                        Add(part, blocks, depth, itemMarker);
                        // Later parts of the same item get a blank marker instead of an empty one,
                        // so a second paragraph is still a Bullet but shows no second number. A
                        // nested list ignores the marker it is given and makes its own.
                        itemMarker = " ";
                    }
                }

                break;
            case QuoteBlock quote:
                foreach (var part in quote)
                    Add(part, blocks, depth + 1);
                break;
            case CodeBlock code:
                // The array behind Lines can have more slots than lines, so Take keeps the unused
                // ones out of the text.
                blocks.Add(new PageBlock(BlockKind.Code, Escaped(string.Join('\n', code.Lines.Lines.Take(code.Lines.Count)).TrimEnd())));
                break;
            case ThematicBreakBlock:
                blocks.Add(new PageBlock(BlockKind.Rule, ""));
                break;
        }
    }

    private static PageBlock Text(BlockKind kind, ContainerInline? inline)
    {
        var text = new StringBuilder();
        var hasLinks = false;
        // A null inline, as for an empty heading, skips the loop and gives an empty text.
        Write(inline, text, ref hasLinks);
        return new PageBlock(kind, text.ToString().Trim(), hasLinks);
    }

    private static void Write(Inline? inline, StringBuilder text, ref bool hasLinks)
    {
        // Walks the siblings from the given inline on and calls itself for children. Links and
        // emphasis are containers too, so the general container case has to stay last or it would
        // swallow them.
        for (; inline is not null; inline = inline.NextSibling)
        {
            switch (inline)
            {
                case LiteralInline literal:
                    text.Append(Escaped(literal.Content.ToString()));
                    break;
                case CodeInline code:
                    text.Append($"<color={CodeColor}>").Append(Escaped(code.Content)).Append("</color>");
                    break;
                case LineBreakInline lineBreak:
                    // A soft break is just a wrapped source line and becomes a space; a hard break
                    // keeps its new line.
                    text.Append(lineBreak.IsHard ? '\n' : ' ');
                    break;
                case AutolinkInline autolink when !autolink.IsEmail:
                    hasLinks = true;
                    text.Append(Linked(autolink.Url, Escaped(autolink.Url)));
                    break;
                // Pictures are link inlines in Markdig, so this case must precede the link case,
                // or their alternative text would appear as a link.
                case LinkInline { IsImage: true }:
                    break;
                // A quote mark or ">" in the address would end the link tag early. Such a link, or
                // one without an address, falls to the container case and shows its words alone.
                case LinkInline link when link.Url is { Length: > 0 } url && !url.AsSpan().ContainsAny("\">"):
                    hasLinks = true;
                    // The words are gathered apart because the link tag must enclose them, with
                    // any emphasis inside.
                    var words = new StringBuilder();
                    Write(link.FirstChild, words, ref hasLinks);
                    text.Append(Linked(url, words.ToString()));
                    break;
                case EmphasisInline emphasis:
                    // Two delimiters, as in **x**, give bold and a single one gives italics.
                    var tag = emphasis.DelimiterCount >= 2 ? "b" : "i";
                    text.Append($"<{tag}>");
                    Write(emphasis.FirstChild, text, ref hasLinks);
                    text.Append($"</{tag}>");
                    break;
                case ContainerInline container:
                    Write(container.FirstChild, text, ref hasLinks);
                    break;
            }
        }
    }

    /// <summary>
    /// Expects words that are already escaped, since they may hold tags that must keep working.
    /// </summary>
    private static string Linked(string url, string words) => $"<link=\"{url}\"><color={LinkColor}>{words}</color></link>";

    /// <summary>Text that looks like a tag of the label's markup is broken by an invisible space, so that it shows as it is.</summary>
    private static string Escaped(string text) => Tag().Replace(text, "<\u200B");

    /// <summary>
    /// The lookahead leaves the name in place and replaces the "&lt;" alone. "&lt;b&gt;" and
    /// "&lt;/color&gt;" match, but "&lt;bold&gt;" and "a &lt; b" do not, because a whole tag name
    /// must follow directly.
    /// </summary>
    [GeneratedRegex("<(?=/?(b|i|size|color|link)\\b)", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    [GeneratedRegex("<[^>]*>|\u200B")]
    private static partial Regex PlainText();
}
