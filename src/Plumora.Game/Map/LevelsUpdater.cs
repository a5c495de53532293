/*
 * Answers with fixed values: each level counts as map 1, no level node is found, and the loading
 * calls do nothing.
 */
namespace Plumora.Game.Map;

// PENDING(map)
public sealed partial class LevelsUpdater : Component
{
    public int lastLocalEnvNum = 7;

    public int GetEnvironmentNumber(int level) => 1;

    public MapLevel? FindMapLevel(int number) => null;

    public void LoadMap(int map) { }

    public void LoadNextMapFromPersistantData(int map) { }

    public int GetLastDownloadedMapNumber() => 0;

    public void UpdateLastLocalMapNumber() { }

    public void CheckForDownloadButton() { }
}
