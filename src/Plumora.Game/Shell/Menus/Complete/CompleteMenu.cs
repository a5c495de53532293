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

    /// <summary>With the rush's bar along the top edge the heroine stands a little smaller, so that her crest stays under it.</summary>
    private const float HeroineUnderRushBar = 0.8f;

    private static LevelRushController Rush => LevelRushController.SharedInstance();

    public void TryAgain()
    {
        CloseForFlow(slide: false);
        AnimationManager.isTryAgainMenuPlayPopUp = true;
        var stars = Game.stars * (StarChestController.IsBonusMultiplierActive() ? 2 : 1);
        LevelLaunch.Offer(Game.currentLevel);
        Game.pendingStarsForTryAgain = stars;
    }

    protected override void Configure()
    {
        PlayOpeningSwish();

        // A hunt level never hands the award over, so there the buttons must not wait for it.
        Owner.IsReadyToOpenLevelRushAward = !IsHuntLevel && Rush.IsLevelRushAwardReady();
        Node.Find<PopupShow>()?.OnShowComplete = Celebrate;
        if (IsRushing) Node.FindDeep("Heroine")?.Scale = new Vector2(HeroineUnderRushBar);
        Features.WinPopupOpened();
    }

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
        for (var shown = 0; shown <= (IsHuntLevel ? 0 : LevelManager.Score); shown += ScoreStep)
        {
            score.Text = $"{shown}";
            yield return Wait.Frame;
        }

        score.Text = $"{LevelManager.Score}";
        score.Node.Punch(ScorePunch, ScorePunchSeconds);
    }

    private static bool IsRushing => !IsHuntLevel && Game.currentLevel > 1 && Rush.IsLevelRushActive() && !Rush.HasLevelRushFinished();

    private void Celebrate()
    {
        Node.FindDeep("ScoresBar (1)")?.Active = !IsHuntLevel;
        Node.FindDeep("ProgressPlaceholder")?.Active = IsRushing;

        Owner.Run(ShowStars());
        Owner.Run(MenuCompleteScoring(Node.FindDeep("Score")!.Require<Label>()));
        new KeyAward(Owner, CheckLevelRushStatus).Show();
    }

    private Routine ShowStars()
    {
        var earned = Math.Min(IsHuntLevel ? Hunt.MiniChallengeStars : Game.stars, StarArch.Count);
        for (var star = 1; star <= earned; star++)
        {
            Node.FindDeep($"Star{star}")?.Active = true;
            SoundBase.Instance.Play(SoundBase.Instance.star[star - 1]);
            yield return Wait.Seconds(StarInterval);
        }

        if (IsHuntLevel) yield break;
        yield return Wait.Seconds(AwardDelay);
        CheckLevelRushStatus();
    }

    /// <summary>Both the stars and the key end here; whichever comes second finds the popup already leaving.</summary>
    private void CheckLevelRushStatus()
    {
        if (!Node.Interactable) return;
        Rush.CheckLevelRushAward((isReady, prize) =>
        {
            Owner.IsReadyToOpenLevelRushAward = isReady;
            if (!isReady) return;
            SlideOut(() =>
            {
                // The prize takes over the win, and with it the rush popup that the win's bar may have opened.
                Popups.RemoveLevelRushPopup();
                if (prize == "50%") Popups.CreateAwardPrizeAt50PercentLevelRushPopup();
                else Popups.CreateAwardPrizeAt100PercentLevelRushPopup();
                Popups.RemoveMenuCompletePopup();
            });
        });
    }
}
