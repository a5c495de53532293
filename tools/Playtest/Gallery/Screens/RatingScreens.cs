/*
 * Pictures the rating request, the review reward, the support page, the explore popup and the
 * testers' tools. The scenes that need a win replace the level with SampleLevels.Score, so that it
 * is won on a known board and the game itself raises what follows. The others start from the map
 * or open their panel directly. Waits name the node that must appear, and the fixed pauses after
 * them let it settle before the picture.
 */
namespace Plumora.Playtest;

internal static class RatingScreens
{
    /// <summary>
    /// Serves as the starting level, the level replaced and the level entered; the three must
    /// agree, or the win would not be on the sample board.
    /// </summary>
    private const int ReviewLevel = 14;

    [Gallery]
    private static void RateAndReview(Studio studio)
    {
        // The block disposes of the first player before the second one starts below.
        using (var player = Player.AtLevel(10).ReplaceLevel(10, SampleLevels.Score))
        {
            player.EnterLevel(10).Win().Tap("MenuComplete/Next").WaitFor("Rate/Panel");
            studio.Take(player.Wait(1), "rating-rate");
            player.Tap("Rate/Rate").WaitFor("StorePageSheet/Post");
            studio.Take(player.Wait(3), "rating-store-page");
            player.Tap("StorePageSheet/Review").Type("The hedgehog levels are my favourite!").Tap("StorePageSheet/Star4");
            studio.Take(player.Wait(1), "rating-store-page-rated");
            studio.Take(player.Tap("StorePageSheet/Post").Wait(0.5), "rating-store-page-posted");
        }

        using var reviewer = Player.AtLevel(ReviewLevel).ReplaceLevel(ReviewLevel, SampleLevels.Score);
        // The question is a native alert raised at the win, so play stops there and watches
        // NativeAlerts.Current, where the first part goes on through the completion menu.
        reviewer.EnterLevel(ReviewLevel).MeetGoal().ReachWin().WaitUntil(() => NativeAlerts.Current is not null);
        studio.Take(reviewer.Wait(1), "rating-review-question");
        reviewer.Tap("Alert/Button-1").WaitFor("StorePageSheet/Post").Wait(0.5).Tap("StorePageSheet/Star5").Tap("StorePageSheet/Post");
        reviewer.WaitFor("RateAppReviewRewardPopup/Claim");
        studio.Take(reviewer.Wait(1), "rating-review-reward");
    }

    [Gallery]
    private static void SupportView(Studio studio)
    {
        using var player = Player.AtLevel(5);
        ((LocalWebView)App.Service<IWebView>()).Stalled = true;
        // The web view was stalled before this tap, so the loading state holds for its picture;
        // once the stall is lifted, the page can arrive for the second.
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Wait(0.5).Tap("Settings/Support");
        studio.Take(player.Wait(1), "support-loading");
        ((LocalWebView)App.Service<IWebView>()).Stalled = false;
        studio.Take(player.WaitFor("PageView/Page").Wait(0.5), "support-page");
    }

    [Gallery]
    private static void MoreToExplore(Studio studio)
    {
        const int Level = 36;
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Score);
        // Next leads to the play menu of the level to come, and Escape leaves it for the map,
        // where the button is awaited.
        player.EnterLevel(Level).Win().Tap("MenuComplete/Next").WaitFor("MenuPlay").Press(Key.Escape).WaitUntilGone("MenuPlay")
            .WaitFor("MoreToExploreButton", 5);
        studio.Take(player.Wait(1), "more-to-explore-button");
        player.Tap("MoreToExploreButton").WaitFor("MoreToExplorePopup/Panel");
        studio.Take(player.Wait(1), "more-to-explore");
        player.Tap("Section1Button").WaitFor("PageView/Page");
        studio.Take(player.Wait(0.5), "more-to-explore-page");
    }

    [Gallery]
    private static void TestersTools(Studio studio)
    {
        using var player = Player.AtLevel(9, () => DefaultData.SharedData().isTestModeEnabled = true);
        AllInOneCheats.ShowPanel();
        studio.Take(player.Wait(1), "testing-all-in-one");
        player.Tap("AllInOneCheats/GetGems").WaitFor("PasswordCanvas");
        studio.Take(player.Wait(0.5).Type("250").Step(), "testing-get-gems");
        // Enter confirms the 250 only now, after the picture of it typed in. The same password
        // canvas then takes 37 for the safe.
        player.Press(Key.Enter).Step(2).Tap("AllInOneCheats/UpdateGemsInSafe").WaitFor("PasswordCanvas").Type("37").Press(Key.Enter);
        player.Tap("AllInOneCheats/Panel/CloseButton").WaitUntilGone("AllInOneCheats/Panel");
        studio.Take(player.Wait(1), "testing-gems-in-safe");
    }
}
