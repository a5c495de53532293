namespace Plumora.Game.Shell;

// PENDING(menus)
public sealed partial class AnimationManager : Component
{
    private sealed class Statics
    {
        public bool CanShowTips = true;
    }

    public bool IsFBRedBtnEnabled = true;

    public static ref bool canShowTips => ref App.State<Statics>().CanShowTips;

    public void OnFinished() { }

    public void CloseMenu() { }

    public void CloseMenuZub(bool canPlayAnim) { }

    public void SwishSound() { }

    public void PreplayFinished() => (Node.Active, LevelManager.THIS.gameStatus) = (false, GameState.WaitForPopup);

    public void OpenPopUpForSelectedLevel() { }

    public void OnLevelCompleteTryAgain() { }

    public void Next(bool isNextButton) { }

    public void BuyFailed(Node button) { }

    public void GiveUp() { }

    public void BuyGems() { }

    public void BuyLife(Node button) { }

    public void BuyBoost(BoostType boostType, int price, int count) { }

    public void SoundOff(Node off) { }

    public void MusicOff(Node off) { }

    public void ToogleHints(Node off) { }

    public void ShowMoreGames() { }

    public void GoRate(Node popup) { }

    public void OnClickCrossRatePopUp(Node popup) { }

    public void Info() { }

    public void PauseInfo() { }

    public void PauseCloseTutorial() { }
}
