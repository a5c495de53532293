/*
 * Keeps core files from reaching for a feature's instance, by static accessor or by typed lookup.
 * The first test holds the findings of Scanners.SingletonLookups in the real sources against the
 * list; the second proves the scanner on made-up files.
 */
namespace Plumora.Game.Tests.Architecture;

/// <summary>The core never looks up a feature's single instance: it asks the door, which the feature answers.</summary>
public sealed class SingletonLookupTests
{
    /// <summary>
    /// With an empty list, any finding fails the test.
    /// </summary>
    private static readonly (string File, string Type)[] Allowed =
    [
    ];

    [Fact]
    public void The_core_looks_up_a_feature_instance_only_in_the_files_still_listed()
    {
        var files = SourceTree.Read(SourceTree.GameFolder).ToList();
        RatchetTable.Check(Scanners.SingletonLookups(files), Allowed, "A core file looks up a feature's single instance.");
    }

    [Fact]
    public void The_scanner_sees_static_accessors_and_lookups_by_a_feature_type_but_not_core_types()
    {
        // The three feature files are needed because the scanner learns feature types from their
        // declarations. Shared<LevelsMap> has the form of a lookup, but no feature folder declares
        // LevelsMap, so it is dropped.
        CodeFile[] files =
        [
            new("LiveOps/Tournament/StarTournamentController.cs", SourceTree.Strip("namespace X;\nclass StarTournamentController { }")),
            new("Store/Shop/GemsStoreController.cs", SourceTree.Strip("namespace X;\nclass GemsStoreController { }")),
            new("LiveOps/TreasureHunt/MiniChallengesController.cs", SourceTree.Strip("namespace X;\nclass MiniChallengesController { }")),
            new("Map/Example.cs", SourceTree.Strip("""
                class Example
                {
                    void A() => StarTournamentController.instance.Init();
                    void B() => Shared<GemsStoreController>.Current?.Open();
                    void C() => Scene.Find< MiniChallengesController >();
                    void D() => DefaultData.SharedData(); // StarTournamentController.instance
                    void E() => Shared<LevelsMap>.Required.Show();
                }
                """)),
        ];

        var found = Scanners.SingletonLookups(files).Select(static finding => (finding.Key, finding.Line));

        // The scanner yields a file's static accessors before its typed lookups; sorting makes the
        // comparison follow the lines instead.
        Assert.Equal([("StarTournamentController", 3), ("GemsStoreController", 4), ("MiniChallengesController", 5)], found.OrderBy(static f => f.Line));
    }
}
