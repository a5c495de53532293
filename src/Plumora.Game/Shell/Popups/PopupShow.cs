namespace Plumora.Game.Shell;

/// <summary>Slides its panel onto the screen whenever it is enabled.</summary>
public sealed class PopupShow : Component
{
    public enum AnimType
    {
        kTopToBottom,
        kBottomToTop,
    }

    public Action? OnShowComplete;
    public float animTime = 0.3f;
    public float delay;
    public AnimType animType;
    private float? originalYPos;

    /// <summary>Where the panel comes to rest.</summary>
    public float RestingY => originalYPos ??= Node.LocalY;

    protected override void OnEnabled()
    {
        var rest = RestingY;
        Node.Get<PopupHide>()?.Reopen();
        Node.LocalY = animType == AnimType.kTopToBottom ? Canvas.Height : -Canvas.Height;
        Node.MoveLocalYTo(rest, animTime).Delayed(delay).Eased(Ease.InFlash).OnComplete(() => Guard.Run(OnShowComplete));
        PopupManager.showCount++;
    }

    protected override void OnDisabled() => PopupManager.showCount--;
}
