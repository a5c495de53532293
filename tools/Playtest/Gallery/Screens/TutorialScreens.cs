/*
 * Plays tutorials in their levels and pictures the steps as they come. Levels are entered through
 * JumpIntoLevel, except the first, which goes through the first start, and the keys, which need
 * the play menu. Pictures are numbered from loop counters, with zeros in front of levels and pages
 * so that names sort in order.
 */
namespace Plumora.Playtest;

/// <summary>The tutorials of the first levels, those of the obstacles, the clock and the keys, and the help pages.</summary>
internal static class TutorialScreens
{
    [Gallery]
    private static void Scripts(Studio studio)
    {
        foreach (var level in (int[])[1, 2, 3, 4, 5, 7, 11])
        {
            using var player = level == 1 ? Player.Start().GoThroughFirstStart() : Player.AtLevel(level).JumpIntoLevel(level);
            // The number of steps is not fixed: the loop ends when no narrator appears within 12
            // seconds. Level 3 thus gives tutorial-level-03-1, then -2, for as long as steps
            // follow.
            for (var step = 1; player.TryWaitUntil(() => player.Sees("Tutorials/Narrator"), seconds: 12); step++)
            {
                studio.Take(player.Wait(1), $"tutorial-level-{level:00}-{step}");
                player.FollowTutorialStep();
            }
        }
    }

    [Gallery]
    private static void MenuAndHelp(Studio studio)
    {
        using var player = Player.AtLevel(9).JumpIntoLevel(9);
        studio.Take(player.WaitFor("MenuTutorial").Wait(1), "tutorial-menu-1");
        studio.Take(player.Tap("MenuButton").Wait(1), "tutorial-menu-2");
        player.Tap("MenuPanel/InfoButton");
        // Next is tapped after the tenth page as well, which leaves the help before the last menu
        // picture.
        for (var page = 1; page <= 10; page++)
        {
            studio.Take(player.Wait(0.7), $"help-page-{page:00}");
            player.Tap("TutorialPause/Next");
        }

        studio.Take(player.Wait(1), "tutorial-menu-3");
    }

    [Gallery]
    private static void Obstacles(Studio studio)
    {
        // The lessons come from the game's own table, so a lesson added there gets its picture
        // without a change here.
        foreach (var lesson in InGameBlockTutorialData.All)
        {
            using var player = Player.AtLevel(lesson.targetLevel).JumpIntoLevel(lesson.targetLevel);
            studio.Take(player.WaitFor("InGameBlocksTutorialPopup").Wait(1), $"tutorial-obstacle-{lesson.blockType}");
        }
    }

    [Gallery]
    private static void Timer(Studio studio)
    {
        using var player = Player.AtLevel(14).JumpIntoLevel(14);
        studio.Take(player.WaitFor("TimerTutorial").Wait(1), "tutorial-timer");
    }

    [Gallery]
    private static void Keys(Studio studio)
    {
        using var player = Player.AtLevel(6).TapLevel(6).Wait(1);
        // The stored key is deleted before the check, so that an earlier showing cannot keep the
        // tutorial away.
        Prefs.Delete("Zub_Key_Tutorial_Activation");
        KeyTutorialController.CheckForKeyTutorial(player.Find("MenuPlay")!, static () => { });
        for (var message = 1; message <= 2; message++)
        {
            studio.Take(player.Wait(1), $"tutorial-keys-{message}");
            player.FollowTutorialStep();
        }
    }
}
