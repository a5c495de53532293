/*
 * Answers listing, download and zip calls from the files under one folder, giving a status and a
 * body much as an HTTP server would. Answer reads the JSON argument, resolves its path inside the
 * folder and picks the endpoint's helper. Nothing is kept between calls: a long listing continues
 * because the cursor handed out by Page carries the position and the path back in.
 */
using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumora.Platform;

/// <summary>Stands in for the file-hosting service: it answers that service's API from a folder, and asks for no token.</summary>
public sealed class LocalFileHosting(string folder, int pageSize = 500)
{
    /// <summary>A download's argument travels in this header; a listing's is the body.</summary>
    public const string ArgumentHeader = "Dropbox-API-Arg";

    private static (int, byte[]) NotFound => ((int)HttpStatusCode.Conflict, """{"error_summary":"path/not_found/"}"""u8.ToArray());

    private static (int, byte[]) BadArgument => ((int)HttpStatusCode.BadRequest, "Error in call to API function: bad argument"u8.ToArray());

    /// <param name="argument">The call's JSON object. Anything else is answered as the service would: a bad request.</param>
    public (int Status, byte[] Body) Answer(string endpoint, string argument)
    {
        if (Read(argument) is not { } given)
            return BadArgument;

        // A cursor is the number of entries already sent, and the path.
        var (sent, path) = Text(given, "cursor")?.Split(':', 2) is [var count, var listed]
            ? (int.TryParse(count, CultureInfo.InvariantCulture, out var number) && number >= 0 ? number : -1, listed)
            : (0, Text(given, "path") ?? "");
        // The split stops at the first colon, so "500:/a:b" gives 500 and "/a:b". A count that is
        // negative or not a number has become -1 above.
        if (sent < 0)
            return BadArgument;
        if (!SafePath.TryCombine(folder, path.TrimStart('/'), out var local))
            return NotFound;

        // An unknown endpoint, or a path of the wrong kind such as a file to be listed, gives null
        // and so ends as not found.
        var body = endpoint switch
        {
            "/2/files/list_folder" or "/2/files/list_folder/continue" when Directory.Exists(local) => Page(local, path, sent),
            "/2/files/download" when File.Exists(local) => File.ReadAllBytes(local),
            "/2/files/download_zip" when Directory.Exists(local) => Zip(local),
            _ => null,
        };
        return body is null ? NotFound : ((int)HttpStatusCode.OK, body);
    }

    /// <summary>
    /// Null for malformed JSON and also for valid JSON that is no object, such as an array.
    /// </summary>
    private static JsonObject? Read(string argument)
    {
        try
        {
            return JsonNode.Parse(argument) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonObject given, string name) =>
        given[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    /// <summary>
    /// The entries' names begin with the folder's own name, because the base directory is included.
    /// </summary>
    private static byte[] Zip(string local)
    {
        using var archive = new MemoryStream();
        ZipFile.CreateFromDirectory(local, archive, CompressionLevel.NoCompression, includeBaseDirectory: true);
        return archive.ToArray();
    }

    /// <summary>
    /// The listing is rebuilt on each call, so the fixed ordinal order is what makes a count a
    /// usable position. With 1,200 entries and pages of 500, the cursors say 500, 1000 and 1500,
    /// and has_more is false on the third page.
    /// </summary>
    private byte[] Page(string local, string path, int sent)
    {
        string[] all = [local, .. Directory.GetFileSystemEntries(local, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        return JsonSerializer.SerializeToUtf8Bytes(new
        {
            entries = all.Skip(sent).Take(pageSize).Select(Entry),
            cursor = $"{sent + pageSize}:{path}",
            has_more = sent + pageSize < all.Length,
        });
    }

    /// <summary>
    /// Only files carry a time. The "s" format writes no zone, hence the Z after the UTC value.
    /// </summary>
    private JsonObject Entry(string local)
    {
        var entry = new JsonObject
        {
            [".tag"] = File.Exists(local) ? "file" : "folder",
            ["name"] = Path.GetFileName(local),
            ["path_display"] = "/" + Path.GetRelativePath(folder, local).Replace('\\', '/'),
        };
        if (File.Exists(local))
            entry["client_modified"] = File.GetLastWriteTimeUtc(local).ToString("s", CultureInfo.InvariantCulture) + "Z";
        return entry;
    }
}
