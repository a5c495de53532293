/*
 * Runs the sequence that leads from a met goal to GameState.Win, as one routine held in show.
 * Start plays it in full: SpendLimit turns the remaining limit into striped pieces,
 * PlayGameboaradAnimations sets off special pieces until none is left, and Celebrate shows the
 * banner. Skip stops that routine, adds estimated points and runs a shorter one with only the
 * celebration. Both end in CheckToEndGame, which saves the score before it sets the status.
 */
namespace Plumora.Game.Level;

/// <summary>
/// The show between a met goal and the win: the moves left become striped pieces, every special piece goes off,
/// and the celebration plays. The player may skip to the celebration for an estimate of the points.
/// </summary>
internal sealed class EndBonus(LevelManager level)
{
    private const int ExtraMovesAnimSpeed = 300;
    private const int SecondsPerPiece = 2;
    private const float PraiseSeconds = 2;
    private const float CelebrationSeconds = 3;
    private const float FanfareDelay = 0.1f;
    private const float CountDownDelay = 0.3f, CountDownStep = 0.1f;

    /// <summary>With few colours the chains may never end, so another is added each time this long has passed.</summary>
    private const float SecondsPerExtraColor = 30;

    /// <summary>The first celebrations that a player sees are reported, once each.</summary>
    private static readonly (int Level, string Key, string Action)[] FirstCelebrations =
    [
        (1, "vfcp@#$%^&*(%$#@!", "Level 1 fireworks viewed"),
        (2, "vfcl2p+_!^&*()_", "Level 2 firworks viewed"),
    ];

    /// <summary>
    /// Holds whichever routine is running, the full show or the one after a skip, so Stop can end
    /// either.
    /// </summary>
    private RunningRoutine? show;
    /// <summary>
    /// The limit as it stood when SpendLimit began, in moves or seconds. Skip needs it because
    /// level.Limit shrinks with each piece.
    /// </summary>
    private int remainingMoves;

    private static AnimationSpeedController Speeds => Shared<AnimationSpeedController>.Required;

    private LevelHud Hud => level.Hud;

    /// <summary>What one striped piece costs of the limit.</summary>
    private int PiecePrice => level.limitType == LIMIT.MOVES ? 1 : SecondsPerPiece;

    public void Start()
    {
        Stop();
        show = level.Run(PreWinAnimationsCor());
    }

    /// <summary>
    /// The old routine must be stopped before the new one starts, or both would celebrate and set
    /// the win.
    /// </summary>
    public void Skip()
    {
        level.SetSkipButton(false);
        Stop();
        // The estimate is the average score per unit used, times the pieces that the rest would
        // buy. With 20 moves in total, 5 left and 3000 points, 15 were used, so 200 * 5 = 1000 is
        // added. With nothing used there is no average, and the guard avoids a division by zero.
        var used = Math.Abs(level.TotalMoves - remainingMoves);
        if (used > 0)
            level.AddScore(LevelManager.Score / used * (remainingMoves / PiecePrice));

        show = level.Run(AfterPreWinAnimations());
        LevelRewards.AddGemsAndStarsAndKeys(level);
        // Runs the counter down by one each 0.1 s beside the celebration, until CheckToEndGame or
        // Stop cancels it.
        level.Every(CountDownDelay, CountDownStep, DecreaseMovesText);
        level.ShowBottomUI();
    }

    public void Stop()
    {
        show?.Stop();
        level.CancelCalls(DecreaseMovesText);
    }

    private Routine PreWinAnimationsCor()
    {
        level.DisableSortingOverrideCanvases();
        if (level.isGameCompletedEarly)
        {
            // Cleared at once, so that the praise is not repeated by a later Start.
            level.isGameCompletedEarly = false;
            if (DefaultData.SharedData().PlayGoodJobSound)
                SoundBase.Instance.Play(SoundBase.Instance.logoClip);
            Hud.GameLogoAnim.Active = true;
            LevelRewards.PersistLevelNumber(level);
            yield return Wait.Seconds(PraiseSeconds);
        }

        yield return Wait.For(SpendLimit());
        yield return Wait.For(PlayGameboaradAnimations());

        // When nothing matches, Find returns a default tuple, so a null key means that there is
        // nothing to report. The key is stored only after the celebration has played through.
        var (_, key, action) = Array.Find(FirstCelebrations, first => first.Level == level.currentLevel && !Prefs.Has(first.Key));
        if (key is not null)
            EventLogger.OnFirstSessionActionsEvent(action, level.currentLevel);
        yield return Wait.For(Celebrate());
        if (key is not null)
        {
            Prefs.SetInt(key, 1);
            Prefs.Save();
        }

        LevelRewards.PersistLevelNumber(level);
        LevelRewards.AddGemsAndStarsAndKeys(level);
        CheckToEndGame();
    }

