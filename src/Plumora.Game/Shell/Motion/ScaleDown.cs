/*
 * Tweens the node to targetScale when Init is called, and hands the callback to the tween's
 * completion.
 */
namespace Plumora.Game.Shell;

/// <summary>Shrinks its node once, when asked.</summary>
public sealed class ScaleDown : Component
{
    public float targetScale = 1;
    public float duration = 0.3f;
    public Ease easeType = Ease.InQuad;

    public void Init(Action? callback) => Node.ScaleTo(targetScale, duration).Eased(easeType).OnComplete(callback);
}
