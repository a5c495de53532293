namespace Plumora.Game.LiveOps;

/// <summary>Introduces the prize wheel, which is switched off.</summary>
public sealed class SpinWheelTutorial : Component
{
    public void start() { }
}
