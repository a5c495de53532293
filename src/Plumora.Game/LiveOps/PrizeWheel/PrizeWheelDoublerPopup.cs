/*
 * Offers the doubler and follows its purchase through the store's events. Build makes the popup,
 * Init fills in the price and subscribes, and OnPurchasePressed starts the purchase whose result
 * closes the popup. Ownership is kept apart from this: the static OnPurchased writes the mark to
 * Prefs, so it needs no open popup.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Sells the wheel doubler, a store product that doubles every gem multiplier of the wheel for good.</summary>
public sealed class PrizeWheelDoublerPopup : Component
{
    public const int inAppIdIndex = 17;
    public const string wheelDoublerKey = "Zub_Wheel_Doubler";
    public const string Template = "Popups/PrizeWheelDoublerPopup";
    private const int PurchasedMark = 1212;

    public Action? OnPopupRemoved;
    private Label priceText = null!;
    private bool isBuying;
    private bool isClosing;

    /// <summary>Raised with the purchase's result and this popup.</summary>
    public event Action<bool, PrizeWheelDoublerPopup>? OnPurchaseComplete;

    private static string ProductId => GameIDs.IN_APP_IDs[inAppIdIndex];

    /// <summary>
    /// Any value but zero counts as bought, and a missing key reads as not bought.
    /// </summary>
    public static bool IsWheelDoublerPurchased() => Prefs.GetInt(wheelDoublerKey) != 0;

    public static void PurchaseWheelDoubler()
    {
        Prefs.SetInt(wheelDoublerKey, PurchasedMark);
        Prefs.Save();
    }

    /// <summary>The doubler is the player's from the payment on, also when the store delivers it again after a kill.</summary>
    public static void OnPurchased(bool success, string productId)
    {
        if (success && string.Equals(productId, ProductId, StringComparison.OrdinalIgnoreCase)) PurchaseWheelDoubler();
    }

    /// <summary>
    /// Call this once after the popup is built. The localized text goes in first as a fallback,
    /// then the price is tried at once in case the store is already up, and the subscription covers
    /// a store that gets ready later.
    /// </summary>
    public void Init(Action? onPopupRemoved)
    {
        OnPopupRemoved = onPopupRemoved;
        priceText.Text = Localization.Get("WheelDoubler_Buy") ?? "";
        OnFetchedPrices(VessaInAppsIntegration.isInitialized);
        VessaInAppsIntegration.InAppInitializationComplete += OnFetchedPrices;
        VessaInAppsIntegration.OnPurchaseCompleteWithId += VessaInAppsIntegration_OnPurchaseComplete;
    }

    public void OnPurchasePressed()
    {
        if (isBuying || isClosing) return;
        var loading = Scene.Find<MapCamera>()?.loadingPanel;
        if (!VessaInAppsIntegration.isInitialized)
        {
            GemsStoreController.ShowNotReadyAlert();
            return;
        }

        // Set before the store is called, because the result handler ignores results while this is
        // false; it also stops a second press from buying twice.
        isBuying = true;
        GemsStoreController.PurchasedType = "Prize Wheel Doubler";
        GemsStoreController.GemsAmount = 0;
        loading?.Show(Localization.Get("Processing..."));
        VessaInAppsIntegration.THIS?.BuyProductID(ProductId);
    }

    public void OnClosePressed()
    {
        if (isClosing) return;
        isClosing = true;
        // The isClosing guard and the cleared callback let the opener hear of the closing once,
        // before the hiding animation starts rather than after it.
        Guard.Run(OnPopupRemoved);
        OnPopupRemoved = null;
        PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());
    }

    protected override void OnDestroyed()
    {
        // These events are static and would keep a destroyed popup reachable and called, so each
        // subscription from Init is undone here.
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= VessaInAppsIntegration_OnPurchaseComplete;
        OnPurchaseComplete = null;
    }

    private void OnFetchedPrices(bool ready)
    {
        var price = VessaInAppsIntegration.GetLocalizedPrice(ProductId);
        // A store that is not ready, or an empty price, leaves the fallback text on the button.
        if (ready && price.Length > 0) priceText.Text = price;
    }

    /// <summary>Only the doubler's own purchase counts: another product bought meanwhile neither grants it nor closes this.</summary>
    private void VessaInAppsIntegration_OnPurchaseComplete(bool success, string productId)
    {
        if (!isBuying || !string.Equals(productId, ProductId, StringComparison.OrdinalIgnoreCase)) return;
        isBuying = false;
        Scene.Find<MapCamera>()?.loadingPanel?.Hide();
        if (success) EventLogger.PrizeWheelDoublerPurchasedEvent(GemsStoreController.PurchasedType);

        // Listeners get the result, success or failure, before the popup starts to close; a failed
        // purchase closes it too.
        Guard.Run(OnPurchaseComplete, success, this);
        OnClosePressed();
    }

    [Template(Template)]
    private static Node Build()
    {
        // The component is created before its nodes because the buy button's handler is bound to
        // it; the price label exists only once the tree is built, so Assign hands it over last.
        var popup = new PrizeWheelDoublerPopup();
        return Theme.Popup("PrizeWheelDoublerPopup", "WheelDoubler_Title",
                new Node("Prize", Theme.Rays(380),
                    Ui.Picture("Wheel", "PrizeWheel/wheel").Sized(250),
                    Ui.Surface("Badge", "Kit/badge", Ui.Text("Text", TextStyles.OutlinedIn(Color.Hex(0x82161E)).Sized(46) with { Wraps = false }, "x2")
                        .Stretch(6)).Sized(120, 88).At(110, -80)).Sized(320, 300),
                Theme.Body("Message", "WheelDoubler_Message"),
                Theme.Button("BuyButton", null, ButtonKind.Spend).KeepPart(out Label price).OnClick(popup.OnPurchasePressed))
            .WithClose((PrizeWheelDoublerPopup doubler) => doubler.OnClosePressed())
            .With(popup.Assign(price));
    }

    private PrizeWheelDoublerPopup Assign(Label price)
    {
        priceText = price;
        return this;
    }
}
