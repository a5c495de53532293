namespace Plumora.Game.LiveOps;

/// <summary>The hunt's say in the popup that launches a level: the key that the level can earn, hung on the star that earns it.</summary>
internal static class TreasureHuntLevelLaunch
{
    public static LevelLaunchHooks Part { get; } = new(
        Hint: static popup => Hint(new KeyHint(popup)),
        StarMarks: static () => [BlankKey()]);

    /// <summary>
    /// The key that the level can earn, hidden until it is hung on the star that earns it: a soft glow to stand behind it while
    /// it bobs, and three sparkles that turn around it.
    /// </summary>
    public static Node BlankKey() =>
        Theme.Icon(KeyHint.BlankKeyName, "Icons/key", 72).Faded(0.7f).With(
            Theme.Icon("Effects", "Effects/glow", 150).Tinted(Palette.Gold.WithAlpha(0.6f)).Untouchable().Hidden(),
            KeySparkle(1, -34, 30), KeySparkle(2, 32, 36), KeySparkle(3, 8, -36),
            new KeyAnimation()).Hidden();

    private static LaunchHint Hint(KeyHint hint) => new(hint.Show, hint.Cancel);

    private static Node KeySparkle(int number, float x, float y) =>
        new Node($"Sparkle{number}", new Image("Effects/sparkle") { Enabled = false }, new RotateMe()).Sized(40).At(x, y);
}
