/*
 * Shows what the gem safe holds and sells it open through the store. Init must follow Build: it
 * copies the gem count, writes the texts and subscribes to the store's events, which OnDestroyed
 * gives up again. A press on Buy remembers the product in buyingProduct; when the store reports
 * that product as paid, Break plays the opening and closes the popup by a timer. The stored gems
 * are not touched here, since BreakSafeController.OnPurchased empties the safe. The bonus button
 * either counts down a running doubler, leads to the starter pack or is hidden.
 */
using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>Shows the gems in the safe and sells the safe open at its tier's price.</summary>
public sealed class BreakSafePopup : Component
{
    public const string Template = "Popups/BreakSafePopup";
    /// <summary>
    /// Counts the calls of Init since the last safe was bought. BreakSafeController.OnPurchased
    /// logs the number and deletes the key, so the next safe starts again from 1.
    /// </summary>
    public const string OpenCountPrefs = "ocp$%^&*(";
    public const string STARTING_INFO_POPUP_SHOWN_KEY = "Zub_Break_Safe_Starting_Info_Popup_Shown";
    public const string highlightHexColor = "FFD201";
    /// <summary>
    /// HasShownStartingInfoPopup only asks whether the stored value differs from 0, so any other
    /// number would serve as well.
    /// </summary>
    private const int ShownMark = 12;
    /// <summary>
    /// The shake and the count-out take 0.5 + 0.8 = 1.3 seconds, and the popup closes at 1.9, which
    /// leaves about 0.6 seconds to see the result. Lengthening either of the first two calls for a
    /// longer BrokenSeconds.
    /// </summary>
    private const float ShakeSeconds = 0.5f, CountOutSeconds = 0.8f, BrokenSeconds = 1.9f;

    /// <summary>
    /// A copy taken in Init. Break counts down from it, because the payment sets the stored count
    /// to 0.
    /// </summary>
    public int gemsInSafe;
    private Parts parts = null!;
    /// <summary>
    /// The product whose payment is under way, or null. It blocks a second purchase and tells this
    /// popup's result from those of other products.
    /// </summary>
    private string? buyingProduct;
    private bool isClosing;
    /// <summary>
    /// Once set it stays set: buying and the bonus offer are refused, but closing still works, as
    /// Break itself closes through OnClosePressed.
    /// </summary>
    private bool isBroken;

    /// <summary>
    /// A safe on screen holds back the thanks for a purchase, which would lie over it: bought, the safe breaks before it goes, and
    /// the thanks follow.
    /// </summary>
    public static bool IsOnScreen => Scene.FindAll<BreakSafePopup>().Any(popup => popup.Exists() && popup.Node.ActiveInHierarchy);

    /// <summary>
    /// Filled at the end of Build. The required members make the compiler reject a Build that
    /// forgets one.
    /// </summary>
    private sealed class Parts
    {
        public required Label savedGemsText, priceText, moreGemsAddedText, openAtAnyTimeText, bonusButtonText, breakNowText;
        public required Node bonusItems, bonusButton, infoObject, childInfoObject, purchaseButton;
        public required Image safeImage;
    }

