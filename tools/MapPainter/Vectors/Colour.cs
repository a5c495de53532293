namespace Plumora.Tools.MapPainter;

/// <summary>A colour that warms as it lightens and cools as it darkens, the way a painter mixes.</summary>
internal readonly record struct Colour(Vector3 Rgb)
{
    private static readonly Vector3 Sunlight = new(255, 252, 214);
    private static readonly Vector3 Skylight = new(0.16f, 0.24f, 0.4f);

    public static implicit operator Colour(string hex)
    {
        var bytes = Convert.FromHexString(hex.AsSpan(1));
        return new Colour(new Vector3(bytes[0], bytes[1], bytes[2]));
    }

    public static implicit operator string(Colour colour) => colour.ToString();

    public Colour Mix(Colour other, float amount) => new(Vector3.Lerp(Rgb, other.Rgb, amount));

    public Colour Light(float amount) => Mix(new Colour(Rgb.Z > Rgb.Y ? new Vector3(255) : Sunlight), amount);

    public Colour Dark(float amount) => Mix(new Colour(Rgb * Skylight), amount);

    public override string ToString() => $"#{(int)Rgb.X:x2}{(int)Rgb.Y:x2}{(int)Rgb.Z:x2}";
}
