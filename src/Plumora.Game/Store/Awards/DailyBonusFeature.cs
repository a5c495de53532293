namespace Plumora.Game.Store;

/// <summary>The daily bonus's hooks on the core.</summary>
internal static class DailyBonusFeature
{
    public static Feature Door => new("Daily bonus")
    {
        PlayerLoaded = DailyBonusController.CheckForResetingSpecialFirstPrizeNotif,
        Settings = DailyBonusSettings.Blocks,
        VisitCheck = new(20, static () => DailyBonusController.CheckForActivation(LevelsMap.GetMaximumUnlockedLevel())),

        // The video that may follow the bonus takes a place of the start-up popups.
        VisitHold = new(20, static done => DailyBonusController.CheckForDailyBonus(isVideoOffered => done(isVideoOffered ? 1 : 0))),
        OnTop = DailyBonusPopup.KeepOnTop,
        Walk = [DailyBonusWalk.IntroduceBonus],
        LevelsUnlocked = DailyBonusController.CheckForActivation,
    };
}
