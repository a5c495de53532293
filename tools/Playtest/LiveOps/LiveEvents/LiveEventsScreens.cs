namespace Plumora.Playtest;

/// <summary>The live events: the tutorial, the list, a row's news, and the events that run.</summary>
internal static class LiveEventsScreens
{
    [Gallery]
    private static void LiveEvents(Studio studio)
    {
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
        studio.Take(player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1.5), "events-tutorial");
        studio.Take(player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1), "events-list");
        player.Tap(player.Find("LiveEvents/ContentList")!.Children[1]).WaitFor("LiveEventsInfoPopup");
        studio.Take(player.Wait(1), "events-info");
        player.Tap("LiveEventsInfoPopup/GotIt").WaitUntilGone("LiveEventsInfoPopup");
        studio.Take(player.Tap(player.Find("LiveEvents/ContentList")!.Children.Last(row => row.Active))
            .WaitFor("SpecialOfferPopup(Clone)/BuyButton").Wait(1), "events-sale");

        // Events that run: a hunt, with the week's gift boxes and tournament on a Monday afternoon.
        var monday = new DateTimeOffset(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);
        using var running = Player.InHunt(2, hoursAgo: 10, mapLevel: 14, options: PlayerOptions.Default with { StartTime = monday });
        running.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        studio.Take(running.Wait(1), "events-running");
    }
}
