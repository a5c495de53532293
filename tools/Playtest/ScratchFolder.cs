/*
 * Gives each instance a uniquely named folder of its own, empty or filled with a copy of another.
 */
namespace Plumora.Playtest;

/// <summary>A temporary folder that goes when it is disposed.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("plumora-").FullName;

    public static ScratchFolder CopyOf(string source)
    {
        var copy = new ScratchFolder();
        // Only files are listed, so empty subfolders are not copied.
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(System.IO.Path.Combine(copy.Path, System.IO.Path.GetRelativePath(source, file)));
            // File.Copy does not create missing folders.
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }

        return copy;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