    private Routine AfterPreWinAnimations()
    {
        LevelRewards.PersistLevelNumber(level);
        yield return Wait.For(Celebrate());
        CheckToEndGame();
    }

    private Routine SpendLimit()
    {
        // A limit below zero counts as nothing left.
        remainingMoves = Math.Max(0, level.Limit);
        level.HideBottomUI();
        foreach (var cell in level.GetAllSquares())
            cell.Node.Find("arrow_ingredients")?.Active = false;
        level.SetSkipButton(level.currentLevel >= DefaultData.SharedData().MinLevelToShowTapToSkipButton && Speeds.GetSkipExtraMoves());

        // On a timed level 9 seconds buy 9 / 2 = 4 pieces. They take 8 seconds off, and the odd
        // one is cleared by the final reset to 0.
        foreach (var piece in level.GetRandomItems(remainingMoves / PiecePrice))
        {
            AddTurnEffect(piece);
            level.Limit = Math.Max(0, level.Limit - PiecePrice);
            yield return Wait.Seconds(Rng.Range(1, 4) / 10f);
        }

        yield return Wait.Seconds(1);
        level.Limit = 0;
    }

    private void AddTurnEffect(Item piece)
    {
        if (!piece.Exists())
            return;

        var (from, to) = (Hud.Medallion.Position + new Vector2(-0.1f, -0.2f), piece.Node.Position);
        var speed = Math.Max(1, Speeds.GetExtraMovesSpeed()) * ExtraMovesAnimSpeed;
        // Equals the distance divided by the square root of speed, so four times the speed only
        // halves the flight. At speed 300, a distance of 30 takes about 1.7 s.
        var duration = MathF.Sqrt(Vector2.DistanceSquared(from, to) / speed);
        Templates.Spawn(TurnEffect.Template, from, Hud.Flights).Require<TurnEffect>().Init(to, duration, () =>
        {
            // The piece may have been destroyed while the effect was in flight, so it is checked
            // again on landing.
            if (piece.OrNull() is not { destroying: false })
                return;

            piece.NextType = Stripes.Random();
            piece.ChangeType();
        });
    }

    private Routine PlayGameboaradAnimations()
    {
        var lastColorAdded = Time.Now;
        // The list is fetched anew on each pass, because one explosion can remove special pieces
        // or bring new ones. Only the first is set off each time.
        while (level.GetAllExtaItems() is [var special, ..])
        {
            special.DestroyItem();
            // Raised here and awaited at the end of the pass: the next piece goes off only after
            // the flag has been cleared elsewhere.
            level.DragBlocked = true;
            if (Time.Now - lastColorAdded > SecondsPerExtraColor && level.colorLimit < PieceSprites.ColorCount)
            {
                lastColorAdded = Time.Now;
                level.colorLimit++;
            }

            yield return Wait.Seconds(0.1f);
            level.FindMatches();
            yield return Wait.Seconds(1);
            yield return Wait.Until(() => !level.DragBlocked);
        }

        // Lets the last pieces settle, then withdraws the skip button, so the celebration itself
        // cannot be skipped from it.
        yield return Wait.Seconds(1);
        while (level.areItemsFallingDown)
            yield return Wait.Seconds(0.2f);
        level.SetSkipButton(false);
    }

    private Routine Celebrate()
    {
        Hud.GameLogoAnim.Active = false;
        Hud.Celebration.Node.Active = true;
        level.After(FanfareDelay, PlayLevelCompleteSound);
        yield return Wait.Seconds(CelebrationSeconds);
        // Dismiss returns the banner's tween, the last to finish, so the node is hidden only when
        // everything has left.
        yield return Wait.For(Hud.Celebration.Dismiss());
        Hud.Celebration.Node.Active = false;
    }

    private static void PlayLevelCompleteSound() =>
        SoundController.SharedController().PlayJingle(SoundController.SharedController().updatedLevelCompleteClip);

    private void DecreaseMovesText() => level.Limit = Math.Max(0, level.Limit - 1);

    private void CheckToEndGame()
    {
        level.CancelCalls(DecreaseMovesText);
        LevelRewards.PersistScore(level);
        level.gameStatus = GameState.Win;
    }
}
