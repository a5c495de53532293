namespace Plumora.Game.Level;

/// <summary>
/// The welcome gift: once per device, before the gift's level, the heroine points at the gem counter; tapping it opens a
/// starter panel whose gems are claimed once, then a congratulation, a thank-you note, a free gem spin and a last word on what
/// gems are for. Shown again after a store purchase, it skips the gift and starts at the thank-you note.
/// </summary>
public sealed partial class FreeCurrencyTutorial : Component
{
    public const string CongratsTemplate = "Pell/CongratsPopUp";
    public const string BonusTemplate = "Pell/BonusPopUp";
    private const string GiftGrant = "welcome-gift";

    private const float StartDelay = 0.2f, DestroyDelay = 1, StoreLookEvery = 0.1f;
    private const int SwitchedOffLevel = 9999;
    private static readonly Vector2 PopupOffset = new(0, -56);

    private sealed class Statics
    {
        public bool IsNormalInApp;
        public bool IsFreeCurrencyTutorial;
    }

    public int gemsCount = 10;
    public string? welcomeMessageTxt, claimMessageTxt, starterPackTxt, thankYouMesgTxt, visitStoreTxt;
    public bool canShowFreeSpin;
    public Action? OnVisitStoreOKPressed;

    private Parts parts = null!;
    private Node? GemsIntialParentTransform, liftedCounter;
    private int gemsInitialSiblingIndex;
    private Node? CongratsPopUp, BonusPopUp, gemsSpinPopUp;
    private Canvas? overTheStore;
    private bool isClaimed, isFinishingAtOnce;

    private sealed class Parts
    {
        public required Node WelcomeMessage, FreeStarter, VisitStorePopUp, tutorialCharacter, arrowImage, gemsButton;
        public required Image background;
    }

    /// <summary>The gift runs when the settings name a level for it.</summary>
    public static bool IsAvailable =>
        Shared<DefaultData>.Current is { } data && data.IsDownloadCallbackCalled()
        && data.freeCurrencyInfoObj.appearBeforeLevel is > 0 and < SwitchedOffLevel;

    public static ref bool isNormalInApp => ref App.State<Statics>().IsNormalInApp;

    /// <summary>Set when a flow starts, and cleared by the special-offer popup that reads it.</summary>
    public static ref bool isFreeCurrencyTutorial => ref App.State<Statics>().IsFreeCurrencyTutorial;

    /// <summary>True from the welcome message until the last message is closed: the gem buttons lead here meanwhile.</summary>
    public bool IsFreeCurrencyTutorialActive { get; private set; }

    private static Node? GemCounter => GemCounterByName();

    /// <summary>Puts the tutorial under the map's tutorial canvas once the settings allow it.</summary>
    public static void OnDefaultDataDownloadComplete()
    {
        if (!IsAvailable || Shared<InitScript>.Current is not { } game) return;
        if (game.CanvasPell.Find(nameof(FreeCurrencyTutorial)) is null) game.CanvasPell.Add(Templates.Create(Template).Named(Template).Hidden());
        MapLevelIconPlacer.RefreshAll();
    }

    public void OpenStarterPack()
    {
        if (!IsFreeCurrencyTutorialActive || !parts.WelcomeMessage.Active) return;
        Menu.Click();
        parts.WelcomeMessage.Active = parts.tutorialCharacter.Active = parts.arrowImage.Active = parts.gemsButton.Active = false;
        if (ServerController.IsInternetAvailable() && DefaultData.SharedData().ShowGemStoreOnGemsTutorial)
            Features.GemStore?.Open("welcome gift");
        RestoreGemCounter();
        parts.FreeStarter.FindDeep("GemsCountText")!.Require<Label>().Text =
            $"{gemsCount} {LocalizationController.GetTranslation("Gems")}";
        parts.FreeStarter.FindDeep("MessageText")!.Require<Label>().Text = claimMessageTxt ?? "";
        parts.FreeStarter.Active = true;
    }

    /// <summary>Pays the gift once: the gems and the mark that it was given reach the disk in one write.</summary>
    public void OnClickClaimBtn()
    {
        if (isClaimed) return;
        isClaimed = true;
        parts.FreeStarter.Active = false;
        Wallet.Credit(GiftGrant, () =>
        {
            InitScript.Instance.AddGems(gemsCount, playEffect: true, isFromCheatCode: false);
            InitScript.Instance.SetFreeCurrencyTutorialPlayerPref();
            // The note and its spin follow the congratulation whenever the flow would show them.
            if (isNormalInApp || canShowFreeSpin) OweThanks();
        });
        EventLogger.ResourceEventAsSource(gemsCount, nameof(ResourceEventItemType.GemsAward), "Free Currency Tutorial Award");
        Menu.Click();
        ShowCongrats();
    }

