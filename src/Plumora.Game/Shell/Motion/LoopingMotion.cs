namespace Plumora.Game.Shell;

/// <summary>An endless motion that starts afresh each time its node is shown.</summary>
public abstract class LoopingMotion : Component
{
    protected abstract Tween Begin();

    /// <summary>Undoes what the motion leaves behind when it is cut short.</summary>
    protected virtual void Rest() { }

    protected sealed override void OnEnabled() => Begin();

    protected sealed override void OnDisabled()
    {
        Node.KillTweens();
        Rest();
    }
}
