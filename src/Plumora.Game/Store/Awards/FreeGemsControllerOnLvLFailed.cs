namespace Plumora.Game.Store;

/// <summary>Offers gems for signing in after a lost level. Signing in is switched off, so the offer is never due.</summary>
public sealed class FreeGemsControllerOnLvLFailed
{
    public static FreeGemsControllerOnLvLFailed SharedInstance() => App.State<FreeGemsControllerOnLvLFailed>();

    public bool CanShowFBPopupOnLvLFailed() => false;

    public void ShowFBPopupOnLvLFailed() => PopupManager.SharedManager().CreateMenuFailedPopup();

    public void OnDefaultDataDownloadedCompleted() { }
}
