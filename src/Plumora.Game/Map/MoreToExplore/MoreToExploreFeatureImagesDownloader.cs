namespace Plumora.Game.Map;

/// <summary>Fetches the pictures of the more-to-explore panel. The panel is switched off, so they are never complete.</summary>
public sealed class MoreToExploreFeatureImagesDownloader
{
    public static MoreToExploreFeatureImagesDownloader Instance => App.State<MoreToExploreFeatureImagesDownloader>();

    public static bool IsAllImagesDownloaded() => false;

    public void CheckToDownloadAssets() { }
}
