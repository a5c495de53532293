/*
 * Fails when a C# file under src has more than 350 lines, naming each such file with its count.
 * TooLong does the counting on path and text pairs, so one test gives it the real files and the
 * other gives it made-up texts right at the limit.
 */
namespace Plumora.Game.Tests.Architecture;

/// <summary>A source file stays short enough to read whole; a longer class goes on in partial files beside it.</summary>
public sealed class FileSizeTests
{
    private const int MostLines = 350;

    [Fact]
    public void No_source_file_is_longer_than_the_limit()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        var files = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(static path => !path.Split(Path.DirectorySeparatorChar).Any(static part => part is "bin" or "obj"))
            .Select(path => (Path.GetRelativePath(src, path), File.ReadAllText(path)))
            .ToList();

        // Without this, a search that found no files would pass as if all were short enough.
        Assert.NotEmpty(files);
        Assert.Empty(TooLong(files));
    }

    [Fact]
    public void The_count_takes_the_last_line_whether_or_not_it_ends_the_file() =>
        Assert.Equal(["ends-unfinished.cs (351 lines)", "long.cs (351 lines)"], TooLong([
            ("long.cs", Lines(351) + "\n"),
            ("ends-unfinished.cs", Lines(351)),
            ("at-the-limit.cs", Lines(350) + "\n"),
            ("at-the-limit-unfinished.cs", Lines(350)),
            ("windows.cs", Lines(350).Replace("\n", "\r\n") + "\r\n"),
        ]));

    /// <summary>
    /// Splitting on line feeds gives one piece too many when the text ends with one: "a\nb\n"
    /// splits into 3 pieces but has 2 lines. Windows endings count the same, as the carriage return
    /// stays within its piece.
    /// </summary>
    private static IEnumerable<string> TooLong(IEnumerable<(string Path, string Text)> files) =>
        from file in files
        let lines = file.Text.Split('\n').Length - (file.Text.EndsWith('\n') ? 1 : 0)
        where lines > MostLines
        orderby file.Path
        select $"{file.Path} ({lines} lines)";

    private static string Lines(int count) => string.Join('\n', Enumerable.Range(1, count).Select(static line => $"// {line}"));

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Plumora.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The repository holding this test was not found.");
    }
}
