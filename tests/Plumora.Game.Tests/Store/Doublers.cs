namespace Plumora.Game.Tests.Store;

/// <summary>
/// The features whose sums the bigger packs and the starter pack double for a day, each declared beside the feature's own tests.
/// </summary>
internal static partial class Doublers
{
    /// <summary>A feature's doubler: the side button that wears its mark while it runs, and whether it has been started.</summary>
    internal sealed record Doubler(string Button, Func<bool> IsStarted)
    {
        public string Mark => $"{Button}/Face/Multiplier";
    }

    public static IReadOnlyList<Doubler> All
    {
        get
        {
            List<Doubler> all = [.. FeatureParts.Of<Doubler>(typeof(Doublers))];
            Assert.NotEmpty(all);
            return all;
        }
    }

    public static bool AllStarted => All.All(static doubler => doubler.IsStarted());

    public static bool AnyStarted => All.Any(static doubler => doubler.IsStarted());
}
