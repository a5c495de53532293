namespace Plumora.Engine;

/// <summary>A value over time, through keys in rising order. It holds its first and last value outside them.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve One { get; } = new((0, 1));

    /// <summary>How the value goes from key to key; by default it rests at each.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var index = 1; index < keys.Length; index++)
        {
            var (from, to) = (keys[index - 1], keys[index]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}
