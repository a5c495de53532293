namespace Plumora.Game.Settings;

// Newer versions of levels and maps that the settings announce.
public sealed partial class DefaultData
{
    private ContentUpdater? contentUpdater;

    /// <summary>True when a downloaded text of the level takes the place of the shipped one.</summary>
    public bool FetchUpdatedVersion(int levelNumber) => DatabaseManager.GetLevelVersion(levelNumber) != 0;

    internal void DownloadUpdatedContent(IEnumerable<ContentUpdate> levels, IEnumerable<ContentUpdate> maps) =>
        (contentUpdater ??= new ContentUpdater(DebugLog)).Start(levels, maps);
}
