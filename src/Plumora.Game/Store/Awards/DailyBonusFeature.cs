namespace Plumora.Game.Store;

/// <summary>The daily bonus's hooks on the core.</summary>
internal static class DailyBonusFeature
{
    public static Feature Door => new("Daily bonus")
    {
        Settings = DailyBonusSettings.Blocks,
        VisitCheck = new(20, static () => DailyBonusController.CheckForActivation(LevelsMap.GetMaximumUnlockedLevel())),
        Walk = [DailyBonusWalk.IntroduceBonus],
        LevelsUnlocked = DailyBonusController.CheckForActivation,
    };
}
