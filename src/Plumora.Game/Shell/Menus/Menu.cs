namespace Plumora.Game.Shell;

/// <summary>What a menu popup does as it opens and closes. This plain kind has nothing to set up and is only hidden when closed.</summary>
internal class Menu
{
    public AnimationManager Owner { get; set; } = null!;

    /// <summary>
    /// The tag of a node that carries a menu only to lend the map the level flow, such as the gift-box manager's: the closing
    /// operations never slide it out or deactivate it.
    /// </summary>
    internal const string FlowHostTag = "GiftBoxPopUpManager";

    protected virtual bool IsDestroyedOnClose => false;

    protected static LevelManager Game => LevelManager.THIS;
    protected static PopupManager Popups => PopupManager.SharedManager();
    protected Node Node => Owner.Node;

    /// <summary>A node that lends the map the level flow must stay active.</summary>
    private bool IsPermanent => Node.Tag == FlowHostTag;

    /// <summary>The menu of the popup: the one that a feature's popup brings, or else the core's for the popup's name.</summary>
    public static Menu For(AnimationManager owner)
    {
        var menu = owner.OwnMenu?.Invoke() ?? owner.Node.Name switch
        {
            "MenuPlay" => new PreLevelMenu(),
            "MenuComplete" => new CompleteMenu(),
            "MenuFailed" => new FailedMenu(),
            "PreFailed" => new ContinueMenu(),
            "PrePlay" => new Banner(),
            "Settings" => new SettingsMenu(),
            "BoostShop" => new BoosterShopMenu(),
            "QuitPopup" => new QuitMenu(),
            "BoostInfo" or "Reward" or "SpinWheelPopUp" or "TutorialPause" => new Notice(),
            _ => new Menu(),
        };
        menu.Owner = owner;
        return menu;
    }

    public static void Click() => SoundController.SharedController().PlayButtonClickSound();

    public static void Swish() => SoundBase.Instance.Play(SoundBase.Instance.swish[1]);

    public void Open()
    {
        Configure();
        Finish();
    }

    /// <summary>The last step of opening.</summary>
    public virtual void Finish() { }

    public virtual void Disable() { }

    /// <summary>The popup's video button was pressed.</summary>
    public virtual void OfferVideo() { }

    public virtual void Close()
    {
        Click();
        if (!LevelPlay.SideMap.IsMainMap)
        {
            // The level flow's host stays whatever map is in view: closed as a side map's popup, it would be destroyed.
            if (IsPermanent) return;
            SlideOut(() =>
            {
                Node.Active = false;
                ClosedInHunt();
            });
            return;
        }

        Node.Get<Tutorial>()?.CheckTutorialStatus();
        Dismissed();
        Leave(slide: true);
    }

    /// <summary>The level flow has finished with the popup.</summary>
    public void CloseForFlow(bool slide)
    {
        Click();
        if (LevelPlay.Kind.IsMainMap) Leave(slide);
        else if (!IsPermanent) Node.Active = false;
    }

    protected static void ShowNotConnected() => InitScript.Instance.AddListenerMethods(Popups.CreateNotConnectedPopup());

    protected static void PlayOpeningSwish() => SoundController.SharedController().PlaySwishSound();

    protected virtual void Configure() { }

    /// <summary>The player, and not the level flow, is closing the popup.</summary>
    protected virtual void Dismissed() { }

    /// <summary>What closing changes in the game, before the popup moves.</summary>
    protected virtual void Closing() { }

    protected virtual void Closed() { }

    /// <summary>While a side map is in play closing changes nothing in the game, and this is all that follows.</summary>
    protected virtual void ClosedInHunt() => Node.Destroy();

    protected void SlideOut(Action done) => PopupHideManager.HidePopupWithAnim(Node, done);

    private void Leave(bool slide)
    {
        Closing();
        Swish();
        LeaderboardData.IsBackTouchDisable = false;
        if (IsPermanent) return;
        if (slide) SlideOut(Vanish);
        else Vanish();
    }

    private void Vanish()
    {
        Node.Active = false;
        Closed();
        if (IsDestroyedOnClose) Node.Destroy();
    }

    /// <summary>A popup with nothing to set up that is made anew each time.</summary>
    private sealed class Notice : Menu
    {
        protected override bool IsDestroyedOnClose => true;
    }

    /// <summary>The goal banner is part of the level screen, so even a side map leaves it in place.</summary>
    private sealed class Banner : Menu
    {
        protected override void ClosedInHunt() { }
    }
}
