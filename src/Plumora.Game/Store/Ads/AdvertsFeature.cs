namespace Plumora.Game.Store;

/// <summary>The adverts' hooks on the core.</summary>
internal static class AdvertsFeature
{
    public static Feature Door => new("Adverts")
    {
        SettingsReady = AdController.StartInterstitialNetwork,
        Settings = AdvertsSettings.Blocks,
        SettingsRead = AdsManager.OnSettingsRead,
        Scene = [new(SceneStage.First, 0, static scene => scene.MainCamera.Add(new AdsManager()))],
        WinPopup = AdvertsResultPopups.Win,
        LostPopup = AdvertsResultPopups.Lost,
        Walk = [AdvertsResultPopups.NoAdsInfo],
    };
}
