namespace Plumora.Game.LiveOps;

/// <summary>The safe's turn among the popups at the start of a visit, shown only when it holds enough gems to matter.</summary>
public sealed class BreakSafeQueuedPopup : QueuedPopup
{
    public const string Template = "Popups/BreakSafeQueuedPopup";

    public override void ShowPopup()
    {
        var gems = BreakSafeController.GetGems();
        var info = DefaultData.SharedData().breakTheSafeInfo;
        if (gems <= 0 || !info.IsActive || gems < info.MinGemsToShowQueuedPopup)
        {
            Dismiss(true);
            Node.Destroy();
            return;
        }

        Node.Name = "BreakSafePopup";
        Node.Active = true;
        SoundController.SharedController().PlaySwishSound();
        Node.Require<BreakSafePopup>().Init(gems);
    }

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    public override QueuedPopupType MyType() => QueuedPopupType.kBreakSafePopup;

    [Template(Template)]
    private static Node Build() => Templates.Create(BreakSafePopup.Template).Named("BreakSafePopup").With(new BreakSafeQueuedPopup());
}
