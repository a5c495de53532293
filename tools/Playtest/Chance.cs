namespace Plumora.Playtest;

/// <summary>The dice of the tools' players, which are kept apart from the game's own.</summary>
internal static class Chance
{
    public static bool Happens(this Random chance, double probability) => chance.NextDouble() < probability;

    public static T Pick<T>(this Random chance, IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    /// <summary>As likely to fall in one order of magnitude as in another.</summary>
    public static double Spread(this Random chance, double least, double most) => least * Math.Pow(most / least, chance.NextDouble());

    public static Vector2 ScreenPoint(this Random chance) => new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size;

    public static int NewSeed() => Environment.TickCount & 0xFFFFFF;

    /// <summary>Generators with neighbouring seeds start out alike, so a running number is scrambled first.</summary>
    public static Random From(int seed) => new((int)(unchecked((ulong)seed * 0x9E3779B97F4A7C15) >> 33));
}
