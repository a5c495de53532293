namespace Plumora.Game.Shell;

// The popups of the level rush, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateLevelRushPopup() => Create("LevelRushPopup");
    public void RemoveLevelRushPopup() => Remove("LevelRushPopup");

    public Node CreateAwardPrizeAt50PercentLevelRushPopup() => Create("AwardsPopup50Per");
    public void RemoveAwardPrizeAt50PercentLevelRushPopup() => Remove("AwardsPopup50Per");

    public Node CreateAwardPrizeAt100PercentLevelRushPopup() => Create("AwardGemsBoosterPopup");
    public void RemoveAwardPrizeAt100PercentLevelRushPopup() => Remove("AwardGemsBoosterPopup");
}
