namespace Plumora.Game.Store;

/// <summary>Sells the video bonus: once bought, rewarded videos pay three times their gems. Its creator keeps the mark.</summary>
public sealed class IAPBonusPopup : Component
{
    public const int inAppIdIndex = 16;

    private const string Multiplier = "3x";

    public Label OfferText2Text = null!;
    public Label multiplierText = null!;
    public Label priceText = null!;

    /// <summary>Told once: true after a purchase, false after a failed one or a close.</summary>
    public Action<bool>? OnIAPBonusDismiss;

    private bool isBuying;
    private bool isClosing;
    private bool isReady;

    private static string ProductId => GameIDs.IN_APP_IDs[inAppIdIndex].ToLowerInvariant();

    public void Init()
    {
        isReady = true;
        Node.Active = true;
        multiplierText.Text = Multiplier;
        OfferText2Text.Text = $"{Multiplier} {Localization.Get("Rewarded Video")}";
        OnFetchedPrices(true);
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        VessaInAppsIntegration.InAppInitializationComplete += OnFetchedPrices;
    }

    public void OnFetchedPrices(bool success)
    {
        var price = VessaInAppsIntegration.GetLocalizedPrice(ProductId);
        priceText.Text = price.Length > 0 ? price : "...";
    }

    public void OnClickPurchase()
    {
        if (isBuying || isClosing) return;
        if (ButtonPurchase.ReadyStore() is not { } service) return;
        (GemsStoreController.PurchasedType, GemsStoreController.GemsAmount) = ("Rewarded Video Bonus", 0);
        ButtonPurchase.Buy(service, ref isBuying, ProductId, new PurchaseGoods { IsVideoBonus = true }, OnPurchaseComplete);
    }

    public void OnClosePressed() => Leave(false);

    /// <summary>A creator that only makes the popup gets it filled all the same.</summary>
    protected override void OnEnabled()
    {
        if (!isReady) Init();
    }

    protected override void OnDestroyed()
    {
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= OnPurchaseComplete;
    }

    private void OnPurchaseComplete(bool success, string productId)
    {
        if (!ButtonPurchase.IsOwnOutcome(ref isBuying, ProductId, productId, OnPurchaseComplete)) return;
        if (success) EventLogger.RewardedVideoIAPBonusEvent(GemsStoreController.PurchasedType);
        Leave(success);
    }

    private void Leave(bool bought)
    {
        if (isClosing) return;
        isClosing = true;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // The mark of the bonus was stored with the purchase; a creator that asked to hear the outcome removes the popup itself.
            if (OnIAPBonusDismiss is null) Node.Destroy();
            else Guard.Run(OnIAPBonusDismiss, bought);
        });
    }

    [Template("Popups/IAPBonusPopup")]
    private static Node Build()
    {
        var popup = new IAPBonusPopup();
        return Theme.Popup("IAPBonusPopup", "IAPBonusPopup_Title",
                new Node("Picture",
                    Theme.Rays(340),
                    Theme.Icon("Video", "Icons/video", 200),
                    Theme.Number("Multiplier", null, 72).At(120, -70).KeepPart(out popup.multiplierText)).Sized(Theme.ContentWidth, 260),
                Theme.Heading("OfferText2", null).KeepPart(out popup.OfferText2Text),
                Theme.Body("Message", "IAPBonusPopup_Message"),
                PriceButton.Build(out popup.priceText).OnClick(popup.OnClickPurchase))
            .WithClose((IAPBonusPopup bonus) => bonus.OnClosePressed())
            .With(popup);
    }
}
