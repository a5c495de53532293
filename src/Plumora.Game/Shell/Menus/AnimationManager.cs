namespace Plumora.Game.Shell;

/// <summary>
/// The behaviour on every menu popup, and the front door that their buttons and the level flow call.
/// The name of its node chooses the <see cref="Menu"/> that does the popup's own work.
/// </summary>
public sealed partial class AnimationManager : Component
{
    private const string TipsKey = "CAN_SHOW_TIPS_PREFS";

    /// <summary>On the settings popup: the player is not signed in.</summary>
    public bool IsFBRedBtnEnabled = true;

    /// <summary>On the level-complete popup: an award is on its way, and the buttons wait for it.</summary>
    public bool IsReadyToOpenLevelRushAward;

    /// <summary>On the continue offer: the heroine has already pleaded once.</summary>
    public bool isFirstTimeGiveUp;

    /// <summary>
    /// The kind of menu that a feature's popup brings to do its own work; without one, the popup's name chooses one of the core's.
    /// </summary>
    internal Func<Menu>? OwnMenu { get; init; }

    /// <summary>The pre-level popup was opened from the level-complete popup, whose way back to the map is still to be walked.</summary>
    public static ref bool isTryAgainMenuPlayPopUp => ref App.State<Statics>().IsTryAgain;

    public static ref bool canShowTips => ref App.State<Statics>().CanShowTips;

    private Menu Menu => field ??= Menu.For(this);

    public static bool CanShowTipsPrefs()
    {
        if (!Prefs.Has(TipsKey)) SetShowTipsPrefs(true);
        return Prefs.GetInt(TipsKey) != 0;
    }

    internal static void SetShowTipsPrefs(bool value) => Prefs.SetInt(TipsKey, value ? 1 : 0);

    // Every popup.
    public void OnFinished() => Menu.Finish();
    public void CloseMenu() => Menu.Close();
    public void CloseMenuZub(bool canPlayAnim) => Menu.CloseForFlow(canPlayAnim);
    public void SwishSound() => Menu.Swish();

    // Before a level.
    public void Play() => As<PreLevelMenu>().Play();
    public void CloseMenuPlay() => As<PreLevelMenu>().GoBack();
    public void ShowInfo() => PreLevelMenu.ShowBoosterInfo();
    public void OpenPopUpForSelectedLevel() => LevelLaunch.OpenTournamentLevel();
    public void OnClickGoalInfoButton(Node goalInfo) => PreLevelMenu.ShowGoalInfo(goalInfo);

    // After a level.
    public void Next(bool isNextButton) => As<ResultMenu>().Next(isNextButton);
    public void OnLevelCompleteTryAgain() => As<CompleteMenu>().TryAgain();
    public void DoLevelCompleteAnimationsAfterTryAgain() => new WayOnFromWin(this).ResumeAfterTryAgain();
    public void OnQuitLevelAfterTryAgain() => FailedMenu.SettleTryAgain();
    public void StartNextLevel() => InitScript.Instance.StartNextLevel(this);
    public void StartNextLevelAfterStarsAnimations() => InitScript.Instance.StartNextLevelAfterStarsAnimations(this);
    public void MoveToNextLevel() => InitScript.Instance.MoveToNextLevel(this);

    // Out of moves.
    public void BuyFailed(Node button) => As<ContinueMenu>().Buy(button);
    public void GiveUp() => As<ContinueMenu>().GiveUp();
    public void GoOnFailed() => LevelManager.THIS.GoOnFailed();

    // Shops; the gem shop's and the lives shop's buttons are theirs.
    public void BuyBoost(BoostType boostType, int price, int count) => As<BoosterShopMenu>().Buy(boostType, price, count);
    public void BuyGems() => ShopDoors.OpenGems();
    public void BuyLifeShop() => ShopDoors.OpenLives();
    public void ShowAds() => Menu.OfferVideo();

    // Switches, each with the mark that shows while it is off.
    public void SoundOff(Node off) => new Switches(Node).ToggleSound(off);
    public void MusicOff(Node off) => new Switches(Node).ToggleMusic(off);
    public void ToogleHints(Node off) => new Switches(Node).ToggleHints(off);

    // Signing out and rating.
    public void ShowMoreGames() => As<SettingsMenu>().PressFacebook();
    public void OnClickYesFBAlertPopUp() => As<SignOutMenu>().Confirm();
    public void OnClickNoFBAlertPopUp() => As<SignOutMenu>().ReturnToSettings();
    public void OnClickOkFBAlertPopUp() => As<SignOutMenu>().Acknowledge();
    public void GoRate(Node popup) => As<RateMenu>().Rate(popup);
    public void OnClickCrossRatePopUp(Node popup) => As<RateMenu>().Dismiss(popup);

    // Inside a level.
    public void showGameLikeAlertView() => As<PauseMenu>().AskToQuit();
    public void PauseInfo() => As<PauseMenu>().ShowHelp();
    public void BackToMap() => As<QuitMenu>().Quit();
    public void PlayOnPressed() => As<QuitMenu>().KeepPlaying();

    public void Info()
    {
        PopupManager.SharedManager().CreateTutorialPausePopup();
        CloseMenu();
    }

    public void PauseCloseTutorial()
    {
        SwishSound();
        Node.Active = false;
    }

    public void PreplayFinished()
    {
        CloseMenu();
        LevelManager.THIS.gameStatus = GameState.WaitForPopup;
    }

    protected override void OnCreated() => canShowTips = CanShowTipsPrefs();

    protected override void OnEnabled() => Menu.Open();

    protected override void OnDisabled() => Menu.Disable();

    /// <summary>Any popup may bind any operation; one that is not its own gets a menu of the right kind for the occasion.</summary>
    private T As<T>() where T : Menu, new() => Menu as T ?? new T { Owner = this };

    private sealed class Statics
    {
        public bool CanShowTips = true;
        public bool IsTryAgain;
    }
}
