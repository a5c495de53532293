namespace Plumora.Game.Level;

// The scripts. Level 1 has one move and a word on the goal, 2 and 3 have two moves and such a word, 4 has two moves,
// and 5 and 7 have one move and praise for it.
public sealed partial class TutorialManager
{
    private const float ShortDelay = 1, UsualDelay = 1.2f, LongDelay = 1.5f, SweepDelay = 2;

    /// <summary>The level whose tutorial has been started and not yet been left.</summary>
    private int? lessonLevel;

    /// <summary>The step last opened; it waits for the player while the panel shows.</summary>
    private ScriptedStep? openStep;

    /// <summary>Counts the lessons left, so that a step that was still to come can tell that it is too late.</summary>
    private int lessonsLeft;

    /// <summary>The move of the open step has been made.</summary>
    public void DisableTutorial()
    {
        var level = LevelNumber;
        var script = Of(level);
        switch (level)
        {
            case 1 when !showed:
                showed = true;
                FirstSessionEvent(1, "Level 1 first match created.");
                EndFirstStep(level);
                break;
            case 2 or 3 when !script.FirstDone:
                EndFirstStep(level);
                break;
            case 2 or 3 when !script.SecondDone:
                script.SecondDone = true;
                screen.HideAll();
                Later(LongDelay, ShowTutorialMessagePopup);
                break;
            case 2 or 3 when script is { Dismissed: true, GoalShown: false }:
                Later(LongDelay, ShowTutorialMessagePopup);
                break;
            case 4 when !script.SecondDone:
                LogCompleted(script.FirstDone ? ScriptedStep.Second(level) : ScriptedStep.First(level));
                (script.FirstDone, script.SecondDone) = (true, script.FirstDone);
                SetForthLevelTutorialPrefs();
                HandBack();
                break;
            case 5 or 7 when !script.FirstDone:
                EndFirstStep(level);
                Later(level == 5 ? UsualDelay : SweepDelay, () => Open(ScriptedStep.Second(level), []));
                break;
        }
    }

    /// <summary>The continue button of the goal message and of the praise on levels 5 and 7.</summary>
    public void CompleteLevel1TargetTutorial()
    {
        var level = LevelNumber;
        FirstSessionEvent(1, "Level 1 Tutorial 2 continue pressed");
        FirstSessionEvent(2, "Level 2 Tutorial 3 continue pressed");
        if (FirstTimeKey(level) is { } key)
            Store(key);

        if (level == 1)
            Of(level).GoalShown = true;
        else
            LogCompleted(ScriptedStep.Second(level));

        Of(level).SecondDone = true;
        HandBack();
    }

    /// <summary>The player does not want the tutorial. On levels 1 to 3 the word on the goal still follows the next move.</summary>
    public void DismissLevelTutorial()
    {
        var level = LevelNumber;
        var script = Of(level);
        switch (level)
        {
            case 1:
                DisableTutorial();
                break;
            case 2 or 3 or 5 or 7:
                if (level is 2 or 3 && !script.FirstDone)
                    EndFirstStep(level);
                (script.FirstDone, script.Dismissed, script.GoalShown) = (true, true, false);
                CompleteLevel1TargetTutorial();
                break;
            case 4:
                SetLevel4Tutorial();
                LogCompleted(ScriptedStep.First(level));
                LogCompleted(ScriptedStep.Second(level));
                break;
            case MenuLevel:
                SetLevel4Tutorial();
                EventLogger.LogTutorialCompleteEvent(level, "Level 9 Tutorial Shown");
                break;
            case IngredientLevel:
                DismissLevel11Tutorial();
                break;
        }
    }

    /// <summary>The button of a step that asks for no move.</summary>
    internal void Continue()
    {
        if (LevelNumber == IngredientLevel)
            GUIEvents.OfLevel?.DismissLevel4Tutorial();
        else
            CompleteLevel1TargetTutorial();
    }

    private static string? FirstTimeKey(int level) => level switch
    {
        1 => "tmftltp+_)(*&^%$##@",
        2 => "tmftl2tp+##@_)(*&^%$",
        _ => null,
    };

    /// <summary>Sent only on that level, and only until its tutorial has once been seen through.</summary>
    private static void FirstSessionEvent(int level, string action)
    {
        if (LevelNumber == level && !Prefs.Has(FirstTimeKey(level)!))
            EventLogger.OnFirstSessionActionsEvent(action, level);
    }

    private static void LogCompleted(ScriptedStep step) => EventLogger.LogTutorialCompleteEvent(Level.currentLevel, step.Text);