    /// <summary>
    /// Can run again on the same popup: handlers are removed before they are added, and the
    /// countdown is cancelled before it restarts. The open count still rises with each call.
    /// </summary>
    public void Init(int gems)
    {
        gemsInSafe = gems;
        parts.savedGemsText.Text = gems.ToString(CultureInfo.InvariantCulture);
        // Decided by the gems passed in, while the picture and the break-now text follow the
        // stored freeze flag. With a limit of 50, 49 gems show the tier's own message, and 52 show
        // "MAXED OUT!" and the 52 they froze with.
        var isFull = gems >= BreakSafeController.GetMaxFreezingLimit();
        parts.openAtAnyTimeText.Text = Localization.Get(isFull ? "MAXED OUT!" : "OPEN AT ANY TIME!") ?? "";
        parts.moreGemsAddedText.Text = isFull ? FrozenWith(gems) : BreakSafeController.GetFrozenMessage() ?? "";
        parts.safeImage.Sprite = Sprite.Load(GemsAnimationController.SafePicture(BreakSafeController.IsSafeFreezed()));
        // Called directly as well as on the event, because the store may have finished
        // initializing before this popup subscribed.
        OnFetchedPrices(VessaInAppsIntegration.isInitialized);

        // Removing a handler that is not subscribed does nothing, so this leaves exactly one
        // subscription however often Init runs.
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        VessaInAppsIntegration.InAppInitializationComplete += OnFetchedPrices;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= VessaInAppsIntegration_OnPurchaseComplete;
        VessaInAppsIntegration.OnPurchaseCompleteWithId += VessaInAppsIntegration_OnPurchaseComplete;

        Prefs.SetInt(OpenCountPrefs, Prefs.GetInt(OpenCountPrefs) + 1);
        Prefs.Save();

        if (BreakSafeController.IsBonusMultiplierActive())
        {
            CancelCalls(UpdateTime);
            Every(0, 1, UpdateTime);
            // While the doubler runs the button only displays its countdown.
            parts.bonusButton.Require<Button>().Interactable = false;
        }
        else if (StarterPackController.IsStarterPackActive)
        {
            // The doubler comes with the starter pack: while it is on offer, the green button leads there.
            parts.bonusButtonText.Text = string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>\n{2}", highlightHexColor,
                Localization.Get("Double your Gems!"), Localization.Get("Tap here to find out how!"));
        }
        else
        {
            // With neither a running doubler nor a starter pack on offer, the button would have
            // nothing to show or lead to.
            parts.bonusItems.Active = false;
            UpdateBonusButtons();
        }

