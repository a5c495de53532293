namespace Plumora.Playtest;

/// <summary>For each map, one sheet with the board of every level as it starts.</summary>
internal static class LevelSheets
{
    private const int PictureWidth = 360;
    private const double TutorialDelay = 2, WindVaneSeconds = 5;

    [Gallery]
    private static void Boards(Studio studio)
    {
        var options = PlayerOptions.Default;
        foreach (var map in ShippedLevels.Files.Keys.GroupBy(ShippedLevels.MapOf))
        {
            var sheet = Path.Combine(studio.Folder, $"levels-map-{map.Key}.png");
            ContactSheet.Write(sheet, [.. map.AsParallel().AsOrdered().Select(level => Photograph(level, options, studio.Folder))]);
            studio.Pictures.Add(sheet);
        }
    }

    private static string Photograph(int level, PlayerOptions options, string folder)
    {
        var file = Path.Combine(folder, "levels", $"{level}.png");
        using var player = ShippedLevels.Open(level, options).Wait(TutorialDelay);

        // A scripted tutorial would change the board; the others only cover it.
        if (!TutorialGate.Guards(level))
            player.FollowTutorial().Wait(player.Level.Falling == FallDirection.Down ? 1 : WindVaneSeconds);
        player.Screenshot(file, PictureWidth);
        return file;
    }
}
