namespace Plumora.Playtest;

/// <summary>For each map, one sheet with the board of every level as it starts.</summary>
internal static class LevelSheets
{
    private const int PictureWidth = 360;
    private const double WindVaneSeconds = 5;

    [Gallery]
    private static void Boards(Studio studio)
    {
        foreach (var map in ShippedLevels.Files.Keys.GroupBy(ShippedLevels.MapOf))
        {
            var sheet = Path.Combine(studio.Folder, $"levels-map-{map.Key}.png");
            ContactSheet.Write(sheet, [.. map.Select(level => Photograph(level, Path.Combine(studio.Folder, "levels", $"{level}.png")))]);
            studio.Pictures.Add(sheet);
        }
    }

    private static string Photograph(int level, string file)
    {
        using var player = ShippedLevels.Open(level).AcknowledgeWind();
        player.Wait(player.Level.Falling == FallDirection.Down ? 1 : WindVaneSeconds).Screenshot(file, PictureWidth);
        return file;
    }
}
