/*
 * Holds a colour as red, green and blue floats from 0 to 255 and converts to and from "#rrggbb"
 * text, dropping fractions on output. Light and Dark both go through Mix, towards a target chosen
 * from the colour's own hue.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>A colour that warms as it lightens and stays rich as it darkens, the way a painter mixes.</summary>
internal readonly record struct Colour(Vector3 Rgb)
{
    private static readonly Vector3 Sunlight = new(255, 252, 214);
    private static readonly Vector3 WarmShade = new(0.44f, 0.22f, 0.2f);
    private static readonly Vector3 LeafShade = new(0.08f, 0.33f, 0.38f);
    private static readonly Vector3 CoolShade = new(0.2f, 0.23f, 0.48f);

    public static implicit operator Colour(string hex)
    {
        var bytes = Convert.FromHexString(hex.AsSpan(1));
        return new Colour(new Vector3(bytes[0], bytes[1], bytes[2]));
    }

    public static implicit operator string(Colour colour) => colour.ToString();

    public Colour Mix(Colour other, float amount) => new(Vector3.Lerp(Rgb, other.Rgb, amount));

    public Colour Light(float amount) => Mix(new Colour(Rgb.Z > Rgb.Y ? new Vector3(255) : Sunlight), amount);

    public Colour Dark(float amount) => Mix(new Colour(Rgb * Shade()), amount);

    public override string ToString() => $"#{(int)Rgb.X:x2}{(int)Rgb.Y:x2}{(int)Rgb.Z:x2}";

    /// <summary>
    /// Green gets its own shade when it is the strongest channel. Otherwise red minus blue decides:
    /// 0 or less is fully cool, 25 halfway, 50 or more fully warm.
    /// </summary>
    private Vector3 Shade() =>
        Rgb.Y > Rgb.X && Rgb.Y > Rgb.Z ? LeafShade : Vector3.Lerp(CoolShade, WarmShade, Math.Clamp((Rgb.X - Rgb.Z) / 50, 0, 1));
}
