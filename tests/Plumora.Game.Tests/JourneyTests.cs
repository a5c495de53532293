namespace Plumora.Game.Tests;

/// <summary>The shipped game as a new player meets it: nothing is set up beforehand, and nothing is done but by the mouse.</summary>
public class JourneyTests
{
    private const int Destination = 25;
    private const int MostAttempts = 30;
    private const int WelcomeGift = 20;
    private const int MostWheelGems = 10;

    /// <summary>What is pressed between two levels, the popup that lies on top first.</summary>
    private static readonly string[] WaysOn = ["AwardsPopup50Per/Claim", "MenuMapChallangePopup/Continue", "MenuPlay/Play"];

    [Fact]
    public void A_new_player_gets_from_the_first_start_to_level_25_and_keeps_what_was_earned()
    {
        using var player = Player.Start().GoThroughFirstStart();
        var gems = player.Gems;
        var levels = Enumerable.Range(1, Destination - 1).ToList();

        var stars = levels.ConvertAll(level => WinInTheEnd(player, level));

        Assert.Equal(Destination, GoOnToBoard(player, Destination).PlaySensibleMove().Level.currentLevel);
        var earned = player.Gems;
        player.Restart().WaitForGame().Wait(3);

        Assert.DoesNotContain(0, stars);
        Assert.Equal(stars, levels.Select(LevelsMap.GetStars));
        // Half-way through level rush its first prize was paid, once; the star chests on the way have added theirs.
        var halfWay = DefaultData.SharedData().GetLevelRushInfoAt50Percent()!.lvlRushPrize;
        Assert.Equal((Destination, false, earned), (player.MarkerLevel, player.CanOpen(Destination + 1), player.Gems));

        // The welcome gift comes before level 4; the wheel at the end of the first map and at its introduction may add gems
        // too, at most ten a spin. The star chests on the way add theirs.
        Assert.InRange(earned - gems - halfWay.gemsCount - player.ChestGems, WelcomeGift, WelcomeGift + 2 * MostWheelGems);

        // Each lesson on the way has left its gift, and has not taken from it; the two turns of the wheel may add one each.
        Assert.All(BoosterCatalogue.InLevel, booster =>
        {
            var given = 3 + halfWay.boostTypeList.Where(prize => prize.boostType == booster.boostType).Sum(prize => prize.boostCount)
                + player.ChestBoosters.GetValueOrDefault(booster.boostType);
            Assert.InRange(player.Stock(booster.boostType), given, given + 2);
        });
    }

    /// <summary>Plays a level until it is won, and answers with the stars that the player was shown.</summary>
    private static int WinInTheEnd(Player player, int level)
    {
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            Assert.Equal(level, GoOnToBoard(player, level).Level.currentLevel);
            if (player.PlaySensibly().Level.gameStatus == GameState.PreFailed)
            {
                // Close to the goal the heroine asks once more.
                if (player.Tap("PreFailed/GiveUp").Wait(2).Sees("PreFailed/GiveUp"))
                    player.Tap("PreFailed/GiveUp");
                // A level that keeps defeating the player offers extra moves for a video; this player plays on without.
                if (player.Wait(1).Sees("MenuFailed/ExtraMovesOffer"))
                    player.Tap("ExtraMovesOffer/CloseButton").WaitUntilGone("ExtraMovesOffer");

                // A player who is not signed in is asked once whether they have an account.
                if (player.Sees("FacebookAccountNotifPopup/Panel"))
                    player.Tap("FacebookAccountNotifPopup/Panel/Buttons/NoButton").WaitUntilGone("FacebookAccountNotifPopup");
                player.Tap("MenuFailed/TryAgain").WaitUntilGone("MenuFailed");
                continue;
            }

            player.WaitForWin().Wait(2.5);
            var stars = Enumerable.Range(1, MapLevel.MaxStars).Count(star => player.Sees($"MenuComplete/Star{star}"));

            // Half-way through level rush its prize takes the popup's place, and leads on by itself.
            if (!LevelRushController.SharedInstance().IsLevelRushAwardReady()) player.Tap("MenuComplete/Next");
            player.WaitUntilGone("MenuComplete");
            return stars;
        }

        throw new PlayException($"Level {level} was lost {MostAttempts} times.");
    }

    /// <summary>
    /// Takes the way that the game offers. Someone who has had to wait for a life picks the level on the map, and so does someone
    /// whom the wheel's introduction has shown its prize instead of the level.
    /// </summary>
    private static Player GoOnToBoard(Player player, int level)
    {
        if (player.Lives == 0 && player.Level.gameStatus == GameState.Map)
            player.StayAway(TimeSpan.FromHours(1)).TapLevel(level);

        return player.WaitUntil(() =>
        {
            if (player.FollowTutorialStep())
                return player.Level.gameStatus == GameState.Playing;
            if (WaysOn.Select(player.Find).FirstOrDefault(player.CanTap) is { } button)
                player.Tap(button);
            else if (level == DefaultData.SharedData().LuckySpinActivatorLevel && player.IsMapFree() && !player.Sees("MenuPlay"))
                player.TapLevel(level);
            return player.Level.gameStatus == GameState.Playing;
        }, what: $"the way into level {level}");
    }
}
