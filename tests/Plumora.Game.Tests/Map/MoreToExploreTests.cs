/*
 * Covers the panel that presents further worlds: its pictures are fetched after a won level, its
 * map button waits for them, and its buttons open pages inside the game. Most tests go through one
 * helper that wins a level and returns to the map, which is the moment when new pictures are
 * looked for. A second helper edits the shared settings to give a section another address or
 * version. The files on disk and their stored version numbers show what was really downloaded.
 */
namespace Plumora.Game.Tests.Map;

public sealed class MoreToExploreTests
{
    private const int Level = 36;
    private const string Pictures = "plumora://content/pictures/more-to-explore/";

    [Fact]
    public void The_map_button_comes_once_every_picture_is_here_and_the_panel_leads_to_our_pages()
    {
        // Section 3 gets an address that is not one of the game's own pages. It still takes its
        // place in the panel, but its button must open neither a page nor an outside link.
        using var player = Player.AtLevel(Level, () => Section(3, item => item with { redirectURL = "file:///bin/sh" }));
        // Nothing has been won yet, so the pictures are not on the device and the button has to
        // stay away.
        Assert.False(player.Sees("MoreToExploreButton"));

        WinAndWalkOn(player, Level).WaitFor("MoreToExploreButton", 5).Tap("MoreToExploreButton").WaitFor("MoreToExplorePopup/Panel").Wait(0.5);
        Assert.True(player.Sees("MoreToExplorePopup/FeatureSection") && player.Sees("Section3"));
        Assert.Equal(Localization.Get("MoreToExplore_SnowPeaks"), player.TextOf("Section2Button"));

        player.Tap("Section3Button").Step(3);
        Assert.False(player.Sees("PageView"));
        Assert.Empty(player.OpenedLinks);

        player.Tap("FeatureButton").WaitFor("PageView/Page");
        Assert.Equal("The Cloud Isles", player.TextOf("PageView/Title"));
        player.Tap("PageView/Close").Tap("MoreToExplorePopup/CloseButton").WaitUntilGone("MoreToExplorePopup");
    }

    /// <summary>
    /// Found in the window: the three small pictures all opened the same page on every world, and in English under a German
    /// page view. Each button names a world and opens that world's page, written in the player's language, and so do its links.
    /// </summary>
    [Theory]
    [InlineData("English", "The Red Canyon|The Snow Peaks|The Crystal Cavern|The Cloud Isles|The worlds of Plumora")]
    [InlineData("German", "Der Rote Canyon|Die Schneegipfel|Die Kristallhöhle|Die Wolkeninseln|Die Welten von Plumora")]
    [InlineData("Japanese", "赤い峡谷|雪の山々|水晶の洞窟|雲の島|Plumoraのワールド")]
    public void Each_world_s_button_opens_that_world_s_page_in_the_player_s_language(string language, string titles)
    {
        using var player = Player.AtLevel(Level, options: PlayerOptions.Default with { Language = language });
        WinAndWalkOn(player, Level).WaitFor("MoreToExploreButton", 5).Tap("MoreToExploreButton").WaitFor("MoreToExplorePopup/Panel").Wait(0.5);
        var shown = new List<string>();
        // The order of the buttons is the order of the titles in the rows above, whose fifth title
        // belongs to the page reached through the link at the foot.
        foreach (var button in new[] { "Section1Button", "Section2Button", "Section3Button", "FeatureButton" })
        {
            shown.Add(player.Tap(button).WaitFor("PageView/Page").TextOf("PageView/Title"));
            player.Tap("PageView/Close").WaitUntilGone("PageView");
        }

        // The page's own link at its foot leads to the page of all the worlds.
        var body = player.Tap("Section1Button").WaitFor("PageView/Page").Find("PageView/Body")!;
        // An offset far beyond the text brings the list to its end, so that the link at the foot
        // comes into view.
        body.Require<ScrollList>().Offset = float.MaxValue;
        var footer = body.FindAll<Label>().Last(label => label.CatchesTouches).Node;
        // The two frames run before the screen point is worked out, so the point belongs to the
        // scrolled position. The tap lands 20 units in from the label's left edge, at half its
        // height, instead of at its middle.
        player.Step(2).TapAt(Input.ScreenPointOf(footer, footer.Rect.Min with { Y = footer.Rect.Center.Y } + new Vector2(20, 0))).Step(3);
        shown.Add(player.TextOf("PageView/Title"));
        Assert.Equal(titles.Split('|'), shown);
    }

    /// <summary>Found by the soak's seed 30025: a page left open while the game was away no longer closed.</summary>
    [Fact]
    public void A_page_opened_before_the_game_was_away_still_closes()
    {
        using var player = Player.AtLevel(Level);
        WinAndWalkOn(player, Level).WaitFor("MoreToExploreButton", 5).Tap("MoreToExploreButton").WaitFor("MoreToExplorePopup/Panel").Wait(0.5);
        // The page is open when the game goes away for 56 seconds, and its close button must still
        // work afterwards, as must the one of the panel below it.
        player.Tap("FeatureButton").WaitFor("PageView/Page").StayAway(TimeSpan.FromSeconds(56));
        player.Tap("PageView/Close").WaitUntilGone("PageView", 5).Tap("MoreToExplorePopup/CloseButton").WaitUntilGone("MoreToExplorePopup");
    }

