/*
 * Builds decorative effect nodes, a new one on each call, for the caller to place in a popup. The
 * sparks and the ring fire one burst after an optional delay, while the confetti and the streaks
 * are emitted at a steady rate along a line at the top of the screen.
 */
namespace Plumora.Game.Shell;

/// <summary>The particles and glints of the menu popups.</summary>
internal static class MenuEffects
{
    /// <summary>One burst of golden sparks.</summary>
    public static Node Sparks(string name, float delay = 0) => new(name, new Particles("Effects/sparkle", "Effects/star")
    {
        Delay = delay,
        Burst = 18,
        Speed = (300, 720),
        Drag = 4,
        Radius = 30,
        Lifetime = (0.5f, 0.9f),
        Size = (22, 54),
        Spin = (-300, 300),
        SizeOverLife = new Curve((0, 1), (1, 0.2f)),
        Palette = [Color.White, Palette.Gold, Color.Hex(0xFF9F2E)],
    });

    /// <summary>
    /// The curve scales the ring from 0.4 of its size to full size within its 0.4 seconds, so a
    /// size of 200 starts at 80.
    /// </summary>
    public static Node Ring(float size, float delay) => new("Ring", new Particles("Effects/ring")
    {
        Delay = delay,
        Burst = 1,
        Lifetime = 0.4f,
        Size = size,
        SizeOverLife = new Curve((0, 0.4f), (1, 1)),
        Palette = [Palette.Gold],
    });

    /// <summary>Confetti that keeps drifting down the whole screen.</summary>
    public static Node ConfettiFall() => new Node("ConfettiFall", new Particles("Effects/confetti", "Effects/confetti", "Effects/star")
    {
        Rate = 12,
        Area = new Vector2(Canvas.Width, 0),
        Angle = (255, 285),
        Speed = (180, 340),
        Lifetime = (4, 6),
        Size = (16, 30),
        StartRotation = (0, 360),
        Spin = (-240, 240),
        Palette = Palette.Festive,
    }).At(Anchor.Top, 0, Gap.Medium);

    /// <summary>
    /// Angle 270 points straight down, so 260 slants the streaks to the left. The line they start
    /// from is wider than the canvas and moved 100 to the right, which keeps the right edge covered
    /// too.
    /// </summary>
    public static Node Drizzle() => new Node("Drizzle", new Particles("Effects/streak")
    {
        Rate = 26,
        Area = new Vector2(Canvas.Width * 1.3f, 0),
        Angle = 260,
        Speed = (900, 1300),
        Lifetime = 1.6f,
        Size = (50, 90),
        FacesDirection = true,
        Palette = [Color.Hex(0xA8D4FF).WithAlpha(0.45f)],
    }).At(Anchor.Top, 100, Gap.Large);

    public static Node Glint(float x, float y, float size) =>
        Theme.Icon("Glint", "Effects/sparkle", size).At(x, y).With(new RandomRotateAndFade());
}
