/*
 * Keeps core files from naming feature types beyond a listed few. One test runs Scanners.CoreNames
 * over the real sources and lets RatchetTable compare the findings with the list; the other feeds
 * the scanner small made-up files to prove what it reports and what it passes over.
 */
namespace Plumora.Game.Tests.Architecture;

/// <summary>
/// The core reaches a feature only through the door. The two files below are lists of names that the settings and the analytics
/// share with the features (a side button's place, an item's kind in the economy log), so they name the features' own enums.
/// </summary>
public sealed class CoreNameTests
{
    /// <summary>
    /// Paths are relative to the game folder. A pair covers every use of that feature in that file,
    /// and fails once no use is left.
    /// </summary>
    private static readonly (string File, string Feature)[] Allowed =
    [
        ("Map/SideButtons/LeftSideUIEnum.cs", "LiveOps/Tournament"),
        ("Online/Analytics/ResourceEventItemType.cs", "Store/Offers"),
    ];

    [Fact]
    public void The_core_names_a_feature_only_in_the_files_still_listed()
    {
        var files = SourceTree.Read(SourceTree.GameFolder).ToList();
        RatchetTable.Check(Scanners.CoreNames(files), Allowed, "A core file names a feature's type (or asks the hunt's question of the level).");
    }

    [Fact]
    public void The_scanner_sees_feature_names_in_code_and_hunt_questions_but_not_in_comments_texts_the_touch_lock_or_the_feature_list()
    {
        // Nested is not a top-level type, and PopupManager is also declared in Shell, so neither
        // counts as a feature's type. The name in the interpolation hole is code and does count,
        // unlike the plain string before it.
        CodeFile[] files =
        [
            new("LiveOps/Safe/BreakSafeController.cs", SourceTree.Strip("namespace X;\npublic static class BreakSafeController { public class Nested { } }")),
            new("LiveOps/Tournament/LeaderboardData.cs", SourceTree.Strip("namespace X;\npublic abstract class LeaderboardData { }")),
            new("LiveOps/Safe/PopupManager.Safe.cs", SourceTree.Strip("namespace X;\npublic sealed partial class PopupManager { }")),
            new("Shell/Popups/PopupManager.cs", SourceTree.Strip("namespace X;\npublic sealed partial class PopupManager { }")),
            new("Shell/Menus/Example.cs", SourceTree.Strip("""
                // BreakSafeController in a comment
                class Example
                {
                    string text = "BreakSafeController" + $"{BreakSafeController.Gems} gems";
                    bool hunt = LevelManager.Hunt is null;
                    Nested? notTopLevel; PopupManager shared;
                    bool locked = LeaderboardData . IsBackTouchDisable, other = LeaderboardData.IsBackTouchDisabled;
                }
                """)),
            new(SourceTree.FeatureList, SourceTree.Strip("class L { object safe = BreakSafeController.Door; }")),
        ];

        var found = Scanners.CoreNames(files).Select(static finding => (finding.File, finding.Key, finding.Line, finding.What));

        Assert.Equal(
        [
            ("Shell/Menus/Example.cs", "LiveOps/Safe", 4, "BreakSafeController"), ("Shell/Menus/Example.cs", "LiveOps/TreasureHunt", 5, "Hunt"),
            ("Shell/Menus/Example.cs", "LiveOps/Tournament", 7, "LeaderboardData"),
        ], found);
    }
}
