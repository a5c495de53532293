namespace Plumora.Game.Shell;

/// <summary>Bobs a hint on the map for as long as the player has not won the first level.</summary>
public sealed class BackAndForth(float startingYPos) : Component
{
    private const float Speed = 25;
    private const float AddYValue = 20;

    protected override void OnEnabled() => Node.Active = LevelsMap.IsLevelLocked(2);

    protected override void OnUpdate() =>
        Node.LocalY = startingYPos + AddYValue - MathF.Abs((float)(Time.Now * Speed % (2 * AddYValue)) - AddYValue);
}
