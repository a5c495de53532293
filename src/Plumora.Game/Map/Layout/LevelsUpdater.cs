namespace Plumora.Game.Map;

/// <summary>
/// Builds the column of maps. Only a window of three is placed at a time, and it slides along with the camera.
/// Placing is done within the call, so the view never meets a gap and no request can be lost to an earlier one.
/// </summary>
public sealed partial class LevelsUpdater : Component
{
    public const string serverLevelKey = "ZubServerLevelKey";
    public const string lastDownloadedMapKey = "mddgaw!@&%#@()_";

    /// <summary>From this level on, the maps above the player's lie under clouds.</summary>
    private const int LastBuiltInLevel = MapLevelInfoPicker.BuiltInMaps * MapLevelInfoPicker.LevelsPerMap + 1;

    private const float FirstPlacementDelay = 0.1f;
    private const float AlertRegistrationDelay = 0.25f;

    /// <summary>The highest map that is on the device.</summary>
    public int lastLocalEnvNum = MapLevelInfoPicker.BuiltInMaps;

    public required Node levelsParentTransform;
    public required Node backgroundsParentTransform;
    public required MapCamera mapCamera;

    /// <summary>Lowest first.</summary>
    private readonly List<MapBackground> placed = [];

    private int currentMapNumber;

    public LoadingPanel? loadingPanel => mapCamera.loadingPanel.OrNull();
    public bool IsDownloadButtonActive { get; private set; }
    public bool HasPlacedMaps => placed.Count > 0;

    /// <summary>The placed nodes, by rising number.</summary>
    public IEnumerable<MapLevel> PlacedLevels => placed.SelectMany(background => background.Levels);

    private LevelsMap Map => Node.Require<LevelsMap>();
    private static int PlayerMap => MapLevelInfoPicker.MapOf(LevelsMap.GetMaximumUnlockedLevel() + 1);

    public int GetEnvironmentNumber(int level) => MapLevelInfoPicker.MapOf(level);

    public bool IsMapNumberEqualToCurrentMap(int map) => map == currentMapNumber;

    public MapLevel? FindMapLevel(int number) => PlacedLevels.FirstOrDefault(level => level.Number == number);

    /// <summary>Where the node of any level stands or would stand.</summary>
    public Vector2 GetLevelPosition(int level) => MapLevelInfoPicker.Instance.GetPosition(level);

    public int GetLastDownloadedMapNumber() => Prefs.GetInt(lastDownloadedMapKey);

    /// <summary>Makes the last downloaded map part of the column from the next start on.</summary>
    public void UpdateLastLocalMapNumber()
    {
        Prefs.SetInt(serverLevelKey, GetLastDownloadedMapNumber());
        Prefs.Save();
    }

    public void SetupInitialMapItems() => LoadMapForLevel(LevelsMap.GetMaximumUnlockedLevel() + 1);

    public void LoadMapForLevel(int level) => LoadMap(GetEnvironmentNumber(level));

    /// <summary>Extends the column to a map that has been downloaded.</summary>
    public void LoadNextMapFromPersistantData(int map)
    {
        lastLocalEnvNum = Math.Max(map, MapLevelInfoPicker.BuiltInMaps);
        LoadMap(lastLocalEnvNum);
    }

    /// <summary>Builds the window anew around a map, brings the camera there and ends any wait for it.</summary>
    public void LoadMap(int map)
    {
        if (map <= 0) return;
        RemoveMaps(_ => true);
        SetupMapItems(map);
        Map.PlaceCharacterToLastUnlockedLevel();
        Map.AdjustCamera();
        if (loadingPanel is { } panel && panel.IsVisible()) panel.Hide();
    }

    /// <summary>Offers the next map to a player who has won the last one, or who stands on a map that was never downloaded.</summary>
    public void CheckForDownloadButton()
    {
        var won = LevelsMap.GetMaximumUnlockedLevel();
        var (map, downloaded) = (GetEnvironmentNumber(won), GetLastDownloadedMapNumber());
        var lastLevel = MapLevelInfoPicker.Instance.GetEndingLevel(map);
        var isDue = (map > downloaded && lastLevel >= LastBuiltInLevel && won < lastLevel)
            || (map >= downloaded && LevelsMap.GetStars(lastLevel) > 0);
        var button = placed.LastOrDefault()?.Node.Find(CloudItems.DownloadButtonName);
        IsDownloadButtonActive = isDue && button is not null;
        button?.Active = IsDownloadButtonActive;

        if (placed.Find(background => background.IsPlaceHolder) is { } clouds && MapCompletionAwardsController.HasChest)
            CloudItems.ShowChest(clouds.Node, aboveButton: IsDownloadButtonActive && button?.Parent == clouds.Node);
    }

    /// <summary>
    /// Lifts the clouds from the player's map if it has been downloaded. The celebration of the map before normally does so,
    /// but a player can pass that by, or the download can end after it.
    /// </summary>
    internal void UncoverPlayerMap()
    {
        var available = Math.Max(lastLocalEnvNum, GetLastDownloadedMapNumber());
        if (PlayerMap > available || !placed.Exists(background => background.IsPlaceHolder && background.MapNumber == PlayerMap)) return;
        lastLocalEnvNum = available;
        LoadMap(PlayerMap);
    }

