/*
 * Pictures the tournament from its trophy on the map to its prize. Each method gets its player
 * from InTournament, which moves the game's clock into a running tournament. Tournament goes
 * through the start popup and leaderboard, Result lets the event run out, and StarsAlert opens a
 * level won with few stars.
 */
namespace Plumora.Playtest;

/// <summary>The star tournament.</summary>
internal static class TournamentScreens
{
    private const int Level = 16;

    /// <summary>Monday 11:00, an hour into the shipped Monday tournament, with rivals that have played a while.</summary>
    private static Player InTournament()
    {
        // 3 March 2030 is a Sunday, so the player first starts before the Monday opening.
        var options = PlayerOptions.Default with { StartTime = new DateTimeOffset(2030, 3, 3, 12, 0, 0, TimeSpan.Zero) };
        var player = Player.AtLevel(Level, options: options);
        // Subtracting the player's own clock makes the visit fall at 11:00 however much game time
        // the start took.
        player.StayAway(new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero) - player.Clock.GetUtcNow());
        // Six more hours bring the clock to about 17:00 on Monday, still well inside the event.
        return player.StayAway(TimeSpan.FromHours(6)).Wait(1);
    }

    [Gallery]
    private static void Tournament(Studio studio)
    {
        using var player = InTournament();
        studio.Take(player, "tournament-trophy");
        player.Quit().Launch().WaitForGame();

        // A visit greets with one start-up popup: the ones before the tournament's are closed, and the game started again.
        for (var popup = 0; popup < 8 && !player.TryWaitUntil(() => player.Sees("StarTournamentStartPopup/Play"), 3); popup++)
        {
            // With neither a close button nor a free map, the round does nothing and the next one
            // waits again.
            if (player.ReachableButtons().FirstOrDefault(button => button.Name == "CloseButton") is { } close) player.Tap(close);
            else if (player.IsMapFree()) player.Quit().Launch().WaitForGame();
        }

        studio.Take(player.Wait(1), "tournament-start");
        studio.Take(player.Tap("StarTournamentStartPopup/Play").WaitFor("StarTournamentLeaderboard/Content").Wait(1.5), "tournament-leaderboard");

        // At the very bottom of the list the player's own row, far above, is still pinned below it.
        player.MoveTo(player.ScreenPointOf(player.Find("StarTournamentLeaderboard/ScrollView")!)).Scroll(-200);
        studio.Take(player.Wait(3), "tournament-leaderboard-bottom");
        player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard").Wait(1);
        // This popup comes up only sometimes, and would lie over the level tapped next.
        if (player.Sees("BoosterRefilPopup/CloseButton")) player.Tap("BoosterRefilPopup/CloseButton").WaitUntilGone("BoosterRefilPopup");
        studio.Take(player.TapLevel(3).Wait(1.5), "tournament-not-eligible");
    }

    [Gallery]
    private static void Result(Studio studio)
    {
        using var player = InTournament();
        // Only a player with stars in the tournament is given a result.
        StarTournamentController.instance.UpdateMyPlayerData(90);
        // Two days from Monday 17:00 is Wednesday 17:00, past the 48 hours that began on Monday at
        // 10:00.
        player.StayAway(TimeSpan.FromDays(2)).Wait(1).Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content");
        studio.Take(player.Wait(1.5), "tournament-result");
        if (!player.Sees("StarTournamentLeaderboard/ClaimButton")) return;
        player.Tap("StarTournamentLeaderboard/ClaimButton");
        studio.Take(player.Wait(1.6), "tournament-winning");
        studio.Take(player.Wait(3.8), "tournament-prize-gems");
    }

    [Gallery]
    private static void StarsAlert(Studio studio)
    {
        using var player = InTournament();
        DatabaseManager.SetLevelStars(Level - 2, 1);
        // The stars went straight to the database, so the map has to be brought up to date before
        // level 14 is tapped.
        Shared<LevelsMap>.Current!.UpdateMapLevels();
        studio.Take(player.TapLevel(Level - 2).Wait(2.5), "tournament-stars-alert");
    }
}
