using System.Diagnostics.CodeAnalysis;

namespace Plumora.Platform;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "plumora.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Makes and locks the folder, or says in one line for the player why it cannot be used.</summary>
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out DataFolderLock? held, [NotNullWhen(false)] out string? problem)
    {
        (held, problem) = (null, null);
        try
        {
            var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = IsHeldElsewhere(error)
                ? $"Plumora is already running with the data folder {folder}."
                : $"The data folder {folder} cannot be written to: {error.Message}";
            return false;
        }
    }

    public void Dispose() => file.Dispose();

    private static bool IsHeldElsewhere(Exception error)
    {
        const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolationOnWindows = unchecked((int)0x80070020);
        return error is IOException { HResult: WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows };
    }
}
