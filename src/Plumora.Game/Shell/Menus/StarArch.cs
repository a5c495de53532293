namespace Plumora.Game.Shell;

/// <summary>
/// Three stars in an arch: "Star1Blank" to "Star3Blank" and, where they are earned, the hidden "Star1" to "Star3" over them.
/// </summary>
internal static class StarArch
{
    public const int Count = 3;

    private const float SideSize = 0.8f;
    private const float Tilt = 14;

    public static Node Blank(float size) =>
        new("Stars", [.. Places(size, "Blank").Select(place => place.With(Picture("Icons/star_empty")))]);

    public static Node Earnable(float size) => Blank(size).With([.. Places(size, "").Select(place => place.Hidden().With(
        MenuEffects.Ring(2 * size, StarLanding.Seconds),
        Picture("Icons/star").With(new StarLanding(), MenuEffects.Glint(-size / 6, size / 6, size / 3)),
        MenuEffects.Sparks("Sparks", StarLanding.Seconds)))]);

    private static Node Picture(string sprite) => Ui.Picture("Picture", sprite).Stretch();

    private static IEnumerable<Node> Places(float size, string suffix) => Enumerable.Range(-1, Count).Select(side =>
        new Node($"Star{side + 2}{suffix}").Sized(side == 0 ? size : size * SideSize)
            .At(side * size * 0.88f, side == 0 ? 0 : -size * 0.16f).Rotated(-side * Tilt));

    /// <summary>Flies a star in from in front of the screen, and lets it settle with a bounce.</summary>
    private sealed class StarLanding : Component
    {
        public const float Seconds = 0.25f;

        private static readonly Vector2 Start = new(0, 320);

        protected override void OnEnabled()
        {
            Node.At(Start).Scaled(3.2f).Rotated(150).Faded(0);
            Node.FadeTo(1, Seconds / 2);
            Node.RotateTo(0, Seconds);
            Node.MoveAnchoredTo(Vector2.Zero, Seconds).Eased(Ease.InQuad);
            Node.ScaleTo(1.04f, Seconds).Eased(Ease.InQuad).OnComplete(() => Node.Punch(-0.2f, 0.4f, restScale: 1.04f));
        }
    }
}
