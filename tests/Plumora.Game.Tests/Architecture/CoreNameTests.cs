namespace Plumora.Game.Tests.Architecture;

/// <summary>The core reaches a feature only through the door; the pairs below are the ones still left to move.</summary>
public sealed class CoreNameTests
{
    private static readonly (string File, string Feature)[] Allowed =
    [
        ("Level/LevelManager/LevelManager.Loading.cs", "LiveOps/Tournament"),
        ("Level/LevelManager/LevelManager.Setup.cs", "LiveOps/Tournament"),
        ("Level/Continue/RewardedVideoForExtraMoves.cs", "Store/Ads"),
        ("Level/Ending/LevelOutcome.cs", "LiveOps/Tournament"),
        ("Level/Ending/LevelOutcome.cs", "Store/Awards"),
        ("Level/LevelManager/LevelManager.Input.cs", "LiveOps/Tournament"),
        ("Level/LevelManager/LevelManager.cs", "Store/Shop"),
        ("Level/LevelManager/LevelManager.cs", "Store/Offers"),
        ("Level/LevelManager/LevelManager.cs", "Store/Awards"),
        ("Level/LevelManager/LevelManager.cs", "LiveOps/Safe"),
        ("Level/Screen/Counter_.cs", "LiveOps/TreasureHunt"),
        ("Level/Screen/LevelScreen.cs", "LiveOps/TreasureHunt"),
        ("Level/Tutorials/FreeCurrencyTutorial.Thanks.cs", "LiveOps/Tournament"),
        ("Level/Tutorials/FreeCurrencyTutorial.cs", "LiveOps/Tournament"),
        ("Level/Tutorials/KeyTutorialController.cs", "LiveOps/TreasureHunt"),
        ("Level/Tutorials/Scripted/TutorialManager.cs", "LiveOps/TreasureHunt"),
        ("Map/LevelsMap.Showing.cs", "LiveOps/Tournament"),
        ("Map/LevelsMap.cs", "Store/Awards"),
        ("Map/MoreToExplore/MoreToExploreMapBtn.cs", "LiveOps/Tournament"),
        ("Map/Nodes/MapLevel.cs", "LiveOps/Tournament"),
        ("Map/Nodes/MapPointer.cs", "LiveOps/Tournament"),
        ("Map/Rewards/LevelsMap.Rewards.cs", "LiveOps/Tournament"),
        ("Map/Scrolling/MapCamera.cs", "LiveOps/Tournament"),
        ("Map/SideButtons/LeftSideUIEnum.cs", "LiveOps/Tournament"),
        ("Online/Analytics/ResourceEventItemType.cs", "Store/Offers"),
        ("Online/Social/InvitePopup.cs", "LiveOps/Tournament"),
        ("Shell/InitScript/InitScript.Levels.cs", "LiveOps/Tournament"),
        ("Shell/LevelFlow/NextLevelWalk.cs", "LiveOps/Tournament"),
        ("Shell/LevelFlow/RewardFlights.cs", "LiveOps/Tournament"),
        ("Shell/Menus/Complete/WayOnFromWin.cs", "LiveOps/Tournament"),
        ("Shell/Menus/Failed/FailedMenu.cs", "LiveOps/Tournament"),
        ("Shell/Menus/GUIEvents.cs", "LiveOps/Tournament"),
        ("Shell/Menus/Menu.cs", "LiveOps/Tournament"),
        ("Shell/Menus/Options/SettingsMenu.cs", "LiveOps/Tournament"),
        ("Shell/Menus/PreLevel/LevelLaunch.cs", "LiveOps/Tournament"),
        ("Shell/SettingsMenu/SettingsPopUp.cs", "LiveOps/Tournament"),
        ("Shell/InitScript/InitScript.ConnectPopups.cs", "LiveOps/Tournament"),
        ("Shell/TopBar/TopBar.cs", "LiveOps/Tournament"),
    ];

    [Fact]
    public void The_core_names_a_feature_only_in_the_files_still_listed()
    {
        var files = SourceTree.Read(SourceTree.GameFolder).ToList();
        RatchetTable.Check(Scanners.CoreNames(files), Allowed, "A core file names a feature's type (or asks the hunt's question of the level).");
    }

    [Fact]
    public void The_scanner_sees_feature_names_in_code_and_hunt_questions_but_not_in_comments_texts_or_the_feature_list()
    {
        CodeFile[] files =
        [
            new("LiveOps/Safe/BreakSafeController.cs", SourceTree.Strip("namespace X;\npublic static class BreakSafeController { public class Nested { } }")),
            new("LiveOps/Safe/PopupManager.Safe.cs", SourceTree.Strip("namespace X;\npublic sealed partial class PopupManager { }")),
            new("Shell/Popups/PopupManager.cs", SourceTree.Strip("namespace X;\npublic sealed partial class PopupManager { }")),
            new("Shell/Menus/Example.cs", SourceTree.Strip("""
                // BreakSafeController in a comment
                class Example
                {
                    string text = "BreakSafeController" + $"{BreakSafeController.Gems} gems";
                    bool hunt = LevelManager.Hunt is null;
                    Nested? notTopLevel; PopupManager shared;
                }
                """)),
            new(SourceTree.FeatureList, SourceTree.Strip("class L { object safe = BreakSafeController.Door; }")),
        ];

        var found = Scanners.CoreNames(files).Select(static finding => (finding.File, finding.Key, finding.Line, finding.What));

        Assert.Equal([("Shell/Menus/Example.cs", "LiveOps/Safe", 4, "BreakSafeController"), ("Shell/Menus/Example.cs", "LiveOps/TreasureHunt", 5, "Hunt")], found);
    }
}
