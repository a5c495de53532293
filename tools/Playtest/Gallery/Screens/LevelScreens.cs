/*
 * Photographs a level from its opening banner through play, praise and bonus to the celebration,
 * along with notices, goal flights and loading hints. Most scenes write their own level rules as
 * text, put them in place of level 18 through Open and then play real moves. The flights use a
 * BoardStage instead, where the gems that matter are laid out by hand. Waits between steps choose
 * the moment of an animation that the picture catches, so changing one changes what is seen.
 */
namespace Plumora.Playtest;

/// <summary>A level from its loading hint to its celebration.</summary>
internal static class LevelScreens
{
    private const int Level = 18;

    /// <summary>
    /// Nine rows of nine cells follow the header, to match SIZE 9/9.
    /// </summary>
    private const string Glass = """
        MODE 3
        SIZE 9/9
        LIMIT 0/24
        COLOR LIMIT 6
        STARS 2000/4500/7000
        00 10 10 10 00 10 10 10 00
        10 10 10 10 10 10 10 10 10
        10 20 20 10 10 10 20 20 10
        10 20 50 20 10 20 50 20 10
        10 10 20 50 00 50 20 10 10
        10 231 10 20 50 20 10 231 10
        10 10 10 10 20 10 10 10 10
        00 10 10 10 10 10 10 10 00
        00 00 143 142 141 142 143 00 00
        """;

    /// <summary>
    /// Rules holds only the lines that differ between goals. Goals adds the colour limit, the stars
    /// and the size, so "friends" ends in SIZE 7/8, with no cell rows after it.
    /// </summary>
    private static readonly (string Name, string Rules, int Columns, int Rows)[] OtherGoals =
    [
        ("collect", "MODE 1\nLIMIT 1/75\nCOLLECT COUNT 120/6\nCOLLECT ITEMS 1/4", 9, 11),
        ("friends", "MODE 2\nLIMIT 0/7\nCOLLECT COUNT 2/1\nCOLLECT ITEMS 1/2", 7, 8),
        ("score", "MODE 0\nLIMIT 0/30", 6, 6),
    ];

    [Gallery]
    private static void Winning(Studio studio)
    {
        using var player = Open(Glass);
        studio.Take(player.Wait(1.6), "level-1-banner");
        player.PlayMove().PlayMove().PlayMove();
        studio.Take(player.WaitForBoard().Wait(1.5), "level-2-board");
        // The praise word is switched on by hand, so the picture does not depend on what the moves
        // scored.
        player.Level.gratzWords[0].Active = true;
        studio.Take(player.PlayMove().Wait(0.55), "level-3-praise");
        studio.Take(player.MeetGoal().Wait(0.7), "level-4-goal-met");
        studio.Take(player.Wait(3), "level-5-end-bonus");
        studio.Take(player.WaitFor("LevelCompleteCelebrations", 600).Wait(2.3), "level-6-celebration");
    }

    /// <summary>A new player may skip even the first level's bonus.</summary>
    [Gallery]
    private static void FirstBonus(Studio studio)
    {
        using var player = Player.Start().GoThroughFirstStart().WaitForBoard();
        studio.Take(player.MeetGoal().WaitFor("SkipButton").Wait(0.5), "level-first-end-bonus");
    }

    [Gallery]
    private static void Goals(Studio studio)
    {
        foreach (var (name, rules, columns, rows) in OtherGoals)
        {
            using var player = Open($"{rules}\nCOLOR LIMIT 5\nSTARS 12000/25000/40000\nSIZE {columns}/{rows}");
            studio.Take(player.Wait(1.6), $"level-{name}-banner");
            studio.Take(player.PlayMove().PlayMove().PlayMove().Wait(0.55), $"level-{name}");
        }
    }

    [Gallery]
    private static void Flights(Studio studio)
    {
        const string Stars = "LIMIT 0/20\nSTARS 900/2000/3000\nCOLLECT ITEMS 1/2";
        var rest = BoardStage.Dealt(7, 5);
        // Cells are addressed as column, then row, from zero. The gem at [3, 6] moves up into the
        // gap of row 5, between two pairs, and makes a line of five.
        using (var gems = BoardStage.Open($"{rest} / . r r . r r . / . . . r . . .", $"MODE 1\n{Stars}\nCOLLECT COUNT 4/25"))
            studio.Take(gems.Drag(gems[3, 6], Vector2.UnitY).Player.Wait(1.05), "level-flight-gems");

        // Here the gem at [4, 5] moves down beside the two in row 6 and makes three. The leftmost
        // of them lies right under the D, in column 2.
        using var friend = BoardStage.Open($"{rest} / . . D . r . . / . . r r . . .", $"MODE 2\n{Stars}\nCOLLECT COUNT 2/0");
        studio.Take(friend.Drag(friend[4, 5], -Vector2.UnitY).Player.WaitFor("FlyingItem").Wait(0.35), "level-flight-friend");
    }

    [Gallery]
    private static void Notices(Studio studio)
    {
        using var player = Open(Glass).WaitForBoard();
        player.Level.NoMatches();
        studio.Take(player.Wait(0.8), "level-reshuffle");

        var info = PopupManager.SharedManager().canvasGlobalTransform.Add(InfoBoostersGoals.Build());
        player.WaitForBoard().Wait(2);
        info.Active = true;
        info.Require<InfoBoostersGoals>().SetInfoText();
        studio.Take(player.Wait(1), "level-goal-info");
    }

    [Gallery]
    private static void Hints(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        // Hints are numbered from 0 but their pictures from 1, so hint 8 gives level-hint-9.
        for (var hint = 0; hint < 9; hint++)
        {
            Scene.Find<LevelHintLoadingScreen>()!.SetLoadingScreen(hint);
            studio.Take(player.Wait(0.2), $"level-hint-{hint + 1}");
        }
    }

    /// <summary>
    /// The text has to be replaced before the jump, so that the level is entered with the new
    /// rules.
    /// </summary>
    private static Player Open(string text) => Player.AtLevel(Level).ReplaceLevel(Level, text).JumpIntoLevel(Level);
}
