using System.IO.Compression;
using System.Text;

namespace Plumora.Testing;

public static class Zip
{
    /// <summary>An archive in which each file holds its own name.</summary>
    public static byte[] Of(params string[] names) => OfTexts([.. names.Select(name => (name, name))]);

    /// <summary>An archive of files with these texts; a name that ends in a slash is a folder.</summary>
    public static byte[] OfTexts(params (string Name, string Text)[] files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                var entry = zip.CreateEntry(name);
                entry.LastWriteTime = new DateTime(2030, 1, 1);
                using var stream = entry.Open();
                stream.Write(name.EndsWith('/') ? [] : Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }
}
