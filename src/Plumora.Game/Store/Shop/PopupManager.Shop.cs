namespace Plumora.Game.Shell;

// The popups of the gem store, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateGemStorePopup() => Create("GemsStore");
    public void RemoveGemStorePopup() => Remove("GemsStore");

    public Node CreateIAPBonusPopup() => Create("IAPBonusPopup");
    public void ReamoveIAPBonusPopup() => Remove("IAPBonusPopup");
}
