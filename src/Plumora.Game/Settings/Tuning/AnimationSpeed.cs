namespace Plumora.Game.Settings;

/// <summary>Plays its node's clips at a whole multiple of their pace, by the settings' gem speed.</summary>
public sealed class AnimationSpeed : Component
{
    private const int NormalGemSpeed = 3;

    protected override void OnEnabled()
    {
        if (AnimationSpeedController.SharedInstance is { } speeds && Node.Get<Animator>() is { } animator)
            animator.Speed = speeds.GetGemsAnimSpeed() / NormalGemSpeed;
    }
}
