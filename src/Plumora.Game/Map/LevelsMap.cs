namespace Plumora.Game.Map;

/// <summary>The level map's front door: which levels are open, where the marker stands, and what happens when the map is shown.</summary>
public sealed partial class LevelsMap : Component
{
    private sealed class Statics
    {
        public int? MaxUnlockedLevel;
        public bool PlayLevel1Directly;
        public EventHandler<LevelReachedEventArgs>? LevelSelected;
    }

    /// <summary>A new player starts in the level stored under "OpenLevel" and not on the map.</summary>
    public static ref bool playLevel1Directly => ref App.State<Statics>().PlayLevel1Directly;

    /// <summary>The player tapped an open level.</summary>
    public static ref EventHandler<LevelReachedEventArgs>? LevelSelected => ref App.State<Statics>().LevelSelected;

    public MapCamera MapCamera => Updater.mapCamera;

    /// <summary>The node that the marker stands on, while it is placed.</summary>
    public MapLevel? CharacterLevel => Marker.Level;

    private LevelsUpdater Updater => Node.Require<LevelsUpdater>();
    private LevelMarker Marker => Node.Require<LevelMarker>();

    /// <summary>The highest level that has stars; the player plays the one after it next.</summary>
    public static int GetMaximumUnlockedLevel() => App.State<Statics>().MaxUnlockedLevel ??= DatabaseManager.GetMaximumUnlockedLevel();

    public static void UpdateMaximumUnlockedLevel() => App.State<Statics>().MaxUnlockedLevel = DatabaseManager.GetMaximumUnlockedLevel();

    public static int GetStars(int number) => DatabaseManager.GetLevelStars(number);

    /// <summary>A level opens with a star on the one before it. One that has been won stays open, though a gap may lie before it.</summary>
    public static bool IsLevelLocked(int number) => number > 1 && GetStars(number - 1) == 0 && GetStars(number) == 0;

    public static void OnLevelSelected(int number)
    {
        if (!IsLevelLocked(number)) Guard.Run(LevelSelected, Shared<LevelsMap>.Current, new LevelReachedEventArgs(number));
    }

    /// <summary>Walks the marker to a level. The callback lifts the input lock, so it runs exactly once, come what may.</summary>
    public static void WalkToLevelNumber(int number, Action? callback) => Shared<LevelsMap>.Required.WalkToLevel(number, callback);

    /// <summary>The map of the level in play.</summary>
    public int FindEnvirenmentNumber() => MapLevelInfoPicker.MapOf(LevelManager.THIS.currentLevel);

    /// <summary>Whether the level follows the end of a map, which level 1 does not.</summary>
    public bool IsFirstLevelOfMap(int number) => MapLevelInfoPicker.MapOf(number) > MapLevelInfoPicker.MapOf(number - 1);

    public MapLevel? GetLevel(int number) => Updater.FindMapLevel(number);

    /// <summary>
    /// Each level's stars are looked up by its own number: read as a pair, a level whose predecessor has no row would count as
    /// unwon, and as a gap behind the player it would get random stars in place of its own.
    /// </summary>
    public void UpdateMapLevels()
    {
        foreach (var level in Updater.PlacedLevels) level.UpdateState(GetStars(level.Number), IsLevelLocked(level.Number));
    }

    /// <summary>Puts the marker on the level to play next, or hides it while that level is not placed. Tells which.</summary>
    public bool PlaceCharacterToLastUnlockedLevel()
    {
        Updater.UncoverPlayerMap();
        if (GetLevel(GetMaximumUnlockedLevel() + 1) is { IsLocked: false } level)
        {
            Marker.JumpTo(level);
            return true;
        }

        Marker.Hide();
        return false;
    }

    public void HideRingEffect() => Marker.HideRing();

    /// <summary>Centres the view on the highest open level that is placed, or else on the middle of the placed ones.</summary>
    public void AdjustCamera()
    {
        var levels = Updater.PlacedLevels.ToList();
        var centre = levels.FindLast(level => !level.IsLocked) ?? levels.ElementAtOrDefault((levels.Count - 1) / 2);
        MapCamera.SetPosition(centre?.Node.Position ?? MapCamera.Node.Position);
    }

    /// <summary>For testers: wins every level up to this one with a random number of stars.</summary>
    public void UnlockLevelsUpto(int lastLevel)
    {
        StoreStars(lastLevel, () => Rng.Range(1, MapLevel.MaxStars + 1));
        Features.LevelsUnlocked(lastLevel);
    }

    /// <summary>For testers: wins all but the very last level on the device with full stars.</summary>
    public void UnlockAllLevels() => StoreStars(MapLevelInfoPicker.LevelsPerMap * Updater.lastLocalEnvNum, () => MapLevel.MaxStars);

    private void StoreStars(int lastLevel, Func<int> stars)
    {
        DatabaseManager.BeginTransaction();
        for (var level = 1; level <= lastLevel; level++) DatabaseManager.SetLevelStars(level, stars());
        DatabaseManager.EndTransaction();
        UpdateMaximumUnlockedLevel();
        Updater.SetupInitialMapItems();
    }

    private void TeleportToLevel(int number)
    {
        if (GetLevel(number) is not { } level) return;
        if (level.IsLocked) Log.Info($"Can't jump to locked level number {number}.");
        else Marker.JumpTo(level);
    }

    private void WalkToLevel(int number, Action? callback)
    {
        var target = GetLevel(number);
        if (target is not { IsLocked: false })
        {
            if (target is not null) Log.Info($"Can't go to locked level number {number}.");
            Guard.Run(callback);
            return;
        }

        var start = (CharacterLevel ?? GetLevel(number - 1) ?? target).Number;
        var way = Updater.PlacedLevels.Where(level => level.Number >= Math.Min(start, number) && level.Number <= Math.Max(start, number));
        Marker.Walk([.. start <= number ? way : way.Reverse()], callback);
    }
}
