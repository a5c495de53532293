namespace Plumora.Game.Shell;

// PENDING(menus)
public sealed class TopUI : Component
{
    public Label livesCountText = null!;

    /// <summary>Its node also carries a <see cref="LivesTimerText"/>.</summary>
    public Label livesTimerText = null!;
    public Node livesPlusBtn = null!;
    public Node unlimitedLivesGameObject = null!;
    public Label inifiniteTimerText = null!;

    public void UpdateGems() { }

    public void UpdateLives() { }
}
