namespace Plumora.Game.Tests.Architecture;

/// <summary>
/// Compares what a scanner finds with the pairs a test still allows. A new pair fails, and so does a listed pair that no longer
/// occurs, so that whoever removes the last use also removes its line and the table only ever shrinks.
/// </summary>
internal static class RatchetTable
{
    public static void Check(IEnumerable<Finding> findings, IEnumerable<(string File, string Key)> allowed, string rule)
    {
        var found = findings.ToList();
        var listed = allowed.ToHashSet();
        var fresh = found.Where(finding => !listed.Contains((finding.File, finding.Key))).Select(static finding => finding.ToString()).Distinct().ToList();
        var stale = listed.Where(pair => !found.Any(finding => (finding.File, finding.Key) == pair)).Select(static pair => $"(\"{pair.File}\", \"{pair.Key}\")").ToList();
        Assert.True(fresh.Count == 0 && stale.Count == 0,
            $"{rule}\nNew: {string.Join("\n  ", fresh.Prepend(""))}\nListed but gone (delete the line): {string.Join("\n  ", stale.Prepend(""))}\n" +
            $"Present pairs:\n{string.Join("\n", found.Select(static f => $"        (\"{f.File}\", \"{f.Key}\"),").Distinct())}");
    }
}
