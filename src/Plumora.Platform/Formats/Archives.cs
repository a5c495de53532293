using System.IO.Compression;
using System.IO.Hashing;

namespace Plumora.Platform;

/// <summary>Unpacks zip archives that come from outside.</summary>
public static class Archives
{
    private const long LargestUnpackedSize = 256L * 1024 * 1024;

    /// <summary>Fifty times the files of a map; empty entries cost no bytes, but each one is a file to write.</summary>
    private const int MostEntries = 1000;

    /// <summary>
    /// Unpacks into a folder, over files of the same names. The whole archive is read before anything is written, so a damaged one
    /// changes nothing. An entry that would land outside the folder is skipped and logged.
    /// </summary>
    /// <exception cref="InvalidDataException">The archive cannot be read, or its files cannot be written.</exception>
    public static void Extract(byte[] archive, string folder)
    {
        var entryName = "";
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
            if (zip.Entries.Count > MostEntries)
                throw new InvalidDataException($"It holds {zip.Entries.Count} entries, more than any content of the game needs.");
            var files = new List<(string Name, string Path, byte[]? Bytes)>();
            var room = LargestUnpackedSize;
            foreach (var entry in zip.Entries)
            {
                entryName = entry.FullName;
                if (SafePath.TryCombine(folder, entryName, out var path))
                    files.Add((entryName, path, entryName[^1] is '/' or '\\' ? null : Read(entry, ref room)));
                else
                    Log.Warning($"Skipped the archive entry \"{entryName}\": it does not lie inside the target folder");
            }

            foreach (var (name, path, bytes) in files)
            {
                entryName = name;
                if (bytes is null)
                    Directory.CreateDirectory(path);
                else
                    AtomicFile.Write(path, bytes);
            }
        }
        catch (Exception error) when (IsCausedByArchive(error))
        {
            var place = entryName == "" ? "" : $" at the entry \"{entryName}\"";
            throw new InvalidDataException($"The archive cannot be unpacked{place}: {error.Message}", error);
        }
    }

    /// <summary>As <see cref="Extract"/>, but a failure is logged and gives false.</summary>
    public static bool TryExtract(byte[] archive, string folder)
    {
        try
        {
            Extract(archive, folder);
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    private static bool IsCausedByArchive(Exception error) =>
        error is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static byte[] Read(ZipArchiveEntry entry, ref long room)
    {
        if (entry.Length < 0 || entry.Length > room)
            throw new InvalidDataException("It unpacks to more than any content of the game needs.");
        room -= entry.Length;

        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);

        // The zip reader does not check this, and a flipped bit would replace a good level with a broken one.
        return Crc32.HashToUInt32(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException("Its checksum does not match.");
    }
}
