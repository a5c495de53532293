namespace Plumora.Platform;

/// <summary>A log file of bounded size. A full disk loses lines but never stops the game.</summary>
public sealed class RollingFile(string path) : IDisposable
{
    /// <summary>At this size the file becomes the one older log that is kept.</summary>
    public const int LargestSize = 256 * 1024;

    private StreamWriter? writer;
    private bool unwritable;

    /// <summary>Returns the reason the one time that writing fails; no more is written after that.</summary>
    public Exception? Append(string line)
    {
        try
        {
            if (!unwritable)
                Write(line);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            (unwritable, writer) = (true, null);
            return error;
        }
    }

    public void Dispose() => writer?.Dispose();

    private void Write(string line)
    {
        writer ??= new StreamWriter(path, append: true) { AutoFlush = true };
        writer.WriteLine(line);
        if (writer.BaseStream.Position < LargestSize)
            return;

        writer.Dispose();
        writer = null;
        File.Move(path, path + ".old", overwrite: true);
    }
}
