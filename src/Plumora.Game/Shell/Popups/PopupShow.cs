namespace Plumora.Game.Shell;

/// <summary>
/// Slides its panel onto the screen whenever it is enabled. Until it is in place the panel takes no press, so a click meant for
/// what was there before cannot land on one of its buttons.
/// </summary>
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
    private Appearing appearing = null!;

    /// <summary>Where the panel comes to rest.</summary>
    public float RestingY => originalYPos ??= Node.LocalY;

    protected override void OnCreated() => appearing = Node.GetOrAdd<Appearing>();

    protected override void OnEnabled()
    {
        var rest = RestingY;
        Node.Get<PopupHide>()?.Reopen();
        appearing.Begin();
        Node.LocalY = animType == AnimType.kTopToBottom ? Canvas.Height : -Canvas.Height;
        Node.MoveLocalYTo(rest, animTime).Delayed(delay).Eased(Ease.InFlash).OnComplete(InPlace);
        PopupManager.showCount++;
    }

    protected override void OnDisabled() => PopupManager.showCount--;

    private void InPlace()
    {
        // A popup that has begun to close meanwhile takes no more input.
        if (Node.Get<PopupHide>() is { IsClosing: true })
            appearing.Forget();
        else
            appearing.Shown();
        Guard.Run(OnShowComplete);
    }
}
