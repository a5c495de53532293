namespace Plumora.Game.Level;

/// <summary>Makes the heroine pop up to her place each time she is shown.</summary>
public sealed class ZubTutorialCharacter(Vector2 hiddenPosition) : Component
{
    private const float moveDuration = 0.25f, startingDelay = 0.25f;

    private Vector2? initialPosition;

    protected override void OnEnabled()
    {
        var rest = initialPosition ??= Node.LocalPosition;
        Node.LocalPosition = hiddenPosition;
        Node.MoveLocalTo(rest, moveDuration).Delayed(startingDelay).Eased(Ease.OutBack);
    }

    protected override void OnDisabled() => Node.KillTweens();
}
