namespace Plumora.Tools.MapPainter;

/// <summary>Seeded chance with its own arithmetic, so that the pictures never change with the runtime.</summary>
internal sealed class Dice(string seed)
{
    private uint _state = seed.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    public float Between(float low, float high)
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return low + ((high - low) * (_state >> 8) / (1 << 24));
    }

    public float Spread(float reach) => Between(-reach, reach);

    public Vector2 Offset(float reachX, float reachY) => new(Spread(reachX), Spread(reachY));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)Between(0, choices.Count) % choices.Count];
}