        parts.breakNowText.Text = Localization.Get(BreakSafeController.IsSafeFreezed() ? "GREAT PRICE! BREAK NOW:" : "UNLOCK NOW:") ?? "";
        if (!HasShownStartingInfoPopup())
        {
            // The explanation opens by itself only the first time, and the mark is saved at once,
            // so it does not depend on the player closing the panel.
            parts.infoObject.Active = true;
            PersistStartingInfoPopupShown();
        }
    }

    /// <summary>
    /// A full safe says what it froze with: the earning that reached the limit went in whole, so it may hold more than the limit
    /// that the tier's message names.
    /// </summary>
    private static string FrozenWith(int gems) =>
        (Localization.Get("BreakSafe_FrozenWith") ?? "{0}").Replace("{0}", BreakSafeController.Invariant(gems), StringComparison.Ordinal);

    public void OnPurchasePressed()
    {
        // Refuses while the popup is leaving, after the safe has burst, during a payment and when
        // there is nothing inside to sell.
        if (isClosing || isBroken || buyingProduct is not null || gemsInSafe <= 0) return;
        if (!VessaInAppsIntegration.isInitialized)
        {
            GemsStoreController.ShowNotReadyAlert();
            return;
        }

        // Set before BuyProductID is called, so that a result reported during that very call is
        // already recognized. It also keeps the id that was on sale, since a payment moves the
        // safe to the next tier and GetBreakSafeInAppId would then give another.
        buyingProduct = BreakSafeController.GetBreakSafeInAppId();
        InitScript.waitedPurchaseGems = gemsInSafe;
        GemsStoreController.PurchasedType = "Gems_Safe";
        GemsStoreController.GemsAmount = gemsInSafe;
        Scene.Find<MapCamera>()?.loadingPanel?.Show(Localization.Get("Processing..."));
        VessaInAppsIntegration.THIS?.BuyProductID(buyingProduct);
    }

    /// <summary>The doubler comes with the starter pack: its offer opens and the safe makes way for it.</summary>
    public void OnBonusPressed()
    {
        if (isClosing || isBroken || BreakSafeController.IsBonusMultiplierActive() || !StarterPackController.IsStarterPackActive) return;
        StarterPackController.ShowStarterPackOffer();
        OnClosePressed();
    }

    public void OnClosePressed()
    {
        // A player may close the burst safe before its timer does; the timer's later call then
        // ends here.
        if (isClosing) return;
        isClosing = true;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // Done after the animation and only if the node carries the queue's component, as a
            // popup opened another way has no queue entry to dismiss.
            Node.Get<BreakSafeQueuedPopup>()?.Dismiss(false);
            Node.Destroy();
        });
    }

    public void OnCLickInfoBtn() => parts.infoObject.Active = true;

    public void CloseInfoBtn() => PopupHideManager.HidePopupWithAnim(parts.infoObject, () =>
    {
        parts.infoObject.Active = false;
        // Puts the panel back at its origin, so the next opening does not start from wherever the
        // last one left it.
        RestInfoObjectPosition();
    });

    public void RestInfoObjectPosition() => parts.childInfoObject.LocalPosition = Vector2.Zero;

    public static bool HasShownStartingInfoPopup() => Prefs.GetInt(STARTING_INFO_POPUP_SHOWN_KEY) != 0;

    public static void PersistStartingInfoPopupShown()
    {
        Prefs.SetInt(STARTING_INFO_POPUP_SHOWN_KEY, ShownMark);
        Prefs.Save();
    }

    public void UpdateBonusButtons()
    {
        // Reaches the markers in the whole scene, not just in this popup, so that others showing
        // the doubler follow its end too.
        foreach (var marker in Scene.FindAll<BonusMultiplierButton>()) marker.CheckStatus();
    }

    public void UpdateTime()
    {
        // Cut to whole seconds and never below 0: 59.9 seconds left show as 59, and anything under
        // one second counts as over.
        var seconds = (int)Math.Clamp((BreakSafeController.GetBonusMultiplierExpiryTime() - CustomDateTime.Now).TotalSeconds, 0, int.MaxValue);
        parts.bonusButtonText.Text = $"<color=#{highlightHexColor}>{TimeLeft.Clock(seconds)}</color>\n" + Localization.Get("Gem Safe Doubler Active!");
        if (seconds > 0) return;
        // The countdown ends itself here; otherwise it would go on hiding the button and checking
        // the markers each second.
        CancelCalls(UpdateTime);
        parts.bonusItems.Active = false;
        UpdateBonusButtons();
    }

    protected override void OnDestroyed()
    {
        CancelCalls();
        // These events are static, so a handler left behind would keep the popup in memory and
        // write to labels of a destroyed node.
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= VessaInAppsIntegration_OnPurchaseComplete;
    }

    private void OnFetchedPrices(bool ready)
    {
        // Asks for the price whatever ready says; an empty answer shows as "..." until the event
        // brings another call.
        var price = VessaInAppsIntegration.GetLocalizedPrice(BreakSafeController.GetBreakSafeInAppId());
        parts.priceText.Text = price.Length > 0 ? price : "...";
    }

    /// <summary>
    /// Only the purchase that this popup started breaks it; another product bought meanwhile changes nothing. The safe itself is
    /// emptied by the payment (<see cref="BreakSafeController.OnPurchased"/>). A payment cancelled or refused leaves the player
    /// where they pressed Buy: the safe stays up, and its button sells it again.
    /// </summary>
    private void VessaInAppsIntegration_OnPurchaseComplete(bool success, string productId)
    {
        // Product ids are compared without regard to case, as in
        // BreakSafeController.IsSafeProduct. With no purchase of its own under way, the popup
        // ignores the event.
        if (buyingProduct is null || !string.Equals(productId, buyingProduct, StringComparison.OrdinalIgnoreCase)) return;
        // Cleared on failure too, which is what lets the player press Buy again.
        buyingProduct = null;
        // Takes back the amount noted in OnPurchasePressed, as no payment came.
        if (!success) InitScript.waitedPurchaseGems = 0;

        Scene.Find<MapCamera>()?.loadingPanel?.Hide();
        if (success) Break();
    }

    /// <summary>
    /// The safe that was bought shakes and bursts open while its gems count out of it, says what the player got, and goes by itself.
    /// </summary>
    private void Break()
    {
        // Set before the animation starts, so that no press can begin another purchase while the
        // safe bursts.
        isBroken = true;
        parts.purchaseButton.Active = parts.bonusItems.Active = parts.breakNowText.Node.Active = parts.moreGemsAddedText.Node.Active = false;
        parts.openAtAnyTimeText.Text = (Localization.Get("BreakSafe_Broken") ?? "{0}").Replace("{0}", BreakSafeController.Invariant(gemsInSafe),
            StringComparison.Ordinal);

        var safe = parts.safeImage.Node;
        // The burst waits for the end of the shake: only then do the picture change, the confetti
        // fly and the gems count out. With 52 gems the linear count passes 26 after 0.4 seconds
        // and reaches 0 after 0.8.
        safe.Shake(12, ShakeSeconds, vibrations: 14).OnComplete(() =>
        {
            parts.safeImage.Sprite = Sprite.Load(GemsAnimationController.SafePicture(false));
            safe.Punch(0.25f, 0.4f);
            safe.Parent?.Add(Theme.Confetti(40)).Destroy(3);
            SoundController.SharedController().PlayPrizeOpenSound();
            Tween.Value(Node, gemsInSafe, 0, CountOutSeconds,
                value => parts.savedGemsText.Text = BreakSafeController.Invariant((int)MathF.Round(value))).Eased(Ease.Linear);
        });
        // Runs from the start of the shake, not from its end, so the 1.9 seconds include the whole
        // animation.
        After(BrokenSeconds, OnClosePressed);
    }

    [Template(Template)]
    private static Node Build()
    {
        // Created first because the buttons below bind to its methods. Those read parts only when
        // pressed, by which time it has been filled.
        var popup = new BreakSafePopup();
        var info = Theme.Panel("InfoPanel", 600, 0,
                new StackLayout(Axis.Vertical, Gap.Medium) { Padding = new Insets(50, 60, 50, 50), FitsWidth = false },
                new PopupShow(), new PopupHide(),
                Theme.Heading("InfoTitle", "BreakSafe_InfoTitle"),
                Theme.Body("InfoText", "BreakSafe_InfoText"),
                Theme.Button("InfoOk", "BreakSafe_InfoOk", ButtonKind.Go, 300).OnClick(popup.CloseInfoBtn).ClosesOnBackKey())
            .Keep(out var childInfo);
        // The dim layer and the panel share one hidden node, so switching that node shows or hides
        // both. The panel is also kept by itself, for RestInfoObjectPosition to move.
        var infoObject = new Node("InfoObject", Ui.Fill("Dim", Palette.Dim).Stretch(-Gap.Small), childInfo).Stretch().Hidden();

        var safe = new Node("Safe", Theme.Rays(420),
            Ui.Picture("SafePicture", GemsAnimationController.SafePicture(false)).Sized(280).KeepPart(out Image safeImage),
            Ui.Row("Saved", Gap.Tiny, Theme.Icon("Gem", "Icons/gem", 64), Theme.Number("SavedGems", "0", 56).KeepPart(out Label saved))
                .At(0, -150)).Sized(420, 360);
        var purchase = Theme.ButtonWith("PurchaseButton", ButtonKind.Spend, 420, Theme.ButtonHeight,
            Ui.Text("Price", Theme.ButtonText(ButtonKind.Spend), "...").Stretch(new Insets(30, 8, 30, 20)).KeepPart(out Label price));
        var bonus = Theme.ButtonWith("BonusButton", ButtonKind.Plain, Theme.ContentWidth, 120,
            Ui.Text("Text", TextStyles.Number.Sized(28) with { Wraps = true }).Stretch(new Insets(24, 10, 24, 16)).KeepPart(out Label bonusText));

        var root = Theme.Popup("BreakSafePopup", "BreakSafe_Title",
                safe,
                Theme.Text("OpenAtAnyTime", null, TextStyles.Heading).Sized(Theme.ContentWidth, 56).KeepPart(out Label openAtAnyTime),
                Theme.Text("MoreGemsAdded", null, TextStyles.Body).Sized(Theme.ContentWidth, 44).KeepPart(out Label moreGems),
                Theme.Text("BreakNow", null, TextStyles.Body).Sized(Theme.ContentWidth, 44).KeepPart(out Label breakNow),
                purchase.OnClick(popup.OnPurchasePressed),
                new Node("BonusItems", bonus.OnClick(popup.OnBonusPressed)).Sized(Theme.ContentWidth, 120).Keep(out var bonusItems))
            .WithClose((BreakSafePopup safePopup) => safePopup.OnClosePressed());
        root.Find("Panel")!.Add(Theme.RoundButton("InfoButton", "info", ButtonKind.Plain, 80).At(Anchor.TopLeft, 36, -32).Floats()
            .OnClick(popup.OnCLickInfoBtn));
        root.Add(infoObject);
        popup.parts = new Parts
        {
            savedGemsText = saved,
            priceText = price,
            moreGemsAddedText = moreGems,
            openAtAnyTimeText = openAtAnyTime,
            bonusButtonText = bonusText,
            breakNowText = breakNow,
            bonusItems = bonusItems,
            bonusButton = bonus,
            infoObject = infoObject,
            childInfoObject = childInfo,
            purchaseButton = purchase,
            safeImage = safeImage,
        };
        return root.With(popup);
    }
}
