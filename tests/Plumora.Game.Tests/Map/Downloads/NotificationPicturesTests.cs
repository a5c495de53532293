/*
 * Starts the game with altered notification picture settings and checks, after ten steps, which
 * files and stored versions result. The settings are changed in the start callback, before the
 * game reads them.
 */
namespace Plumora.Game.Tests.Map.Downloads;

public sealed class NotificationPicturesTests
{
    private const string Pictures = "plumora://content/pictures/notifications/";

    /// <summary>
    /// A stored version of 1 matches the settings, so nothing is fetched, while both 0 and 2 differ
    /// and fetch. A missing picture leaves the version at 0, so it still differs at the next start.
    /// </summary>
    [Theory]
    [InlineData(0, "bar.png", 1, true)]
    [InlineData(2, "bar.png", 1, true)]
    [InlineData(1, "bar.png", 1, false)]
    [InlineData(0, "missing.png", 0, false)]
    public void A_start_fetches_a_picture_whose_version_differs_and_stores_it_only_when_whole(
        int stored, string picture, int versionAfter, bool fetched)
    {
        using var player = Player.AtLevel(3, () =>
        {
            Prefs.SetInt(NotificationImagesDownloader.BarVersionPrefs, stored);
            var info = DefaultData.SharedData().notifImagesInfo!;
            DefaultData.SharedData().notifImagesInfo = info with { notifBarURL = Pictures + picture };
        });
        player.Step(10);
        var file = Path.Combine(NotificationImagesDownloader.dowloadPath, "Notif_Bar.png");
        var expected = stored == 1 ? 1 : versionAfter;
        Assert.Equal((expected, fetched), (Prefs.GetInt(NotificationImagesDownloader.BarVersionPrefs), File.Exists(file)));
        // The icon arrives in all four cases, even when the bar's picture fails.
        Assert.True(File.Exists(Path.Combine(NotificationImagesDownloader.dowloadPath, "Notif_Icon.png")));
    }

    [Fact]
    public void Settings_without_the_record_fetch_nothing()
    {
        using var player = Player.AtLevel(3, () => DefaultData.SharedData().notifImagesInfo = null);
        player.Step(10);
        Assert.False(Directory.Exists(NotificationImagesDownloader.dowloadPath));
    }
}
