/*
 * Collects SVG text in two buffers, definitions and body, which ToSvg joins. Every visible element
 * passes through Add in call order, so later calls paint over earlier ones. Paint helpers such as
 * Rounded and Linear register a gradient and return the reference that Fill or Outlined expects as
 * paint. Use draws a prop into the definitions the first time and afterwards only refers to it by
 * id.
 */
using System.Text;

namespace Plumora.Tools.MapPainter;

/// <summary>One SVG picture in the making. Gradients, clips and props are defined once, on first use.</summary>
internal sealed class Drawing(int width, int height)
{
    private readonly Dictionary<string, string> _gradients = [];
    private readonly HashSet<string> _props = [];
    private readonly StringBuilder _definitions = new();
    /// <summary>
    /// Replaced for a while by Use, so that a prop's drawing calls land in its definition instead
    /// of the picture.
    /// </summary>
    private StringBuilder _body = new();
    private int _depth = 1;
    private int _clips;

    public void Fill(string shape, string paint, float opacity = 1) =>
        AddPath(shape, $"fill=\"{paint}\"{Opacity("fill", opacity)}");

    public void Stroke(string shape, string paint, float thickness, float opacity = 1) =>
        AddPath(shape, $"fill=\"none\" stroke=\"{paint}\" stroke-width=\"{thickness:0.#}\"{Opacity("stroke", opacity)}");

    public void Outlined(string shape, string paint, Colour outline, float thickness = 1.6f) =>
        AddPath(shape, $"fill=\"{paint}\" stroke=\"{outline}\" stroke-width=\"{thickness:0.#}\"");

    /// <summary>A body lit from the upper left, outlined in its own hue.</summary>
    public void Solid(string shape, Colour colour) =>
        Outlined(shape, Linear("x2=\"1\" y2=\"0.45\"", (0, colour.Light(0.35f), 1), (0.42f, colour, 1), (1, colour.Dark(0.36f), 1)), colour.Dark(0.66f));

    public void Ball(string shape, Colour colour) => Outlined(shape, Rounded(colour.Light(0.5f), colour, colour.Dark(0.4f)), colour.Dark(0.62f));

    /// <summary>A thick line with an outline and a highlight: a rail, a stem, a branch.</summary>
    public void Rod(string shape, Colour colour, float thickness)
    {
        // Layers three strokes: for thickness 12, a dark one of 14.6 leaves a rim of 1.3 on each
        // side, and a light one of 4 is moved 2 up and left. The wide dark stroke must come first
        // or it would bury the others.
        Stroke(shape, colour.Dark(0.66f), thickness + 2.6f);
        Stroke(shape, colour, thickness);
        Group($"transform=\"translate({At(-thickness / 6)})\"", () => Stroke(shape, colour.Light(0.35f), thickness / 3));

        static string At(float shift) => Shape.At(new Vector2(shift));
    }

    /// <summary>A soft-edged patch of light or shade; a blur filter would cost far more to draw.</summary>
    public void Glow(float x, float y, float radiusX, float radiusY, Colour colour, float opacity) =>
        Fill(Shape.Oval(x, y, radiusX, radiusY), Gradient("radialGradient", "r=\"0.5\"", [(0, colour, 1), (0.35f, colour, 0.72f), (0.72f, colour, 0.2f), (1, colour, 0)]), opacity);

    /// <summary>The shadow that something of this half width casts to the lower right of its foot.</summary>
    public void Shadow(float radius) => Glow(radius * 0.35f, radius * 0.04f, radius * 1.5f, radius * 0.6f, "#10285a", 0.44f);

    /// <summary>
    /// The gradient stretches over the bounding box of the shape it fills, so shapes joined in one
    /// path share a single highlight.
    /// </summary>
    public string Rounded(Colour light, Colour middle, Colour dark) =>
        Gradient("radialGradient", "cx=\"0.34\" cy=\"0.2\" r=\"0.85\"", [(0, light, 1), (0.5f, middle, 1), (1, dark, 1)]);

