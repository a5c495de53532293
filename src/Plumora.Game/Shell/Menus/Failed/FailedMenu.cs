namespace Plumora.Game.Shell;

/// <summary>"MenuFailed": what was and was not reached, and the way to another try or back to the map.</summary>
internal sealed class FailedMenu : ResultMenu
{
    private static LevelsMap Map => Game.LevelsMap.Require<LevelsMap>();

    /// <summary>The player goes back to the map after a lost second try: the stars of the first still count.</summary>
    public static void SettleTryAgain() => CheckForSpecialOfferUnlimitedLivesPopup(() =>
    {
        if (AnimationManager.isTryAgainMenuPlayPopUp) Features.TryAgainLost();
        AnimationManager.isTryAgainMenuPlayPopUp = false;
    });

    public override void Finish()
    {
        var hasStar = LevelManager.Score >= Game.star1;

        // A side map's level earns no key and asks for no star beside its goal, so its second row would be a tick beside nothing.
        var isAlone = !LevelPlay.Kind.PaysFeatures;
        Node.FindDeep("Target2")?.Active = !isAlone;
        if (Node.FindDeep("Target1") is { } goal)
            goal.AnchoredPosition = goal.AnchoredPosition with { Y = isAlone ? (FailedLayout.FirstGoalY + FailedLayout.SecondGoalY) / 2 : FailedLayout.FirstGoalY };
        // A feature's goal in the second row, such as the hunt's key, is ticked as that feature judges it, not by the first star.
        TargetCheck(Features.LostPopupGoalMet(LevelPlay.Number) ?? hasStar, 2);
        TargetCheck(Game.target switch
        {
            Target.BLOCKS => Game.TargetBlocks < 1,
            Target.SCORE => hasStar,
            _ => Game.ingrCountTarget[0] <= 0 && Game.ingrCountTarget[1] <= 0,
        }, 1);
    }

    protected override void GoOn()
    {
        CloseForFlow(slide: false);
        CheckForSpecialOfferUnlimitedLivesPopup(() =>
        {
            Features.LostPopupGoingOn();
            Map.PlaceCharacterToLastUnlockedLevel();
            Owner.MoveToNextLevel();
        });
    }

    protected override void Dismissed()
    {
        PopupGone();
        if (LevelManager.hasUserQuitGame && PromotionManager.IsReadyToShowNextPromotion()) PromoteMoreToExplore();
        LevelManager.hasUserQuitGame = false;

        Game.pendingStarsForTryAgain = 0;
    }

    protected override void Closing()
    {
        base.Closing();
        if (DefaultData.ShowMapDirectly) Map.CheckDirectPlayingCondition();
        else Map.PlaceCharacterToLastUnlockedLevel();
    }

    protected override void PopupGone() => Features.LostPopupGone(Node);

    protected override void ClosedInHunt()
    {
        PopupGone();
        Popups.RemoveMenuFailedPopup();
        Guard.Run(LevelPlay.SideMap.GiveUp);
    }

    /// <summary>
    /// What the way-on button leads to, as <see cref="GoOn"/> goes: another try with a life left or on a side map's level, whose
    /// map offers the level again; with none, an offer of lives when one is due, which leads on to another try; else the map.
    /// </summary>
    public static string WayOnTerm() =>
        InitScript.lifes != 0 || !LevelPlay.Kind.IsMainMap ? "MenuFailed_TryAgain"
        : IsLifeOfferDue() ? "MenuFailed_MoreLives"
        : "MenuFailed_ToMap";

    private static bool IsLifeOfferDue() => Features.LivesOfferDue();

    /// <summary>Goes on if the player has a life, and makes an offer if not.</summary>
    private static void CheckForSpecialOfferUnlimitedLivesPopup(Action next)
    {
        if (InitScript.lifes != 0)
            next();
        else
            Features.OfferLives(next);
    }

    private static void PromoteMoreToExplore()
    {
        if (!MoreToExploreFeatureImagesDownloader.IsOffered()) return;
        PromotionManager.SetTimeForNextPromotion();
        Popups.CreateMoreToExplorePopup();
    }

    private void TargetCheck(bool isMet, int goal)
    {
        Node.FindDeep($"TargetCheck{goal}")?.Active = isMet;
        Node.FindDeep($"TargetUnCheck{goal}")?.Active = !isMet;
    }
}
