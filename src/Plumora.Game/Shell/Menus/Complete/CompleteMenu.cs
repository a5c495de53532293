namespace Plumora.Game.Shell;

/// <summary>"MenuComplete": counts up the stars and the score of a win, and hands out what else it earned.</summary>
internal sealed class CompleteMenu : ResultMenu
{
    private const string FirstLevelChoiceKey = "vfap^%$#@!(*&^^";
    private const string SecondLevelChoiceKey = "cfl2bap_)(*&!@#$%^";
    private const float StarInterval = 0.5f;
    private const float AwardDelay = 1.5f;
    private const int ScoreStep = 500;
    private const float ScorePunch = 0.25f;
    private const float ScorePunchSeconds = 0.4f;

    /// <summary>With a feature's bar along the top edge the heroine stands a little smaller, so that her crest stays under it.</summary>
    private const float HeroineUnderBar = 0.8f;

    private IReadOnlyList<(Node Bar, Func<bool> Shows)> Bars => Node.Get<MenuComplete>()?.Bars ?? [];

    public void TryAgain()
    {
        CloseForFlow(slide: false);
        AnimationManager.isTryAgainMenuPlayPopUp = true;
        var stars = Features.TryAgainStars(Game.stars);
        LevelLaunch.Offer(Game.currentLevel);
        Game.pendingStarsForTryAgain = stars;
    }

    protected override void Configure()
    {
        PlayOpeningSwish();

        // A side map's level never hands a feature's award over, so there the buttons must not wait for it.
        Owner.IsReadyToOpenLevelRushAward = LevelPlay.Kind.PaysFeatures && Features.WinPopupAwardDue();
        Node.Find<PopupShow>()?.OnShowComplete = Celebrate;
        if (Bars.Any(Shows)) Node.FindDeep("Heroine")?.Scale = new Vector2(HeroineUnderBar);
        Features.WinPopupOpened();
    }

    protected override void PopupGone() => Features.WinPopupGone(Node);

    protected override void CheckEvnetLog(bool isNextButton)
    {
        var level = Game.currentLevel;
        var key = level switch { 1 => FirstLevelChoiceKey, 2 => SecondLevelChoiceKey, _ => null };
        if (key is null || Prefs.Has(key)) return;
        EventLogger.OnFirstSessionActionsEvent($"Level {level} complete {(isNextButton ? "Next" : "X")} pressed", level);
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    private static Routine MenuCompleteScoring(Label score)
    {
        for (var shown = 0; shown <= (LevelPlay.Kind.KeepsProgress ? LevelManager.Score : 0); shown += ScoreStep)
        {
            score.Text = $"{shown}";
            yield return Wait.Frame;
        }

        score.Text = $"{LevelManager.Score}";
        score.Node.Punch(ScorePunch, ScorePunchSeconds);
    }

    private static bool Shows((Node Bar, Func<bool> Shows) bar) => LevelPlay.Kind.PaysFeatures && bar.Shows();

    private void Celebrate()
    {
        Node.FindDeep("ScoresBar (1)")?.Active = LevelPlay.Kind.KeepsProgress;
        foreach (var bar in Bars) bar.Bar.Active = Shows(bar);

        Owner.Run(ShowStars());
        Owner.Run(MenuCompleteScoring(Node.FindDeep("Score")!.Require<Label>()));
        Features.WinPopupCelebrating(Owner, CheckLevelRushStatus);
    }

    private Routine ShowStars()
    {
        var earned = Math.Min(LevelPlay.Kind.Stars?.Invoke() ?? Game.stars, StarArch.Count);
        for (var star = 1; star <= earned; star++)
        {
            Node.FindDeep($"Star{star}")?.Active = true;
            SoundBase.Instance.Play(SoundBase.Instance.star[star - 1]);
            yield return Wait.Seconds(StarInterval);
        }

        // The awards after the stars are the features', which a side map's level does not pay.
        if (!LevelPlay.Kind.PaysFeatures) yield break;
        yield return Wait.Seconds(AwardDelay);
        CheckLevelRushStatus();
    }

    /// <summary>
    /// Both the stars and the key end here, and the features' awards may take the popup over; whichever comes second finds the
    /// popup already leaving.
    /// </summary>
    private void CheckLevelRushStatus()
    {
        if (!Node.Interactable) return;
        Features.AfterStars(Owner, static () => { });
    }
}
