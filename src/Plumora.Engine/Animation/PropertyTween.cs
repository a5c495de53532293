namespace Plumora.Engine;

[Flags]
internal enum TweenedProperty
{
    None = 0,
    X = 1 << 0,
    Y = 1 << 1,
    Position = X | Y,
    Scale = 1 << 2,
    Rotation = 1 << 3,
    Color = 1 << 4,
    Alpha = 1 << 5,
    Amount = 1 << 6,
}

/// <summary>
/// A tween of one property. When it starts it reads the start value through <paramref name="begin"/>, which returns
/// the writer, and takes the property over from earlier tweens; those still run their time and make their callbacks.
/// </summary>
internal sealed class PropertyTween(SceneObject target, TweenedProperty property, float seconds, Func<Action<float>> begin)
    : Tween(target, seconds, Ease.OutQuad)
{
    private const int PropertyCount = 7;

    private Action<float>? write;

    private protected override void Begin()
    {
        write = begin();
        if (property == TweenedProperty.None)
            return;

        var drivers = Target.Drivers ??= new PropertyTween?[PropertyCount];
        for (var bits = (uint)property; bits != 0; bits &= bits - 1)
            drivers[BitOperations.TrailingZeroCount(bits)] = this;
    }

    private protected override void Apply(float progress, int passNumber)
    {
        if (MayWrite())
            write?.Invoke(Curve.At(progress) + (LoopKind == LoopKind.Incremental ? passNumber : 0));
    }

    private bool MayWrite()
    {
        for (var bits = (uint)property; bits != 0; bits &= bits - 1)
        {
            // A sequence orders its own steps, and an idle loop comes back once what interrupted it is over.
            var driver = Target.Drivers![BitOperations.TrailingZeroCount(bits)]!;
            if (driver == this || (IsNested && driver.IsNested) || (IsEndless && !driver.IsActive))
                return true;
        }

        return property == TweenedProperty.None;
    }
}
