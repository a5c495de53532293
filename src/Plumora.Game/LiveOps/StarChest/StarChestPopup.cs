namespace Plumora.Game.LiveOps;

/// <summary>
/// The chest's popup. Before it is full it tells how it fills, and offers or counts down the double-stars bonus; when it is
/// full it opens into the awards screen, whose Claim pays the prize.
/// </summary>
public sealed class StarChestPopup : Component
{
    public const string highlightHexColor = "FFD201";

    private const float ImageY = 30;

    /// <summary>
    /// The offer's big line is drawn at a fixed size, several times the label's own, and shrinks with the rest until the
    /// longest language fits; the button widens to the popup's content and the label's own size grows, so that the small
    /// line under it still reads.
    /// </summary>
    private const float OfferButtonHeight = 124, OfferLineSize = 68, OfferMinScale = 0.2f;

    private static readonly StarChestPopupInfo[] popupInfoList =
    [
        new(StarChestPopupType.Info, "Continue", "StarChest_Title", "StarChest_InfoMessage"),
        new(StarChestPopupType.Won, "StarChest_OpenButton", "StarChest_WonTitle", null),
    ];

    public required Label greenButtonText;
    public required Node greenButton;
    public required Node obj;
    public required Node closeBtnObj;
    public required Node progressBar;
    public required Image chestImage;
    public required Label messageText;
    public required Label title;
    public required StarChestAwardsPopup awards;

    private StarChestPopupType type;
    private bool isLeaving;

    private static StarChestController Chest => StarChestController.SharedController();

    private static SoundController Sounds => SoundController.SharedController();

    [Template("Popups/StarChestPopup")]
    private static Node Build()
    {
        var popup = Theme.Popup("StarChestPopup", "",
            new Node("Showcase",
                Theme.Rays(420).At(0, ImageY),
                Ui.Picture("StarChestImage", "StarChest/purple_info").Sized(250).At(0, ImageY).Keep(out var image)).Sized(Theme.ContentWidth, 300),
            Theme.Body("MessageText", null).Keep(out var message),
            StarChestProgressBarController.Build().Keep(out var bar),
            Theme.Button("GreenButton", null).Keep(out var green));
        var panel = popup.Find("Panel")!;
        var close = Theme.CloseButton().At(Anchor.TopRight, -20, -20).Keep(out var closeButton);
        panel.Add(close);
        popup.Add(StarChestAwardsPopup.Build().Keep(out var awards));
        return popup.With(new StarChestPopup
        {
            greenButtonText = green.FindDeep("Text")!.Require<Label>(),
            greenButton = green,
            obj = panel,
            closeBtnObj = closeButton,
            progressBar = bar,
            chestImage = image.Require<Image>(),
            messageText = message.Require<Label>(),
            title = panel.FindDeep("Title")!.Require<Label>(),
            awards = awards.Require<StarChestAwardsPopup>(),
        });
    }

    /// <summary>Opens the info or the won popup.</summary>
    public static void Open(StarChestPopupType type)
    {
        var chest = Chest;
        chest.currentPopupType = type;
        var node = PopupManager.SharedManager().CreateStarChestPopup();
        var popup = node.Require<StarChestPopup>();
        popup.type = type;
        var info = popupInfoList.First(entry => entry.popupType == type);
        popup.progressBar.Active = type == StarChestPopupType.Info;
        popup.title.Text = Localization.Get(info.titleText) ?? "";
        popup.chestImage.Sprite = Sprite.Load(chest.ChestSprite(type == StarChestPopupType.Won ? "won" : "info"));
        popup.greenButtonText.Text = Localization.Get(info.greenBtnText) ?? "";
        popup.messageText.Node.Active = info.chestMessage is not null;
        popup.messageText.Text = Localization.Get(info.chestMessage) ?? "";
        popup.closeBtnObj.OnClick(popup.OnClosePressed);
        popup.greenButton.OnClick(popup.OnGreenPressed);
        node.Active = true;
        popup.Init(type);
        Sounds.PlaySwishSound();
        if (type == StarChestPopupType.Won && !chest.HasChestTutorialShown())
        {
            // A full chest opened by the player's own tap has taught what the lesson would: a later full chest comes without it.
            chest.HideChestWonTutorial();
            StarChestController.SetChestTutorialShown();
        }
    }

    /// <summary>The bonus line of the info popup: its countdown while it runs, else the offer that starts it.</summary>
    public void Init(StarChestPopupType popupType)
    {
        if (popupType != StarChestPopupType.Info) return;
        if (StarChestController.IsBonusMultiplierActive())
        {
            CancelCalls();
            Every(0, 1, UpdateTime);
            greenButton.Require<Button>().Interactable = false;
        }
        else if (StarterPackController.IsStarterPackActive)
        {
            greenButton.Size = new Vector2(Theme.ContentWidth, OfferButtonHeight);
            greenButtonText.Style = greenButtonText.Style.Sized(OfferLineSize) with { MinScale = OfferMinScale };
            greenButtonText.Text = $"<size=120><color=#{highlightHexColor}>{Localization.Get("Double your Stars!")}</color></size>\n"
                + Localization.Get("Tap here to find out how!");
        }
        else
        {
            foreach (var marker in Scene.FindAll<BonusMultiplierButton>()) marker.CheckStatus();
        }
    }

    /// <summary>The bonus's time left; at its end the button goes back to "Continue".</summary>
    public void UpdateTime()
    {
        // Whole seconds, so the clock never shows more than is left, and a full day reads as one rather than as nothing.
        var left = (int)Math.Clamp((StarChestController.GetBonusMultiplierExpiryTime() - CustomDateTime.Now).TotalSeconds, 0, int.MaxValue);
        if (left <= 0)
        {
            CancelCalls(UpdateTime);
            greenButtonText.Text = Localization.Get("Continue") ?? "";
            greenButton.Require<Button>().Interactable = true;
            foreach (var marker in Scene.FindAll<BonusMultiplierButton>()) marker.CheckStatus();
            return;
        }

        greenButtonText.Text = $"<color=#{highlightHexColor}>{TimeLeft.Clock(left)}</color>\n"
            + Localization.Get("Double Stars Active!");
    }

    private void OnGreenPressed()
    {
        if (isLeaving) return;
        Sounds.PlaySwishSound();
        if (type == StarChestPopupType.Won)
        {
            obj.Active = false;
            awards.Node.Active = true;
            if (!Chest.HasChestTutorialShown()) Chest.HideChestWonTutorial();
            return;
        }

        if (type == StarChestPopupType.Info && !StarChestController.IsBonusMultiplierActive() && StarterPackController.IsStarterPackActive)
            PopupManager.SharedManager().CreateStarterPackPopup2();
        Leave();
    }

    private void OnClosePressed()
    {
        Sounds.PlaySwishSound();
        Leave();
    }

    internal void Leave()
    {
        if (isLeaving) return;
        isLeaving = true;
        var isOpened = awards.Node.Active;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            PopupManager.SharedManager().RemoveStarChestPopup();
            Node.Destroy();
            if (isOpened) StarChestController.SharedController().ReleaseWalk();
        });
    }

    protected override void OnDestroyed() => CancelCalls();
}
