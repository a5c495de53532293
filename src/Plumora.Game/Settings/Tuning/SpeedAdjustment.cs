namespace Plumora.Game.Settings;

/// <summary>Sets its node's animator to the settings' gem speed once the named clip plays.</summary>
public sealed class SpeedAdjustment(string clipName) : Component
{
    protected override void OnUpdate()
    {
        if (AnimationSpeedController.SharedInstance is { } speeds && Node.Get<Animator>() is { Current: { } clip } animator
            && clip.Name == clipName)
            animator.Speed = speeds.GetGemsAnimSpeed();
    }
}
