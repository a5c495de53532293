namespace Plumora.Game.Shell;

/// <summary>"MenuPlay": the level's goal, the boosters to take along and the button that spends a life.</summary>
internal sealed class PreLevelMenu : Menu
{
    private const int BoosterSlots = 3;

    /// <summary>The features' hints on this popup, such as which star earns the level's key.</summary>
    private IReadOnlyList<LaunchHint> Hints => field ??= Features.LaunchHints(Owner);

    public static void ShowBoosterInfo()
    {
        Click();
        var info = Popups.CreateBoostInfoPopup();
        if (Popups.IsMenuPlayActive()) InitScript.AddCanvasAndRaycaster(info, SortingOrders.LiftedPopup);
    }

    public static void ShowGoalInfo(Node goalInfo)
    {
        Click();
        goalInfo.Active = true;
        goalInfo.Require<InfoBoostersGoals>().SetInfoText();
    }

    public override void Finish()
    {
        for (var slot = 1; slot <= BoosterSlots; slot++)
            Node.FindDeep($"Boost{slot}")?.Get<BoostIcon>()?.InitBoost();
    }

    /// <summary>The close button, and so the back key. A win that was put aside for another try goes on from here.</summary>
    public void GoBack()
    {
        Abandon();
        Close();
        Owner.DoLevelCompleteAnimationsAfterTryAgain();
    }

    public override void Close()
    {
        CancelHints();
        base.Close();
    }

    public void Play()
    {
        Click();
        CancelHints();
        SlideOut(() =>
        {
            InGameBoosterUnlockerController.SharedController().InitBoosters();
            if (InitScript.lifes > 0) SpendLifeAndLaunch();
            else OfferLives();
        });
    }

    /// <summary>The player does not play after all; if the level screen is still up behind the popup, the map takes its place.</summary>
    private void Abandon()
    {
        var levelScreen = Shared<LevelManager>.Current?.Level is { ActiveInHierarchy: true } level ? level : null;
        if (!LevelPlay.Kind.IsMainMap)
        {
            SlideOut(() => levelScreen?.Active = false);
            return;
        }

        Game.pendingStarsForTryAgain = 0;
        if (levelScreen is null) return;

        // The map's state takes the level screen down itself, and then the screen finds the map ready for its buttons.
        Game.gameStatus = GameState.Map;
        levelScreen.Active = false;
        LevelLaunch.ParkGiftBoxMenu();
    }

    protected override void Configure()
    {
        Guard.Run(LevelPlay.Kind.Animate, false);
        var level = Prefs.GetInt(InitScript.OpenLevelKey);
        var stars = LevelPlay.Kind.KeepsProgress ? DatabaseManager.GetLevelStars(level) : 0;
        foreach (var hint in Hints) Guard.Run(hint.Show, level, stars);
        PlayOpeningSwish();
    }

    protected override void ClosedInHunt()
    {
        Popups.RemoveMenuPlayPopup();
        Guard.Run(LevelPlay.SideMap.Animate, true);
    }

    private void CancelHints()
    {
        foreach (var hint in Hints) Guard.Run(hint.Cancel);
    }

    private static void OfferLives()
    {
        ShopDoors.OpenLives();
        Popups.RemoveMenuPlayPopup();
    }

    private void SpendLifeAndLaunch()
    {
        Guard.Run(LevelPlay.Kind.Launching);
        InitScript.Instance.SpendLife(1);
        new LevelLaunch(Owner).PlayContinue();
    }
}
