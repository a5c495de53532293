namespace Plumora.Game.Tests.LiveOps;

public sealed class LiveEventsTests
{
    [Fact]
    public void Reaching_level_6_points_at_the_events_whose_list_leads_to_the_level()
    {
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
        player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1);
        Assert.False(player.Sees("MenuPlay"));

        player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents").Wait(1).Screenshot("/tmp/x/events.png");
        var names = player.Find("LiveEvents/ContentList")!.Children.Where(row => row.Active)
            .Select(row => row.FindDeep("Name")!.Require<Label>().Text);
        Assert.Equal(["Level Rush", "Level-Up Challenge", "Weekend Gift Hunt"], names);

        player.Tap("LiveEvents/CloseBtn").WaitFor("MenuPlay");
        Assert.Equal(6, InitScript.openLevel);
        Assert.True(LiveEventsController.SharedController().IsLiveEventsTutorialShown());
    }
}
