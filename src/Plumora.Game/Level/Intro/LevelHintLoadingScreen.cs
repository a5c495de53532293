namespace Plumora.Game.Level;

// PENDING(level): it has a child "LevelHintLoadingScreen" that the pre-level popup shows and hides.
public sealed class LevelHintLoadingScreen : Component
{
    public void ChangeLoadingScreen(Action<int> callback) => callback(0);

    public void Reset() { }
}
