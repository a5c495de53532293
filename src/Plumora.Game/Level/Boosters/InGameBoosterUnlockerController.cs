/*
 * Registers itself as the shared instance and gives fixed answers: no tutorial is showing, every
 * unlock level is -1, and a popup check calls close at once so that the caller carries on.
 */
namespace Plumora.Game.Level;

// PENDING(boosters)
public sealed class InGameBoosterUnlockerController : Component
{
    public bool isLevelSelected;
    public LevelsMap? levelsMap;

    public bool IsBoosterTutorialShowing { get; set; }

    public static InGameBoosterUnlockerController SharedController() => Shared<InGameBoosterUnlockerController>.Required;

    public bool IsTutorialShowing() => false;

    public int GetUnlockLevel(BoostType type) => -1;

    public void InitBoosters() { }

    public void CheckToShowBoosterPopup(int nextLevel, Action close) => close();

    protected override void OnCreated() => Shared<InGameBoosterUnlockerController>.Register(this);
}