    /// <summary>A board is being dealt. The delays leave it time to be arranged and to slide in.</summary>
    private void CheckNewTarget()
    {
        var level = LevelNumber;
        switch (level)
        {
            case 1 when !showed:
                FirstSessionEvent(1, "Level 1 Tutorial viewed");
                Begin(ShortDelay, ShowLevel1Tutorial);
                break;
            case >= 2 and <= 5 when !Of(level).FirstDone:
                FirstSessionEvent(2, "Level 2 Tutorial viewed");
                Begin(level == 5 ? UsualDelay : LongDelay, ShowFirstStep);
                break;
            case 7:
                Later(UsualDelay, ShowFirstStep);
                break;
            case MenuLevel when DefaultData.SharedData().IsAcitveTutorialOnLevel9:
                Later(UsualDelay, ShowLevel9Tutorial);
                break;
            case IngredientLevel when !IsLvL11TutorialShown():
                Begin(UsualDelay, ShowLevel11Tutorial);
                break;
        }
    }

    private void OnReadyToPlay()
    {
        var level = LevelNumber;
        if (level == 1 && showed && !Of(level).GoalShown)
        {
            lessonLevel = level;
            screen.ShowGoalMessage("level1TargetTutorialStr");
            FirstSessionEvent(1, "Level 1 Tutorial 2 viewed ");
        }
        else if (level is >= 2 and <= 4 && Of(level).IsHalfway && !tutorial.Active)
        {
            FirstSessionEvent(2, "Level 2 Tutorial first match created");
            showed = false;
            Later(0, ShowSecondStep);
        }
    }

    private void ShowLevel1Tutorial()
    {
        var pieces = Level.GetItemsForLevel1Tutorial();
        if (!showed)
            Open(ScriptedStep.First(1), pieces);
    }

    private void ShowFirstStep()
    {
        var level = LevelNumber;
        if (Of(level).FirstDone)
            return;

        if (level == 3)
            Level.AdjustItemsForLevel3();
        Open(ScriptedStep.First(level), Level.otherTutorialItems);
    }

    private void ShowSecondStep()
    {
        var step = ScriptedStep.Second(LevelNumber);
        if (!step.IsPlayableOn(Level.Grid))
        {
            // The cascade has played the special piece for the player, so the script goes on as after the move.
            DisableTutorial();
            return;
        }

        if (LevelNumber == 4)
            new ScriptedBoards(Level).RetouchForColorBomb();
        FirstSessionEvent(2, "Level 2 Tutorial 2 viewed");
        Open(step, Level.otherTutorialItemsPart2);
    }

    private void ShowTutorialMessagePopup()
    {
        var level = LevelNumber;
        FirstSessionEvent(2, "Level 2 Tutorial 3 viewed");
        if (Of(level).GoalShown)
            return;

        Of(level).GoalShown = true;
        screen.SetMenuUsable(false);
        screen.ShowGoalMessage($"level{level}TargetTutorialStr");
    }

    private void SetLevel4Tutorial()
    {
        progress[4] = new ScriptProgress { FirstDone = true, SecondDone = true, Dismissed = true };
        SetForthLevelTutorialPrefs();
        HandBack();
    }

    /// <summary>Closes the board and the menu until the first step, so that nothing can spoil its arrangement.</summary>
    private void Begin(float delay, Action firstStep)
    {
        showed = false;
        screen.SetMenuUsable(false);
        Later(delay, firstStep);
    }

    private void Open(ScriptedStep step, List<Item> pieces)
    {
        openStep = step;
        showed = false;
        screen.SetMenuUsable(false);
        screen.ShowStep(step, pieces);
    }

    private void EndFirstStep(int level)
    {
        Of(level).FirstDone = true;
        screen.HideAll();
        LogCompleted(ScriptedStep.First(level));
    }

    private void HandBack()
    {
        showed = true;
        screen.HideAll();
        screen.SetMenuUsable(true);
    }

    /// <summary>
    /// Runs a step after a delay, but not over the pause menu or a popup, and not at all once the level has been left. A step shades
    /// everything but its pieces, so a popup under it, such as a start-up question on a board that a restart opened, could not be
    /// answered.
    /// </summary>
    private void Later(float delay, Action step)
    {
        lessonLevel = LevelNumber;
        Run(WhenPlaying(lessonsLeft));

        Routine WhenPlaying(int lesson)
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            while (lesson == lessonsLeft && (Level.gameStatus != GameState.Playing || PopupManager.IsAnyPopupVisible()))
                yield return Wait.Frame;
            if (lesson == lessonsLeft)
                step();
        }
    }

    /// <summary>The level is over or has been left. A script that was cut short starts afresh, since its board will.</summary>
    private void LeaveLesson()
    {
        if (lessonLevel is not { } level)
            return;

        if (level > 1 && Of(level).IsHalfway)
            progress.Remove(level);
        lessonLevel = null;
        lessonsLeft++;
        HandBack();
    }
}
