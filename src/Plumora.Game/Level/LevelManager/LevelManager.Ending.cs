namespace Plumora.Game.Level;

// The decision between a win and a loss, the clock of timed levels, and the continue.
public sealed partial class LevelManager
{
    /// <summary>The stored names of the counters that each level keeps of its losses: on a main map level and on a side map's level.</summary>
    private static readonly (string MainMap, string SideMap) FailCountPrefixes = ("lfc_)*+*(", "ZubHuntLevelFailCount_"),
        GiveUpCountPrefixes = ("ZubGiveUpCount_", "ZubHuntGiveUpCount_");

    /// <summary>What a continue adds, and its price in gems.</summary>
    public int ExtraFailedMoves = 5, ExtraFailedSecs = 30, FailedCost = 12;

    /// <summary>The goal is met: the end of the next cascade starts the end bonus.</summary>
    public bool shouldFinishGame;

    /// <summary>The end bonus was earned by a met goal, and so opens with praise.</summary>
    public bool isGameCompletedEarly;

    /// <summary>The timer's lesson has not been given yet, and until it is the clock stands still.</summary>
    internal bool IsTimerTutorialDue =>
        LevelPlay.Kind.Teaches && DefaultData.SharedData().IsTimerTutorialActive && tutorialManager.OrNull()?.IsTimerTutorialShown() == false;

    private EndBonus EndBonus => field ??= new EndBonus(this);

    private bool IsBoardStill => !areItemsFallingDown && !DragBlocked;

    public void CheckWinLose() => Run(CheckWinLoseRoutine());

    public void CheckWinLoseAfterDelay()
    {
        if (!areItemsFallingDown)
            CheckWinLose();
    }

    /// <summary>Ends a level whose goal is met, through one more cascade.</summary>
    public void CheckGameFinish()
    {
        if (GameStatus != GameState.Playing || shouldFinishGame)
            return;

        shouldFinishGame = true;
        FindMatches();
        Guard.Run(StopBoosterAnimation);
    }

    public void OnClickSkipExtraMoveAnimation() => EndBonus.Skip();

    /// <summary>Starts the clock of a timed level, in place of any that is running.</summary>
    public void StartTimerAfterBuyTime()
    {
        StopTimerOnBoostUsed();
        Run(TimeTick(), nameof(TimeTick));
    }

    public void StopTimerOnBoostUsed() => StopRoutine(nameof(TimeTick));

    /// <summary>Plays on after the limit ran out.</summary>
    public void GoOnFailed()
    {
        Limit += limitType == LIMIT.TIME ? ExtraFailedSecs : ExtraFailedMoves;
        if (limitType == LIMIT.TIME)
            StartTimerAfterBuyTime();
        gameStatus = GameState.Playing;
        PlayLevelMusic();
    }

    public string GetLevelFailCountKey() => KeyOfLevelInPlay(FailCountPrefixes);

    /// <summary>How often the limit has run out on this level.</summary>
    public int GetLevelFailCount() => Prefs.GetInt(GetLevelFailCountKey());

    public void UpdateLevelFailCount() => Store(GetLevelFailCountKey(), GetLevelFailCount() + 1);

    /// <summary>How often the player has answered the offer to continue on this level, either way.</summary>
    public int GetGiveUpCount() => Prefs.GetInt(GiveUpCountKey);

    public void UpdateGiveUpCount() => Store(GiveUpCountKey, GetGiveUpCount() + 1);

    public void ResetGiveUpCount() => Store(GiveUpCountKey, 0);

    /// <summary>A new side map's levels start with no losses counted, and their offers from the bottom of the ladder.</summary>
    public static void ForgetSideMapCounts(int levels)
    {
        for (var level = 1; level <= levels; level++)
        {
            Prefs.Delete(FailCountPrefixes.SideMap + level);
            Prefs.Delete(GiveUpCountPrefixes.SideMap + level);
        }

        Prefs.Save();
    }

    private string GiveUpCountKey => KeyOfLevelInPlay(GiveUpCountPrefixes);

    /// <summary>
    /// A hunt level keeps its own counts: while one is played <see cref="currentLevel"/> still names the main map's level, whose
    /// counts the hunt must neither raise nor inherit.
    /// </summary>
    private string KeyOfLevelInPlay((string MainMap, string SideMap) prefixes) =>
        LevelPlay.Kind.IsMainMap ? prefixes.MainMap + currentLevel : prefixes.SideMap + LevelPlay.Number;

    /// <summary>A level is lost only once nothing can save it: the board is still and the last copy has reached its counter.</summary>
    private Routine CheckWinLoseRoutine()
    {
        while (GameStatus == GameState.Playing)
        {
            Limit = Math.Max(0, Limit);
            if (IsLevelTargetAchieved())
            {
                IncrementScoreToFirstStar();
                CheckGameFinish();
                yield break;
            }

            if (Limit > 0)
                yield break;

            if (IsBoardStill && !ingredientFly)
                Lose();
            else
                yield return Wait.Frame;
        }
    }

    private void Lose()
    {
        if (target != Target.SCORE)
            IncrementScoreToFirstStar();
        gameStatus = GameState.PreFailed;
        Guard.Run(LevelPlay.Kind.LimitReached);
        Guard.Run(StopBoosterAnimation);
    }

    private Routine TimeTick()
    {
        while (GameStatus != GameState.Map)
        {
            if (GameStatus == GameState.Playing && !IsTimerTutorialDue)
                CheckTimer();
            yield return Wait.Seconds(1);
        }
    }

    private void CheckTimer()
    {
        Limit = Math.Max(0, Limit - 1);
        CheckBoosterNeedToAnimate();
        if (Limit == 0 && !areItemsFallingDown)
            After(1, CheckWinLose);
    }
}
