/*
 * Holds the shared colours and spacings that the theme's builders and text styles draw on.
 */
namespace Plumora.Game;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Bytes(0, 59, 52);
    public static readonly Color Plum = Color.Hex(0x7B2D8E);
    public static readonly Color DeepPlum = Color.Hex(0x42124F);
    public static readonly Color Cream = Color.Hex(0xFFF3D6);
    public static readonly Color Gold = Color.Hex(0xFFC53A);
    public static readonly Color Night = Color.Hex(0x1B0B2A);
    /// <summary>
    /// Night at 68% opacity. Static fields initialise in textual order, so this must stay below
    /// Night.
    /// </summary>
    public static readonly Color Dim = Night.WithAlpha(0.68f);

    /// <summary>For confetti and fireworks.</summary>
    public static Color[] Festive => [.. ((int[])[0xFF4D6A, 0xFF9F2E, 0xB866FF, 0x3DB8FF, 0x5BE35B, 0xFFE14D]).Select(Color.Hex)];
}

/// <summary>The one spacing scale, in canvas units.</summary>
public static class Gap
{
    public const float Tiny = 6;
    /// <summary>
    /// Theme.Dimmer also passes this, negated, to Stretch, so a change here affects the dimmer as
    /// well as the gaps between rows.
    /// </summary>
    public const float Small = 12;
    public const float Medium = 20;
    public const float Large = 32;
}
