/*
 * Photographs the level map in its different states: scrolled, crowded with buttons, at its last
 * level, offline and with the testing panel open. Scenes start a player at a chosen level, and
 * some pass a setup function to AtLevel to arrange stars or settings. Busy uses FeatureMap
 * instead, to have the map's features running together.
 */
namespace Plumora.Playtest;

/// <summary>The level map.</summary>
internal static class MapScreens
{
    [Gallery]
    private static void Start(Studio studio)
    {
        using var player = Player.AtLevel(9, () =>
        {
            // Two of the passed levels get one and two stars, so that the map shows differing star
            // counts.
            DatabaseManager.SetLevelStars(4, 1);
            DatabaseManager.SetLevelStars(7, 2);
        });
        studio.Take(player.Wait(1), "map-start");
        studio.Take(player.ScrollToLevel(30), "map-scrolled-away");
        // Taken after just 12 steps, while the map is still on its way back to the current level.
        studio.Take(player.ScrollToLevel(90).Tap("MoveToCurrentLevel").Step(12), "map-moving-back");
    }

    [Gallery]
    private static void SideButtons(Studio studio)
    {
        using var player = Player.AtLevel(101);
        // Buttons on both sides are forced on, whatever conditions would show them in play.
        foreach (var button in player.Find("LeftSide")!.Children.Concat(player.Find("RightSide")!.Children)) button.Active = true;
        studio.Take(player.Wait(1), "map-side-buttons");
        Features.DoublersStart();
        studio.Take(player.Wait(1.5), "map-side-buttons-doubled");
    }

    [Gallery]
    private static void End(Studio studio)
    {
        // Both players are offline, so the download button leads to the not-connected notice
        // instead of fetching the map.
        var offline = PlayerOptions.Default with { Offline = true };
        using (var player = Player.AtLevel(141, options: offline))
            studio.Take(player.Wait(1), "map-last-level");

        using (var player = Player.AtLevel(142, options: offline))
        {
            studio.Take(player.Scroll(2).Wait(1), "map-download");
            studio.Take(player.Tap("Download Button/PlayButton").Wait(1), "map-not-connected");
        }
    }

    [Gallery]
    private static void TestingPanel(Studio studio)
    {
        using var player = Player.AtLevel(9, () => DefaultData.SharedData().isTestModeEnabled = true);
        // The testing panel opens through repeated taps on a hidden button, with test mode enabled
        // in the setup above.
        for (var tap = 0; tap < 10; tap++) player.Tap("HiddenButton");
        studio.Take(player.Wait(1).Type("45").Step(), "map-testing-panel");
    }

    /// <summary>
    /// The map at its busiest: the level-up challenge's boxes, level rush's flags, the wheel's icon and every side button, with
    /// the heroine standing just below a box.
    /// </summary>
    [Gallery]
    private static void Busy(Studio studio)
    {
        using (var player = FeatureMap.Open(30))
        {
            studio.Take(player.ScrollToLevel(33).Wait(1), "map-busy-30");
            studio.Take(player.ScrollToLevel(40).Wait(1), "map-busy-40");
            studio.Take(player.ScrollToLevel(56).Wait(1), "map-busy-60");
        }

        // The first box stands on the level after next.
        using (var player = FeatureMap.Open(31))
        {
            // Levels 31 and 32 are passed by writing their stars, without playing them. The
            // highest unlocked level is then worked out again before the map is redrawn and the
            // heroine placed, because she goes to the last unlocked level.
            DatabaseManager.SetLevelStars(31, 2);
            DatabaseManager.SetLevelStars(32, 3);
            LevelsMap.UpdateMaximumUnlockedLevel();
            Shared<LevelsMap>.Required.UpdateMapLevels();
            Shared<LevelsMap>.Required.PlaceCharacterToLastUnlockedLevel();
            studio.Take(player.ScrollToLevel(34).Wait(1), "map-busy-box-ahead");
        }
    }
}
