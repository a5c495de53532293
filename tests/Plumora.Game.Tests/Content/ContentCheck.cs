namespace Plumora.Game.Tests.ContentChecks;

internal static class ContentCheck
{
    public static IReadOnlyList<TranslationTable> Tables => TranslationTable.LoadFolder(Path.Combine(Content.Root, "translations"));

    /// <summary>Lists every fault in full, so that one run tells a designer all there is to mend.</summary>
    public static void AssertNone(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults);
        Assert.True(report == "", report);
    }
}
