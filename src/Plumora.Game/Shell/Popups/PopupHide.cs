namespace Plumora.Game.Shell;

/// <summary>Slides its panel off the screen. From then on the popup takes no input, so a double click never acts twice.</summary>
public sealed class PopupHide : Component
{
    public float animTime = 0.3f;
    public float delay;
    private float? originalYPos;
    private Node? closedPopup;
    private Tween? slide;

    public bool IsClosing => closedPopup is not null;

    /// <summary>Only slides: the callback is where the popup is deactivated or destroyed.</summary>
    public void Hide(Action? callback) => Hide(Node, callback);

    internal void Hide(Node popup, Action? callback)
    {
        if (!IsClosing)
        {
            closedPopup = popup;
            popup.Interactable = false;
            SoundController.SharedController().PlaySwishSound();
            Node.LocalY = Node.Get<PopupShow>()?.RestingY ?? (originalYPos ??= Node.LocalY);
        }

        if (slide is not { IsActive: true }) slide = Node.MoveLocalYTo(-Canvas.Height, animTime).Delayed(delay).Eased(Ease.OutFlash);
        slide.OnComplete(callback);
    }

    internal void Reopen()
    {
        if (closedPopup is null) return;
        closedPopup.Interactable = true;
        (closedPopup, slide) = (null, null);
        if (originalYPos is { } rest) Node.LocalY = rest;
    }

    protected override void OnEnabled() => Reopen();
}
