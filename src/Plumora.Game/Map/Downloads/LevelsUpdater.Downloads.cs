namespace Plumora.Game.Map;

// PENDING(downloads)
public sealed partial class LevelsUpdater
{
    /// <summary>The callback gets the new map's number and whether it arrived.</summary>
    public void DownloadNewMapOnBackground(int currentMap, Action<int, bool>? callback) { }

    public void CheckForNewLevels(int lastMap) { }

    public void GoToCurrentLevel(int lastLevel, Action? completion) => completion?.Invoke();

    public void AskToDownloadNewLevels() { }

    /// <summary>Called when the map object is created.</summary>
    public void RegisterAlertViewEvent() { }
}
