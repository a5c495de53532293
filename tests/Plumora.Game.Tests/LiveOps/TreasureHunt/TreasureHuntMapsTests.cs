/*
 * Checks that a treasure hunt opens even when the settings bring no usable map. The shared helper
 * changes the settings and fills the key bar before the game starts, so each test begins with a
 * hunt about to open. A download that fails or hangs, and an empty map list, must all end on the
 * shipped maps.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class TreasureHuntMapsTests
{
    private const string VersionKey = "thmvp)@#&&###&";

    /// <summary>A player whose full chest opens a hunt as the play scene starts, on the maps given.</summary>
    private static Player OpeningAHunt(bool stalls = false, params TreasureHuntMapsInfo[] maps) => Player.AtLevel(9, () =>
    {
        App.Service<WebService>().Stalled = stalls;
        var settings = DefaultData.SharedData();
        settings.challengesInfo = settings.challengesInfo with { treasureHuntMapsList = maps };
        TreasureHuntKeysController.SetHardCodedKeys(4);
    });

    [Theory]
    [InlineData("plumora://files/no-such-map.zip", false)]
    [InlineData("plumora://pages/privacy.html", false)]
    [InlineData("plumora://files/no-such-map.zip", true)]
    public void A_map_that_does_not_arrive_keeps_its_version_and_the_hunt_opens_on_what_ships(string url, bool stalls)
    {
        using var hunting = OpeningAHunt(stalls, new TreasureHuntMapsInfo("Orchard", url, 3));
        // A failed download lets the hunt start at once, while a stalled one holds it back; 61
        // more seconds must be enough to give up waiting.
        Assert.Equal(!stalls, hunting.Hunt.HasChallengeStarted);
        if (stalls) hunting.Wait(61);

        Assert.True(hunting.Hunt.HasChallengeStarted);
        Assert.True(hunting.Hunt.IsDataDownloaded);
        // The settings offer 3, so a stored 0 shows the failed map was not recorded as received.
        Assert.Equal((0, "Orchard"), (Prefs.GetInt(VersionKey + "Orchard"), hunting.Hunt.CurrentMap));
        hunting.OpenHuntMap();
        Assert.True(hunting.Find("ChallengeMap/Background")!.Require<Image>().Sprite is not null);
    }

    [Fact]
    public void Without_maps_in_the_settings_the_hunt_opens_on_the_shipped_ones_in_turn()
    {
        // With no argument the params array is empty, not null.
        using var player = OpeningAHunt();
        Assert.True(player.Hunt.HasChallengeStarted);
        Assert.Equal(("Orchard", 2), (player.Hunt.CurrentMap, player.Hunt.GetTotalMaps()));
        player.Tap("LeftSide/TreasureHunt").WaitFor("ChallengeMap");
        Assert.False(player.Sees("TreasureMapLockPopup"));
    }
}