    public void OnClickCongratsContinueBtn()
    {
        if (CongratsPopUp is not { } popup || popup.Interactable == false) return;
        Menu.Click();
        PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            popup.Active = false;
            popup.Destroy(DestroyDelay);
            ShowBonusPopUp();
        });
    }

    public void OnClickBonusContinueBtn()
    {
        Menu.Click();
        if (BonusPopUp is not { } popup)
        {
            ShowFreeSpin();
            return;
        }

        BonusPopUp = null;
        PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            popup.Active = false;
            popup.Destroy(DestroyDelay);
            ShowFreeSpin();
        });
    }

    /// <summary>The free gem spin has been claimed: the last word follows, unless the player has answered it today.</summary>
    public void OnClickClaim()
    {
        Menu.Click();
        gemsSpinPopUp.OrNull()?.Active = false;
        parts.background.Enabled = true;
        if (IsLastWordAnsweredToday)
        {
            if (!isFinishingAtOnce) VisitStoreOkBtnCallback();
            return;
        }

        parts.VisitStorePopUp.FindDeep("Message")!.Require<Label>().Text = visitStoreTxt ?? "";
        parts.VisitStorePopUp.Active = true;
    }

    public void OnClickVisitStoreOKBtn()
    {
        if (!parts.VisitStorePopUp.Interactable) return;
        Menu.Click();
        RememberLastWordAnswered();
        PopupHideManager.HidePopupWithAnim(parts.VisitStorePopUp, VisitStoreOkBtnCallback);
    }

    public void CheckToShowNotificationPopup(Action callback) => callback();

    protected override void OnEnabled()
    {
        // Nothing of a run before, nor the welcome's pieces that the template starts with, shows while the run is about to start.
        HideParts();
        InitScript.Instance.EnableCanvasPell();
        After(StartDelay, start);
    }

    protected override void OnDisabled()
    {
        RestoreGemCounter();
        SettleUnderTheStore();
    }

    private void HideParts()
    {
        parts.arrowImage.Active = parts.tutorialCharacter.Active = parts.WelcomeMessage.Active = parts.FreeStarter.Active = false;
        parts.gemsButton.Active = parts.VisitStorePopUp.Active = false;
    }

    private void start()
    {
        HideParts();
        isClaimed = false;
        ReadRecord();
        var isDue = !InitScript.Instance.IsFreeCurrencyTutorialShown()
            && LevelsMap.GetMaximumUnlockedLevel() + 1 == DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel;
        if (isDue)
        {
            ShowWelcome();
        }
        else
        {
            Node.MoveToFront();
            RiseOverTheStore(Node);
            ShowBonusPopUp();
        }

        isFreeCurrencyTutorial = true;
    }

    private void ReadRecord()
    {
        var info = DefaultData.SharedData().freeCurrencyInfoObj;
        gemsCount = info.InitialFreeGems;
        welcomeMessageTxt = LocalizationController.GetTranslation(info.welcomeGiftMessage);
        claimMessageTxt = LocalizationController.GetTranslation(info.claimStarterPack);
        starterPackTxt = LocalizationController.GetTranslation(info.starterPackMessage);
        thankYouMesgTxt = LocalizationController.GetTranslation(info.thankYouMessage);
        visitStoreTxt = LocalizationController.GetTranslation(info.VisitStoreMessage);
        canShowFreeSpin = info.canShowFreeSpin;
    }

    private void ShowWelcome()
    {
        LeaderboardData.IsBackTouchDisable = true;
        if (liftedCounter is null && GemCounter is { } counter)
        {
            liftedCounter = counter;
            GemsIntialParentTransform = counter.Parent;
            gemsInitialSiblingIndex = counter.SiblingIndex;
            counter.SetParent(Node, keepWorldPlacement: true);
            parts.gemsButton.Position = counter.Position;
            parts.gemsButton.Size = counter.Size;
            parts.arrowImage.Position = counter.Position - new Vector2(0, parts.arrowImage.Size.Y / 100 * 1.2f);
        }

        parts.WelcomeMessage.FindDeep("MessageText")!.Require<Label>().Text = welcomeMessageTxt ?? "";
        IsFreeCurrencyTutorialActive = true;
        parts.arrowImage.Active = parts.WelcomeMessage.Active = parts.tutorialCharacter.Active = parts.gemsButton.Active = true;
        parts.gemsButton.MoveToFront();
    }

    /// <summary>Puts the counter that was lifted back, even while the map under it is hidden and its bar cannot be found.</summary>
    private void RestoreGemCounter()
    {
        if (GemsIntialParentTransform is not { } parent || liftedCounter is not { } counter) return;
        counter.SetParent(parent, keepWorldPlacement: true);
        counter.SiblingIndex = gemsInitialSiblingIndex;
        (GemsIntialParentTransform, liftedCounter) = (null, null);
    }

    private void ShowCongrats()
    {
        Menu.Swish();
        var popup = CongratsPopUp = Templates.Create(CongratsTemplate).Named("CongratsPopUp");
        Node.Add(popup);
        popup.Scale = Vector2.One;
        popup.LocalPosition = PopupOffset;
        popup.FindDeep("GreenButton")!.OnClick(OnClickCongratsContinueBtn);
        popup.FindDeep("Message")!.Require<Label>().Text = starterPackTxt ?? "";
        popup.Active = true;
        Animate(popup);
    }

    private static void Animate(Node popup)
    {
        var (gems, rays) = (popup.FindDeep("Gems")!, popup.FindDeep("Rays")!);
        var sparkle = gems.FindDeep("Sparkle")!;
        rays.Scale = gems.Scale = sparkle.Scale = Vector2.Zero;
        rays.ScaleTo(1, 0.3f).Eased(Ease.Linear).OnComplete(() =>
            rays.RotateBy(-259, 2).Eased(Ease.Linear).Loops(-1, LoopKind.Incremental));
        gems.ScaleTo(1, 0.5f).Delayed(0.1f).Eased(Ease.Linear).OnComplete(() =>
            new Sequence(sparkle)
                .Then(sparkle.ScaleTo(1, 0.25f).Delayed(0.3f).Eased(Ease.Linear))
                .Then(sparkle.RotateTo(-359, 0.25f).Eased(Ease.Linear))
                .Then(sparkle.ScaleTo(0, 0.25f).Delayed(0.1f).Eased(Ease.Linear).OnComplete(() => sparkle.Active = false)));
    }

    private void ShowBonusPopUp()
    {
        // One note at a time. A second start while the note is up, as a thank-you owed across a kill can bring, would stack a
        // note that the field no longer holds, and each press of its button would open a gem spin beneath it and leave it there.
        if (BonusPopUp.Exists()) return;

        if (isNormalInApp || canShowFreeSpin)
        {
            Menu.Swish();
            var popup = BonusPopUp = Templates.Create(BonusTemplate).Named("BonusPopUp");
            Node.Add(popup);
            popup.LocalPosition = PopupOffset;
            popup.FindDeep("Message")!.Require<Label>().Text = thankYouMesgTxt ?? "";
            popup.FindDeep("GreenButton")!.OnClick(OnClickBonusContinueBtn);
            popup.Active = true;
        }
        else
        {
            // Without a thank-you note the flow ends at once: the free spin and the last message come and go unseen.
            isFinishingAtOnce = true;
            OnClickBonusContinueBtn();
            OnClickClaim();
            VisitStoreOkBtnCallback();
            isFinishingAtOnce = false;
            HideGemsPile();
        }

        isNormalInApp = false;
    }

    private void ShowFreeSpin()
    {
        if (Features.GemSpin() is not { } popup)
        {
            // Without a wheel to turn, the thanks go straight on to the last word.
            OnClickClaim();
            return;
        }

        gemsSpinPopUp = popup;

        // Over a treasure hunt the hunt's canvas lies above the global one, and the wheel would turn unseen beneath its map.
        var popups = PopupManager.SharedManager();
        (!LevelPlay.SideMap.IsMainMap ? popups.canvasMiniChallengeTransfrom : popups.canvasGlobalTransform).Add(popup);
        RiseOverTheStore(popup);
        parts.background.Enabled = false;
        popup.Active = true;
        HideGemsPile();
    }

    private static void HideGemsPile()
    {
        foreach (var pile in Scene.FindAllWithTag(MapLevelIconPlacer.GemsPileTag)) pile.Active = false;
    }

    private static Node? GemCounterByName() => Scene.Find<TopUI>()?.gemsText.Node is { } text ? Above(text, "Gems") : null;

    private static Node? Above(Node node, string name)
    {
        for (var current = node.Parent; current is not null; current = current.Parent)
            if (current.Name == name) return current;
        return null;
    }
}
