/*
 * Describes the gift box prize: how to earn it from level 11, how to take it up again, and the
 * settings it needs. The run wins three levels, two in the loop and the third after it, because
 * that win leads to the gift box popup and not to the next level's menu.
 */
namespace Plumora.Playtest;

internal static partial class Prizes
{
    /// <summary>Two hours into a window of gift boxes that opens on Mondays at noon.</summary>
    private static readonly DateTimeOffset MondayAfternoon = new(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);

    [FeaturePart]
    private static Prize GiftBox => new("gift box", 11, player =>
    {
        player.EnterLevel(11);
        for (var won = 0; won < 2; won++)
        {
            // Each check first follows a tutorial step if there is one, so the wait ends only when
            // none is left and the play menu shows.
            player.Win().Tap("MenuComplete/Next")
                .WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay"), what: "the next level");
            player.PressPlay().WaitForLevel();
        }

        player.Win().Tap("MenuComplete/Next").WaitFor("GiftBoxAchivePopUp").Wait(1).Tap("GiftBoxAchivePopUp/Open").Wait(1.5)
            .Tap("GiftBoxAchivePopUp/Claim").WaitFor("MenuPlay").Wait(1.5);
    })
    {
        Reclaim = player =>
        {
            // Either button ends the search, since the popup may come back still closed or already
            // opened.
            new Wayfinder(player, new Random(1)) { IsHurried = true }
                .GoOnUntil(() => player.Sees("GiftBoxAchivePopUp/Open") || player.Sees("GiftBoxAchivePopUp/Claim"), 300, "the gift box");
            Follow(player, "GiftBoxAchivePopUp/Open", "GiftBoxAchivePopUp/Claim");
        },
        StartTime = MondayAfternoon,
        Settings = data =>
        {
            (data.StartingDayLevelUpChallenge, data.StartingHourLevelUpChallenge, data.HoursDurationLevelUpChallenge) = ("Monday", 12, 48);
            data.HasClearedXXLevelsForLevelUpChallenge = 10;
            // Only this flag changes; the mini challenge keeps its other values.
            data.miniLvLUpChallenge = data.miniLvLUpChallenge! with { isChallengeEnable = false };
        },
    };
}
