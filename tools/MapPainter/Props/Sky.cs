/*
 * Draws what hangs or drifts over a map. Cloud and Balloon wrap their drawing in a Prop around its
 * own origin, while the other methods write straight into the given Drawing in picture
 * coordinates. Motes, Snow and Leaves get their places from Spots. They share the caller's Dice,
 * so adding, dropping or reordering rolls changes everything rolled afterwards.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>What floats, flies and falls.</summary>
internal static class Sky
{
    public static Prop Cloud(string id, Colour colour) => new(id, 74, 66, (art, dice) =>
    {
        art.Glow(8, -4, 100, 34, colour.Mix("#6a70d0", 0.6f), 0.35f);
        // Painted in list order, so the last and lowest puff lies in front of the others.
        foreach (var (x, y, size) in (ReadOnlySpan<(int, int, int)>)[(-4, -38, 33), (-42, -18, 28), (40, -19, 30), (0, -12, 33)])
        {
            art.Fill(Shape.Puff(new Vector2(x, y) + dice.Offset(5, 3), size, size * 0.62f, 7, dice), art.Rounded(colour.Light(0.9f), colour.Light(0.4f), colour.Mix("#8f8ce0", 0.3f)));
        }
    });

    public static Prop Balloon(string id, Colour silk) => new(id, 42, 124, (art, _) =>
    {
        art.Stroke("M-11 -34L-7 -12M11 -34L7 -12", "#6a4a3a", 1.4f);
        art.Solid("M-10 -14H10L8 0H-8Z", "#c98f52");
        art.Ball("M-11 -32C-70 -80 -34 -124 0 -124C34 -124 70 -80 11 -32Z", silk);
        art.Fill("M-8 -32C-46 -80 -24 -122 0 -123C-12 -116 -18 -76 -3 -32ZM8 -32C46 -80 24 -122 0 -123C12 -116 18 -76 3 -32Z", art.Downward("#fffbea", "#f0d2a8"));
        art.Rod("M-11 -32H11", "#ffc83c", 4);
    });

    public static void Rainbow(Drawing art, float x, float y, float radius)
    {
        // Bands run from the outside in, ten units apart: a radius of 200 gives 200 down to 150,
        // so the radius must stay above 50. The stroke is 10.4 wide, and the overlap hides seams.
        foreach (var (index, band) in ((Colour[])["#ff7d8e", "#ffb05c", "#ffec70", "#86e28a", "#6cc4ff", "#b392ff"]).Index())
        {
            var r = radius - (index * 10);
            // The gradient spans the arc's height: opacity holds at 0.85 down to the middle, then
            // fades to nothing at the feet.
            art.Stroke($"M{x - r} {y}a{r} {r} 0 0 1 {r * 2} 0", art.Linear("x2=\"0\" y2=\"1\"", (0.5f, band, 0.85f), (1, band, 0)), 10.4f);
        }
    }

    public static void Gulls(Drawing art, string places) =>
        art.Outlined(string.Concat(Curve.Parse(places).Select(p => $"M{Shape.At(p)}q9 -11 16 -1q8 -11 18 -3q-11 -1 -18 8q-6 -8 -16 -4Z")), "#ffffff", "#6f8fb5", 0.8f);

    public static void Butterflies(Drawing art, Colour wings, string places)
    {
        var spots = Curve.Parse(places);
        art.Outlined(string.Concat(spots.Select(p => $"M{Shape.At(p)}c-12 -15 -16 0 -4 1c-8 6 1 10 4 1c5 8 12 2 4 -2c11 -5 3 -17 -4 0Z")), wings, wings.Dark(0.55f), 1);
        art.Stroke(string.Concat(spots.Select(p => $"M{Shape.At(p)}m-0.4 -3l0.8 7")), "#4a2c3a", 1.6f);
    }

    public static void Motes(Drawing art, Dice dice, int count, Colour light)
    {
        var spots = Spots(dice, count);
        spots.ForEach(p => art.Glow(p.X, p.Y, 11, 11, light, 0.55f));
        art.Fill(string.Concat(spots.Select(p => Shape.Sparkle(p, dice.Between(3, 6)))), light.Light(0.8f));
    }

    public static void Snow(Drawing art, Dice dice) =>
        art.Fill(string.Concat(Spots(dice, 220).Select(p => Shape.Circle(p, dice.Between(1.2f, 3)))), "#ffffff", 0.85f);

    public static void Leaves(Drawing art, Dice dice, int count, Colour colour) =>
        art.Outlined(string.Concat(Spots(dice, count).Select(p => Shape.Leaf(p, Curve.Polar(dice.Between(0, 1), 10, 7), 0.5f))), colour, colour.Dark(0.35f), 0.6f);

    /// <summary>
    /// Returns a finished list because Motes walks it twice; a lazy query would roll new places for
    /// the sparkles, away from their glows. Points within 14 units of the top or bottom are dropped
    /// and not replaced, so fewer than count may come back.
    /// </summary>
    private static List<Vector2> Spots(Dice dice, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Scene.Anywhere(dice)).Where(p => p.Y is > 14 and < Scene.Height - 14)];
}