    protected override void OnCreated()
    {
        lastLocalEnvNum = Math.Max(Prefs.GetInt(serverLevelKey), lastLocalEnvNum);
        ForgetMissingMaps();
        mapCamera.OnLoadMoreLevels += OnLoadMoreLevels;
        KeepPicturesAround(Math.Min(PlayerMap, lastLocalEnvNum));
        After(FirstPlacementDelay, SetupInitialMapItems);
        After(AlertRegistrationDelay, RegisterAlertViewEvent);
    }

    /// <summary>Back from a board: the pictures around get ready again, those that the board has let go of first.</summary>
    protected override void OnEnabled()
    {
        if (HasPlacedMaps) KeepPicturesAround(currentMapNumber);
    }

    /// <summary>Off to a board: the map's pictures wait to be shown only while the map is up.</summary>
    protected override void OnDisabled()
    {
        MapPictures.NoLongerAwaited();
        MapBackground.Clouds.NoLongerAwaited();
    }

    /// <summary>A map whose files have gone since, say by a cleaned-up device, is no longer counted as had, so it is fetched again.</summary>
    private void ForgetMissingMaps()
    {
        var present = MapContent.LastWithoutGap(lastLocalEnvNum);
        if (present == lastLocalEnvNum) return;

        Log.Warning($"The maps after {present} are missing files and will be downloaded again.");
        lastLocalEnvNum = present;
        Prefs.SetInt(serverLevelKey, present);
        if (GetLastDownloadedMapNumber() > present) Prefs.SetInt(lastDownloadedMapKey, present);
        Prefs.Save();
    }

    private void OnLoadMoreLevels(bool isTop)
    {
        var next = currentMapNumber + (isTop ? 1 : -1);
        if (isTop ? next >= lastLocalEnvNum : next <= 1) return;
        SetupMapItems(next);

        // A marker that waits on a won level for its walk stays where it is.
        if (Map.CharacterLevel is not { Node.IsDoomed: false }) Map.PlaceCharacterToLastUnlockedLevel();
    }

    /// <summary>Places what is missing of the window around a map and removes what has left it.</summary>
    private void SetupMapItems(int map)
    {
        currentMapNumber = Math.Min(map, lastLocalEnvNum);
        var (first, last) = (Math.Max(currentMapNumber - 1, 1), Math.Min(currentMapNumber + 1, lastLocalEnvNum));
        var top = last == lastLocalEnvNum && !IsCovered(last) ? last + 1 : last;
        RemoveMaps(background => background.MapNumber < first || background.MapNumber > top);
        KeepPicturesAround(currentMapNumber);
        for (var number = first; number <= top; number++)
        {
            if (placed.TrueForAll(background => background.MapNumber != number)) SetupMap(number);
        }

        mapCamera.SetColumn(first, top);
        Map.UpdateMapLevels();
        CheckForDownloadButton();
    }

    private static bool IsCovered(int map) => LevelsMap.GetMaximumUnlockedLevel() + 1 >= LastBuiltInLevel && map > PlayerMap;

    private void SetupMap(int map)
    {
        var isMissing = map > lastLocalEnvNum;
        var background = isMissing ? MapBackground.Missing(map) : IsCovered(map) ? MapBackground.Covered(map) : MapBackground.Open(map);
        if (isMissing) background.Node.Add(CloudItems.DownloadButton(() => OnDownloadPressed(map)));

        placed.Insert(placed.Count(other => other.MapNumber < map), background);
        backgroundsParentTransform.Add(background.Node);
        placed.ForEach(other => other.Node.MoveToFront());
        foreach (var level in background.Levels) levelsParentTransform.Add(level.Node);
    }

    private void RemoveMaps(Predicate<MapBackground> leaves)
    {
        placed.FindAll(leaves).ForEach(background => background.Remove());
        placed.RemoveAll(leaves);
    }

    /// <summary>One map more each way than is placed, and those the way back leads to, so that no picture is rendered in a frame.</summary>
    private void KeepPicturesAround(int map)
    {
        int[] maps = [map, map + 1, map - 1, map + 2, map - 2, PlayerMap, PlayerMap + 1, PlayerMap - 1];
        MapPictures.KeepReady([.. maps.Where(number => number >= 1 && number <= lastLocalEnvNum)]);
        if (map + 2 >= MapLevelInfoPicker.BuiltInMaps) MapBackground.Clouds.Preload();
    }

    private void OnDownloadPressed(int map)
    {
        if (MapsLevelsInfo.areMapCelebrationsPlaying || InitScript.areAwardingAnimationsPlaying) return;
        if (ServerController.IsInternetAvailable()) CheckForNewLevels(map - 1);
        else InitScript.Instance.AddListenerMethods(PopupManager.SharedManager().CreateNotConnectedPopup());
    }
}