    [Fact]
    public void A_new_version_downloads_once_and_a_broken_download_keeps_the_old_picture()
    {
        using var player = Player.AtLevel(Level);
        // Levels 36, 37 and 38 are replaced in advance, because the test wins all three in a row
        // to set off three rounds of downloads.
        foreach (var near in Enumerable.Range(Level, 3)) player.ReplaceLevel(near, SampleLevels.Score);
        WinAndWalkOn(player, Level).WaitFor("MoreToExploreButton", 5);
        var file = MoreToExploreFeatureImagesDownloader.PictureFile("Section2")!;
        var first = File.ReadAllBytes(file);

        // Version 2 points to a picture that does not exist. The stored number has to stay 1 and
        // the file's bytes unchanged, so a failed download neither counts as done nor damages what
        // was there.
        Section(2, item => item with { versionNum = 2, imageURL = Pictures + "missing.png" });
        WinAndWalkOn(player, Level + 1).Wait(2);
        Assert.Equal(1, MoreToExploreFeatureImagesDownloader.GetVersionNumber("Section2"));
        Assert.Equal(first, File.ReadAllBytes(file));

        // Until the new version is here the panel is not offered, but it comes back with it.
        Assert.False(player.Sees("MoreToExploreButton"));

        // Only the address changes here; the section keeps version 2 from the step before. The
        // next won level therefore tries again and succeeds.
        Section(2, item => item with { imageURL = Pictures + "crystal-cavern.png" });
        WinAndWalkOn(player, Level + 2).Wait(2);
        Assert.Equal(2, MoreToExploreFeatureImagesDownloader.GetVersionNumber("Section2"));
        Assert.NotEqual(first, File.ReadAllBytes(file));
        Assert.True(player.Sees("MoreToExploreButton"));

        var written = File.GetLastWriteTimeUtc(file);
        // The versions now match, so another check must leave the file alone, which its unchanged
        // write time shows.
        MoreToExploreFeatureImagesDownloader.Instance.CheckToDownloadAssets();
        player.Step(5);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void A_picture_missing_from_the_device_hides_the_button_and_a_low_level_fetches_nothing()
    {
        using var player = Player.AtLevel(2);
        // At level 2 even a direct call must not create the download folder, so the level is
        // checked before anything is written.
        MoreToExploreFeatureImagesDownloader.Instance.CheckToDownloadAssets();
        player.Step(5);
        Assert.False(Directory.Exists(Path.Combine(Folders.Persistent, MoreToExploreFeatureImagesDownloader.FolderName)));

        using var explorer = Player.AtLevel(Level);
        WinAndWalkOn(explorer, Level).WaitFor("MoreToExploreButton", 5);
        // The file vanishes while the map is showing, and the button must go within two seconds
        // without a restart or another win.
        File.Delete(MoreToExploreFeatureImagesDownloader.PictureFile("FeatureSection")!);
        explorer.WaitUntilGone("MoreToExploreButton", 2);
    }

    [Fact]
    public void Leaving_a_level_promotes_the_panel_at_most_once_in_six_hours()
    {
        using var player = Player.AtLevel(Level);
        WinAndWalkOn(player, Level).WaitFor("MoreToExploreButton", 5);
        var promoted = new List<bool>();
        // Each entry is added to the clock, so the visits come about 0, 5 and 6.1 hours after the
        // first. The second is too early, and since it promotes nothing it must not start the six
        // hours again, or the third would be refused too.
        foreach (var hoursLater in new[] { 0, 5, 1.1 })
        {
            player.JumpClock(TimeSpan.FromHours(hoursLater));
            player.ReplaceLevel(Level + 1, SampleLevels.Score).EnterLevel(Level + 1)
                .Tap("MenuButton").Tap("QuitButton").Tap("QuitPopup/Quit").WaitFor("MenuFailed").Wait(1)
                .Tap("MenuFailed/Close").WaitUntilGone("MenuFailed").Wait(1);
            promoted.Add(player.Sees("MoreToExplorePopup/Panel"));
            // The panel is closed only when it came, as waiting for its button on the second visit
            // would fail.
            if (promoted[^1]) player.Tap("MoreToExplorePopup/CloseButton").WaitUntilGone("MoreToExplorePopup");
            player.Press(Key.Escape).Wait(1);
        }

        Assert.Equal([true, false, true], promoted);
    }

    /// <summary>
    /// Sections are numbered from 1 and the list from 0. The item is replaced by a changed copy in
    /// the shared settings, so fields that the change does not name keep their values, including
    /// those set by an earlier call.
    /// </summary>
    private static void Section(int number, Func<MoreToExploreItem, MoreToExploreItem> change)
    {
        var items = DefaultData.SharedData().moreToExploreItems;
        items[number - 1] = change(items[number - 1]);
    }

    /// <summary>
    /// Leaves the player on the map with the next level's popup closed. Levels that are won later
    /// need no preparation by the caller, because the given one is replaced here.
    /// </summary>
    private static Player WinAndWalkOn(Player player, int level) =>
        player.ReplaceLevel(level, SampleLevels.Score).EnterLevel(level).Win().Tap("MenuComplete/Next").WaitFor("MenuPlay").Wait(1)
            .Press(Key.Escape).WaitUntilGone("MenuPlay");
}
