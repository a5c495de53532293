namespace Plumora.Game.Map;

internal static class ZipFile
{
    /// <summary>Unpacks a downloaded archive into a folder. Gives null, or what is wrong with the archive.</summary>
    public static string? UnZip(string folder, byte[] data)
    {
        try
        {
            Archives.Extract(data, folder);
            return null;
        }
        catch (InvalidDataException error)
        {
            return error.Message;
        }
    }
}
