namespace Plumora.Playtest;

/// <summary>What the player hears when the disk refuses a save.</summary>
internal static class StorageScreens
{
    [Gallery]
    private static void FullDisk(Studio studio)
    {
        using var player = Player.AtLevel(21).ExpectError("progress.db cannot be saved");

        // Every new stars row now needs a megabyte more than the file may grow by, as on a full disk.
        var file = App.Service<ProgressDatabase>().File;
        file.Execute("CREATE TABLE Ballast (bytes blob)");
        file.Execute("CREATE TRIGGER Fill BEFORE INSERT ON StarsData BEGIN INSERT INTO Ballast VALUES (zeroblob(1000000)); END");
        var pages = file.Query("PRAGMA page_count", row => row.GetInt64(0))[0];
        file.Query($"PRAGMA max_page_count = {pages + 2}", row => row.GetInt64(0));

        studio.Take(player.EnterLevel(21).Win().WaitFor("Alert").Wait(1), "storage-disk-full");
    }
}
