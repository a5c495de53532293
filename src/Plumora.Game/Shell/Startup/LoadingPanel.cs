/*
 * Keeps its visibility solely in the node's active flag, without a copy.
 */
namespace Plumora.Game.Shell;

// PENDING(startup)
public sealed class LoadingPanel : Component
{
    public void Show(string? text) => Node.Active = true;

    public void Hide() => Node.Active = false;

    public bool IsVisible() => Node.Active;
}
