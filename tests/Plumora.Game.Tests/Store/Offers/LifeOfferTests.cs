/*
 * Brings a player to zero lives by quitting a level with the last one, then follows the offers
 * that come up on the map. Unlimited lives are offered first, and declining them, or having been
 * offered them within the day, leads to a life for a video. The tests share LoseTheLastLife and
 * move the clock to reach the next day.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>What a player who has run out of lives is offered: unlimited lives for gems, or a life for a video.</summary>
public sealed class LifeOfferTests
{
    private const int Level = 26;

    private static Player OnMap() => Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Gems);

    /// <summary>Plays the level and quits it with the last life.</summary>
    private static Player LoseTheLastLife(Player player)
    {
        while (player.Lives > 1) InitScript.Instance.SpendLife(1);
        // Entering the level takes the last life and quitting does not give it back. The player
        // must have at least one life when this is called, which is why lives are restored before
        // each repeat.
        return player.EnterLevel(Level).Tap("MenuButton").Tap("QuitButton").Tap("QuitPopup/Quit").WaitFor("MenuFailed")
            .Tap("MenuFailed/Close").WaitUntilGone("MenuFailed").Wait(1);
    }

    [Fact]
    public void Unlimited_lives_cost_10_gems_for_an_hour_and_are_offered_once_a_day()
    {
        using var player = OnMap();
        var gems = player.Gems;
        var buy = LoseTheLastLife(player).WaitFor("SpecialOfferUmlimitedLives/Buy").Wait(1).Find("SpecialOfferUmlimitedLives/Buy")!;
        player.TapAt(player.ScreenPointOf(buy)).TapAt(player.ScreenPointOf(buy)).WaitUntilGone("SpecialOfferUmlimitedLives").Wait(1.5);
        // One price is paid for the two taps, and the top bar's count is five while lives are
        // unlimited.
        Assert.Equal((gems - 10, 5, true), (player.Gems, player.Lives, InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable));
        Assert.False(player.Sees("SpecialOffer1LifeRV"));

        // Within the day only the life for a video is offered.
        player.StayAway(TimeSpan.FromHours(2)).Wait(1.5);
        InitScript.Instance.RestoreLifes();
        LoseTheLastLife(player).WaitFor("SpecialOffer1LifeRV");
        Assert.False(player.Sees("SpecialOfferUmlimitedLives"));
        player.Tap("SpecialOffer1LifeRV/CloseButton").WaitUntilGone("SpecialOffer1LifeRV");

        // With the 2 hours above this makes 25 since the first offer, so the day is over and
        // unlimited lives are offered again.
        player.StayAway(TimeSpan.FromHours(23)).Wait(1.5);
        InitScript.Instance.RestoreLifes();
        LoseTheLastLife(player).WaitFor("SpecialOfferUmlimitedLives");
    }

    [Theory]
    [InlineData("Skip", 0)]
    [InlineData("Close", 1)]
    public void Declining_offers_a_life_for_a_video_that_only_a_finished_video_pays(string press, int lives)
    {
        using var player = OnMap();
        LoseTheLastLife(player).Tap("SpecialOfferUmlimitedLives/CloseButton").Tap("SpecialOffer1LifeRV/Watch").WaitFor("SampleAdvert");
        // Close is pressed only after the advert has run its time, while Skip is pressed at once
        // and must pay no life.
        if (press == "Close") player.Wait(SampleAdvertSeconds);
        player.Tap($"SampleAdvert/{press}").WaitUntilGone("SampleAdvert").Wait(1);

        // Both ways must also leave the map clear, with no curtain or offer still up.
        Assert.Equal((lives, false, false), (player.Lives, player.Sees("Curtains"), player.Sees("SpecialOffer1LifeRV")));
    }

    private const double SampleAdvertSeconds = 5.1;
}
