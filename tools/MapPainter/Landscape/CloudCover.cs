namespace Plumora.Tools.MapPainter;

/// <summary>The bank of cloud that hides a map not yet reached.</summary>
internal static class CloudCover
{
    /// <summary>The game centres the cover 34 units below its map, so twice that hangs over the map beneath.</summary>
    private const int Overhang = 68;
    private const int RowHeight = 128;

    public static string Paint()
    {
        var art = new Drawing(Scene.Width, Scene.Height + Overhang);
        var dice = new Dice("cloud cover");
        art.Fill(Scene.Everything, "#ffffff");
        art.Moved(0, 12, 1, () => art.Fill(Bank(new Dice("hem"), Scene.Height + 14, 0.55f), "#3a3f8f", 0.14f));
        art.Fill(Bank(new Dice("hem"), Scene.Height + 14, 0.55f), "#ffffff", 0.6f);

        // Each row hangs in front of the one below it.
        for (var hem = Scene.Height + 2; hem > RowHeight; hem -= RowHeight)
        {
            Colour shade = ((Colour)"#cdd3f7").Mix("#f3cfe8", 0.5f - (0.5f * MathF.Cos(hem / 200f)));
            var size = hem > Scene.Height ? 0.7f : 1.25f;
            art.Fill($"M0 {hem - 230}H{Scene.Width}V{hem}H0Z", art.Downward(shade, shade, 0, 1));
            for (var x = dice.Between(-60, 0); x < Scene.Width + 60; x += dice.Between(85, 135) * size)
            {
                var radius = dice.Between(62, 88) * size;
                var centre = new Vector2(x, hem + (hem > Scene.Height ? 38 - (radius * 0.72f) : dice.Spread(26) - 40));
                var puff = Shape.Puff(centre, radius, radius * 0.62f, 9, dice);
                art.Moved(3, 7, 1, () => art.Fill(puff, shade.Dark(0.3f), 0.12f));
                art.Fill(puff, art.Rounded("#ffffff", "#fdfbff", shade));
            }
        }

        art.Fill($"M0 0H{Scene.Width}V190H0Z", art.Downward("#eceafc", "#eceafc", 1, 0));
        art.Fill(Shape.Many(34, _ => Shape.Sparkle(new Vector2(dice.Between(20, 780), dice.Between(60, 1200)), dice.Between(4, 11))), "#ffe9a0", 0.9f);
        return art.ToSvg();
    }

    private static string Bank(Dice dice, float hem, float size) =>
        Shape.Many(15, i => Shape.Oval((i * 58) + dice.Spread(12), hem, dice.Between(70, 100) * size, dice.Between(52, 72) * size));
}
