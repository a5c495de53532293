namespace Plumora.Game.Tests;

/// <summary>The shipped game as a new player meets it: nothing is set up beforehand, and nothing is done but by the mouse.</summary>
public partial class JourneyTests
{
    private const int Destination = 25;
    private const int MostAttempts = 30;
    private const int WelcomeGift = 20;
    private const int MostWheelGems = 10;

    /// <summary>What is pressed between two levels, the popup that lies on top first: the features' prizes before the rest.</summary>
    private static string[] WaysOn => field ??=
    [
        .. FeatureParts.Of<Paid>(typeof(JourneyTests)).Select(static paid => paid.Claim).OfType<string>(),
        "MenuMapChallangePopup/Continue", "MenuPlay/Play",
    ];

    /// <summary>
    /// What a feature pays on the way, beside the feature's own tests: the gems and the boosters of each kind, once the journey is
    /// done, and the button that claims it between two levels, if the journey has to press one.
    /// </summary>
    private sealed record Paid(Func<Player, int> Gems, Func<Player, BoostType, int> Boosters, string? Claim = null);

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
        // The features have paid their prizes on the way, each once.
        var paid = FeatureParts.Of<Paid>(typeof(JourneyTests)).ToList();
        Assert.Equal((Destination, false, earned), (player.MarkerLevel, player.CanOpen(Destination + 1), player.Gems));

        // The welcome gift comes before level 4; the wheel at the end of the first map and at its introduction may add gems
        // too, at most ten a spin. The features' prizes on the way add theirs.
        Assert.InRange(earned - gems - paid.Sum(prize => prize.Gems(player)), WelcomeGift, WelcomeGift + 2 * MostWheelGems);

        // Each lesson on the way has left its gift, and has not taken from it; the two turns of the wheel may add one each.
        Assert.All(BoosterCatalogue.InLevel, booster =>
        {
            var given = 3 + paid.Sum(prize => prize.Boosters(player, booster.boostType));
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

            // A feature's award that is due after a win takes the popup's place, and leads on by itself.
            if (!Features.WinPopupAwardDue()) player.Tap("MenuComplete/Next");
            player.WaitUntilGone("MenuComplete");
            return stars;
        }

        throw new PlayException($"Level {level} was lost {MostAttempts} times.");
    }

    /// <summary>
    /// Takes the way that the game offers. Someone who has had to wait for a life picks the level on the map, and so does someone
    /// whom the wheel's introduction has shown its prize instead of the level, or whose way on ended at a full chest.
    /// </summary>
    private static Player GoOnToBoard(Player player, int level)
    {
        if (player.Lives == 0 && player.Level.gameStatus == GameState.Map)
            player.StayAway(TimeSpan.FromHours(1)).TapLevel(level);

        var chests = player.ChestsOpened;
        return player.WaitUntil(() =>
        {
            if (player.FollowTutorialStep())
                return player.Level.gameStatus == GameState.Playing;
            if (WaysOn.Select(player.Find).FirstOrDefault(player.CanTap) is { } button)
                player.Tap(button);
            else if ((level == DefaultData.SharedData().LuckySpinActivatorLevel || player.ChestsOpened != chests) && player.IsMapFree() && !player.Sees("MenuPlay"))
                player.TapLevel(level);
            return player.Level.gameStatus == GameState.Playing;
        }, what: $"the way into level {level}");
    }
}
