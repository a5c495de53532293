namespace Plumora.Game.LiveOps;

// The weekly level-up challenge is switched off: it never starts, so no box is ever opened.
public sealed partial class GiftBoxPopUpManager
{
    public void Initialize() { }

    public void EnableGiftBoxOpenPopUp() { }

    public bool isPurpleGiftBoxClaimed() => false;

    public bool isGreenGiftBoxClaimed() => false;

    public bool isBlueGiftBoxClaimed() => false;

    private void SetGiftBoxesClaimedPrefs(int box) { }

    private void CloseAchievePopup() { }
}
