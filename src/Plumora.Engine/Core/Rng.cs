namespace Plumora.Engine;

/// <summary>The current game's seeded randomness.</summary>
public static class Rng
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => App.Current.Random.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to, but not including, <paramref name="limit"/>; an empty range gives <paramref name="min"/>.
    /// </summary>
    public static int Range(int min, int limit) => limit <= min ? min : App.Current.Random.Next(min, limit);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }
}