    public string Downward(Colour top, Colour bottom, float topOpacity = 1, float bottomOpacity = 1) =>
        Linear("x2=\"0\" y2=\"1\"", (0, top, topOpacity), (1, bottom, bottomOpacity));

    public string Linear(string direction, params (float Offset, Colour Colour, float Opacity)[] stops) => Gradient("linearGradient", direction, stops);

    public void Layer(string id, Action draw) => Group($"id=\"{id}\"", draw);

    public void Moved(float x, float y, float scale, Action draw) => Group(Placement(new Vector2(x, y), scale), draw);

    public void Turned(float degrees, Action draw) => Group($"transform=\"rotate({degrees:0.#})\"", draw);

    public void Clipped(string shape, Action draw)
    {
        var id = $"clip-{++_clips}";
        _definitions.Append($"    <clipPath id=\"{id}\"><path d=\"{shape}\"/></clipPath>\n");
        Group($"clip-path=\"url(#{id})\"", draw);
    }

    public void Use(Prop prop, Vector2 foot, float scale)
    {
        // Add succeeds only for a new id. Two different props with the same id would therefore
        // both show the first one's drawing.
        if (_props.Add(prop.Id))
        {
            // Sets the current body aside and collects the prop in a fresh one. A prop that uses
            // another works too: the inner definition is complete and appended before the outer
            // one.
            var outer = (_body, _depth);
            (_body, _depth) = (new StringBuilder(), 2);
            // The dice depend on the id alone, so a prop looks the same wherever and whenever it
            // is first used.
            Layer(prop.Id, () => prop.Draw(this, new Dice(prop.Id)));
            _definitions.Append(_body);
            (_body, _depth) = outer;
        }

        Add($"<use href=\"#{prop.Id}\" {Placement(foot, scale)}/>");
    }

    public string ToSvg() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\" stroke-linecap=\"round\" stroke-linejoin=\"round\">\n"
        + $"  <!-- Painted by tools/MapPainter: make changes there. -->\n  <defs>\n{_definitions}  </defs>\n{_body}</svg>\n";

    private static string Placement(Vector2 at, float scale) => $"transform=\"translate({Shape.At(at)}) scale({scale:0.##})\"";

    /// <summary>
    /// Full opacity is the SVG default, so the attribute is left out.
    /// </summary>
    private static string Opacity(string of, float opacity) => opacity < 1 ? $" {of}-opacity=\"{opacity:0.##}\"" : "";

    private string Gradient(string element, string geometry, (float Offset, Colour Colour, float Opacity)[] stops)
    {
        // This text is both the markup and the key of the lookup, so equal gradients share one id.
        // Colours and numbers are compared as printed, after rounding.
        var content = geometry + ">" + string.Concat(stops.Select(s => $"<stop offset=\"{s.Offset:0.##}\" stop-color=\"{s.Colour}\"{Opacity("stop", s.Opacity)}/>"));
        if (!_gradients.TryGetValue(content, out var id))
        {
            _gradients[content] = id = $"paint-{_gradients.Count + 1}";
            _definitions.Append($"    <{element} id=\"{id}\" {content}</{element}>\n");
        }

        return $"url(#{id})";
    }

    /// <summary>
    /// Nesting follows the callback: whatever it draws lands between the tags, indented one level
    /// deeper.
    /// </summary>
    private void Group(string attributes, Action draw)
    {
        Add($"<g {attributes}>");
        _depth++;
        draw();
        _depth--;
        Add("</g>");
    }

    private void AddPath(string shape, string style)
    {
        // An empty shape writes nothing, which happens when a scatter such as Sky.Spots keeps no
        // points.
        if (shape.Length > 0)
        {
            Add($"<path {style} d=\"{shape}\"/>");
        }
    }

    private void Add(string element) => _body.Append(' ', _depth * 2).Append(element).Append('\n');
}
