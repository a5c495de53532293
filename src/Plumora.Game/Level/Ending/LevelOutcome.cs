namespace Plumora.Game.Level;

/// <summary>What follows the end of a level: its popup, its analytics and the life that a win gives back.</summary>
internal static class LevelOutcome
{
    public static void Win(LevelManager level)
    {
        SoundBase.Instance.Play(SoundBase.Instance.complete[1]);
        if (LevelPlay.Kind.Won is { } won)
        {
            won();
            return;
        }

        level.isLevelCompleted = true;
        if (!DefaultData.SharedData().IsTestingMode())
        {
            EventLogger.LogDesignEvent($"Passed Level - {level.currentLevel}");
            EventLogger.LogLevelProgression(ProgressionStatus.Complete, level.currentLevel, LevelManager.Score);
        }

        EventLogger.LogLevelAchieved(level.currentLevel, LevelManager.Score);
        PopupManager.SharedManager().CreateMenuCompletePopup();
        ReviewRewardController.SharedInstance().CheckRateAppReviewPopup();
        if (!InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable)
            InitScript.Instance.GiveBackLevelLife();
    }

    /// <summary>
    /// A player who is not signed in may be offered a feature's popup in place of the failed one, such as gems for signing in. Once
    /// the first sign-in's reward is settled nothing is offered for signing in, so the account question that leads to it is not asked.
    /// </summary>
    public static void GameOver()
    {
        if (ServerController.SharedController().IsLoggedIn() || FacebookPopup.IsRewardSettled)
        {
            PopupManager.SharedManager().CreateMenuFailedPopup();
            return;
        }

        InitScript.CheckToShowFacebookPopupPermission(permitted =>
        {
            if (!permitted || !Features.InPlaceOfLostPopup())
                PopupManager.SharedManager().CreateMenuFailedPopup();
        });
    }
}
