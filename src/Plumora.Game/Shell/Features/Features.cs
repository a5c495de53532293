namespace Plumora.Game.Shell;

/// <summary>
/// The one door through which the core reaches the features around the board. Each call is guarded alone: a feature that
/// throws stops only what it was doing, and every feature after it still hears.
/// </summary>
public sealed class Features : Component
{
    private const float SecondInterval = 1;

    private sealed class Statics
    {
        public List<Feature>? All;
    }

    /// <summary>Every feature, in the order in which they hear the core.</summary>
    public static IReadOnlyList<Feature> All => App.State<Statics>().All ??= [.. FeatureList.Create()];

    /// <summary>The settings are ready: each feature reads its block, in the listed order.</summary>
    public static void SettingsReady() => Raise(static feature => feature.SettingsReady);

    public static void LevelWon(int level, int stars)
    {
        foreach (var feature in All)
            Guard.Run(feature.LevelWon, level, stars);
    }

    public static void Purchased(bool success, string productId)
    {
        foreach (var feature in All)
            Guard.Run(feature.Purchased, success, productId);
    }

    protected override void OnCreated() => Shared<Features>.Replace(this);

    protected override void OnFirstFrame() => Every(SecondInterval, SecondInterval, static () => Raise(static feature => feature.Second));

    protected override void OnPause(bool paused)
    {
        foreach (var feature in All)
            Guard.Run(feature.Paused, paused);
    }

    protected override void OnQuit() => Raise(static feature => feature.Quit);

    private static void Raise(Func<Feature, Action?> hook)
    {
        foreach (var feature in All)
            Guard.Run(hook(feature));
    }
}
