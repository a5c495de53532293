using System.Diagnostics.CodeAnalysis;

namespace Plumora.Engine;

/// <summary>
/// A node or a component. A reference to one may outlive it, so ask <c>Exists()</c> or go through <c>OrNull()</c>
/// where other code would test for null.
/// </summary>
public abstract class SceneObject
{
    private protected SceneObject()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destruction has been asked for and happens at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>For each property, the tween that took it over last.</summary>
    internal PropertyTween?[]? Drivers { get; set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which <paramref name="delay"/> seconds have passed.</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDestroyed || IsDoomed)
            return;

        IsDoomed = delay <= 0;
        App.Current.Tree.DestroyAt(Time.Now + delay, this);
    }

    /// <summary>Ends the tweens that act on this, without their completion callbacks.</summary>
    public void KillTweens() => App.Current.Tweens.Kill(this);

    internal abstract void DestroyNow();
}

public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? reference) => reference is { IsDestroyed: false };

    public static T? OrNull<T>(this T? reference) where T : SceneObject => reference is { IsDestroyed: false } ? reference : null;
}
