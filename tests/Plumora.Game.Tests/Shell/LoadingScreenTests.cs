/*
 * Checks the texts, marks and pictures that loading screens and boards choose for a level. The
 * loading screen and the background choose anew whenever they are shown, so the helpers switch a
 * node off and on and read the result. Stored indexes, shared settings and the hunt controller are
 * set first to steer that choice.
 */
namespace Plumora.Game.Tests.Shell;

public class LoadingScreenTests
{
    [Fact]
    public void Past_the_first_levels_hints_follow_each_other_also_from_a_stored_index_beyond_the_list()
    {
        using var player = Player.AtLevel(7);
        var hints = RandomLoadingText.loadingTexts.Select(Localization.Get).ToList();
        var screen = LevelManager.THIS.genericLoadingObj!;
        Prefs.SetInt(RandomLoadingText.LoadingTextIndexPrefsKey, 99);

        string ShowOnce()
        {
            screen.Active = false;
            screen.Active = true;
            return player.TextOf("GenericLoading/Message");
        }

        // One showing more than there are hints: the index of 99 starts over at the first, and
        // after the last the first returns.
        Assert.Equal([.. hints, hints[0]], Enumerable.Range(0, hints.Count + 1).Select(_ => ShowOnce()));

        // The limit equals the highest unlocked level, which still counts as within it.
        DefaultData.SharedData().MaxLevelToShowMap1PriceTrailImageAfter = LevelsMap.GetMaximumUnlockedLevel();
        Assert.Equal(Localization.Get("GenericLoadingForFirstStart_StartingMessage2"), ShowOnce());
    }

    /// <summary>
    /// The share is cut to whole percents: 1000 of 3000 is 33 and 2000 is 66, giving 99 and 198 of
    /// the width of 300, counted from -162.16. A top score of 0 gives the full width.
    /// </summary>
    [Theory]
    [InlineData(1000, 3000, -63.16f)]
    [InlineData(2000, 3000, 35.84f)]
    [InlineData(1000, 0, 137.84f)]
    public void A_star_mark_stands_at_its_share_of_the_top_score(int score, int topScore, float x) =>
        Assert.Equal(x, ProgressBarScript.MarkX(300, score, topScore), precision: 2);

    [Fact]
    public void The_board_stands_before_its_maps_picture_and_a_hunts_names_cannot_lead_out_of_their_folder()
    {
        using var player = Player.AtLevel(3);
        var hunt = MiniChallengesController.SharedController();
        var canvas = Scene.Add(Background.Build());

        string? PictureOf(int level)
        {
            LevelManager.THIS.currentLevel = level;
            canvas.Active = false;
            canvas.Active = true;
            player.Step(2);
            return canvas.Find<Image>()!.Sprite?.Name;
        }

        Assert.Equal(["map_background_01", "map_background_02", "map_background_07"], ((int[])[21, 22, 900]).Select(PictureOf));

        var folder = Directory.CreateDirectory(Path.Combine(player.DataFolder, "Hunt", "Isle"));
        player.Screenshot(Path.Combine(folder.FullName, "map_background.png"), width: 9);
        (hunt.IsMiniWorldMapChallengeLevel, hunt.CurrentChallangeName, hunt.CurrentMap) = (true, "Hunt", "Isle");
        Assert.Equal("map_background", PictureOf(1));

        // This path leads back to the very folder that holds the picture, so the null comes from
        // the name being refused and not from a missing file.
        hunt.CurrentMap = "../Hunt/Isle";
        Assert.Null(PictureOf(1));
    }
}
