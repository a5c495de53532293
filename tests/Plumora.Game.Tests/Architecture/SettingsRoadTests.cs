using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.Architecture;

/// <summary>
/// The settings reach a feature by one road: its key keeps its place in the reading order, names the feature and is read by the
/// block that feature declares, and the news that they are read comes through the door, not through a subscription of its own.
/// The key of a feature that is not in the list stays in the order, unread.
/// </summary>
public sealed partial class SettingsRoadTests : IDisposable
{
    /// <summary>The core's listeners, and the door that tells the features.</summary>
    private static readonly (string File, string Key)[] Listeners =
    [
        ("Shell/Loading/DisableLoading.cs", "listens"),
        ("Shell/Popups/Queue/QueuedPopupManager.cs", "listens"),
        ("Shell/Features/Features.cs", "listens"),
        ("Map/LevelsMap.Showing.cs", "listens"), // the map's own wait, which goes with the map's hooks
    ];

    private readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void Every_key_of_the_order_has_one_reader_the_core_or_a_declared_block()
    {
        var order = SettingsReader.Order;
        var blocks = Features.All.SelectMany(feature => feature.Settings.Select(block => (block.Key, feature.Name))).ToList();
        var listed = Features.All.Select(feature => feature.Name).ToHashSet();

        Assert.Empty(order.GroupBy(key => key.Name).Where(same => same.Count() > 1).Select(same => same.Key));
        Assert.Empty(blocks.GroupBy(block => block.Key).Where(same => same.Count() > 1).Select(same => $"{same.Key}: {string.Join(", ", same.Select(b => b.Name))}"));
        Assert.Empty(order.Where(key => (key.Read is null) == (key.Feature is null)).Select(key => $"{key.Name} needs a reader or a feature, not both"));
        Assert.Empty(order.Where(key => key.Feature is { } feature && listed.Contains(feature) && !blocks.Contains((key.Name, feature)))
            .Select(key => $"{key.Feature} does not read its key {key.Name}"));
        Assert.Empty(blocks.Where(block => order.SingleOrDefault(key => key.Name == block.Key) is not { Read: null } key || key.Feature != block.Name)
            .Select(block => $"{block.Name} reads {block.Key}, which is not its key of the order"));
    }

    [Fact]
    public void Only_the_core_and_the_door_listen_for_the_settings()
    {
        var findings = SourceTree.Read(SourceTree.GameFolder)
            .SelectMany(file => Subscription().Matches(file.Code).Select(match => new Finding(file.Path, "listens", file.LineOf(match.Index), match.Value)));
        RatchetTable.Check(findings, Listeners, "Something other than the core's listeners and the door subscribes to the settings' news.");
    }

    [GeneratedRegex(@"\bOnDefaultDataDownloadingCompleted\s*\+=")]
    private static partial Regex Subscription();
}
