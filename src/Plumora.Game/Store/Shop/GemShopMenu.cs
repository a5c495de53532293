/*
 * Runs a popup of gem packs from opening to payment. Configure fills the rows at once, then leaves
 * them, waits for the purchase service to start, or closes with an error. Buy notes in InitScript
 * what the purchase will bring before handing the product to the store, and PurchaseComplete ends
 * the wait and closes the menu. Rows, Game.gemsProducts and GameIDs.IN_APP_IDs share one index, so
 * their orders must agree.
 */
using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>"GemsShop": six packs of gems for real money.</summary>
internal sealed class GemShopMenu : Menu
{
    public const int PackCount = 6;

    /// <summary>The packs from this index on come with unlimited lives.</summary>
    public const int FirstPackWithLives = 2;

    private const int StoreErrorAlert = 112233;

    protected override bool IsDestroyedOnClose => true;

    private static LoadingPanel? Waiting => InitScript.Instance.loadingPanel.OrNull();

    public static string PackName(int index) => $"Pack{index + 1}";

    public void Buy(Node pack)
    {
        if (!Device.IsNetworkReachable)
        {
            ShowNotConnected();
            return;
        }

        Click();
        // The row's node name leads back to its index: "Pack3" gives 2. An unknown name gives -1
        // and ends the call; the default cannot be 0, which is a real pack.
        var index = Enumerable.Range(0, PackCount).FirstOrDefault(candidate => PackName(candidate) == pack.Name, -1);
        if (index < 0) return;
        if (!VessaInAppsIntegration.isInitialized || VessaInAppsIntegration.THIS is not { } store)
        {
            ForgetPurchase();
            ShowInAppPurchaseError();
            return;
        }

        InitScript.waitedPurchaseGems = Game.gemsProducts[index].count;
        // Written as true or false on each purchase, so a small pack cannot inherit the lives of
        // an earlier one: index 1 gives false, index 2 gives true.
        InitScript.Instance.IsEligibleForInfiniteLives = index >= FirstPackWithLives;

        // The store may answer from inside the call.
        Waiting?.Show(Localization.Get("Processing..."));
        VessaInAppsIntegration.OnPurchaseComplete += PurchaseComplete;
        store.BuyProductID(GameIDs.IN_APP_IDs[index]);
    }

    public override void OfferVideo() => PollfishSurveyController.SharedController().CheckRewarededVideo();

    /// <summary>
    /// Both events are static and would keep calling this menu after it is gone. Removing a handler
    /// that was not added does nothing.
    /// </summary>
    public override void Disable()
    {
        VessaInAppsIntegration.OnPurchaseComplete -= PurchaseComplete;
        VessaInAppsIntegration.InAppInitializationComplete -= OnInitializationComplete;
    }

    protected override void Configure()
    {
        PlayOpeningSwish();
        ShowPacks(Node);
        Node.FindDeep("Video")?.Active = DefaultData.SharedData().CanShowRewardedVideo;
        if (VessaInAppsIntegration.isInitialized || Scene.Find<FreeCurrencyTutorial>() is { IsFreeCurrencyTutorialActive: true }) return;
        if (VessaInAppsIntegration.isInitializing)
        {
            Waiting?.Show(Localization.Get("Initializing..."));
            VessaInAppsIntegration.InAppInitializationComplete += OnInitializationComplete;
        }
        else
        {
            // Not from inside the activation: the panel has yet to start the slide-in that closing replaces.
            Owner.After(0, ShowErrorPopupAndCloseMenu);
        }
    }

    protected override void Closed()
    {
        if (!VessaInAppsIntegration.isInitialized || !SpecialOfferPopup.IsRightTimeForShowingPopup()) return;
        var offer = Templates.Create("Zub/SpecialOfferPopup");
        offer.Require<SpecialOfferPopup>().loadingPanel = Waiting;
        Popups.canvasGlobalTransform.Add(offer);
        PlayOpeningSwish();
    }

    protected override void ClosedInHunt()
    {
        var canvas = Popups.canvasMiniChallengeTransfrom;
        var isMapUncovered = canvas.FindDeep("MenuPlay") is null && canvas.FindDeep("LiveShop") is null;
        if (!LevelPlay.Kind.IsMainMap && isMapUncovered) Guard.Run(LevelPlay.MapInView.Animate, true);
        base.ClosedInHunt();
    }

    private static void ShowPacks(Node shop)
    {
        for (var index = 0; index < PackCount; index++)
        {
            var (pack, product) = (shop.FindDeep(PackName(index))!, Game.gemsProducts[index]);
            var price = VessaInAppsIntegration.isInitialized ? VessaInAppsIntegration.GetLocalizedPrice(GameIDs.IN_APP_IDs[index]) : "";
            pack.Find("Text")!.Require<Label>().Text = Localization.Get("GemsShop_Count")?.Replace("{count}", $"{product.count}") ?? "";
            // The layout builds Hours only from FirstPackWithLives on, so the first two rows have
            // none; Text and Button must exist in each row.
            pack.Find("Hours")?.Require<Label>().Text = TimeLeft.Hours(InitScript.UnlimitedLivesHoursWith(product.count));
            // An empty price, from a service that has not started or names none, falls back to the
            // product's own; the invariant culture keeps the point in "$1.99" whatever the
            // device's language.
            pack.Find("Button")!.Find<Label>()!.Text = price.Length > 0 ? price
                : "$" + product.price.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Gems left waiting would be paid out with the next purchase of anything.</summary>
    private static void ForgetPurchase() => (InitScript.waitedPurchaseGems, InitScript.Instance.IsEligibleForInfiniteLives) = (0, false);

    private static void ShowInAppPurchaseError() => ZubAlertView.sharedInstance.ShowAlertViewCS(
        Localization.Get("AlertView_ConnectionError"), Localization.Get("AlertView_ErrorIniatializingMessage"), Localization.Get("Ok"),
        null, StoreErrorAlert);

    private void OnInitializationComplete(bool isSuccessful)
    {
        VessaInAppsIntegration.InAppInitializationComplete -= OnInitializationComplete;
        Waiting?.Hide();
        // The rows were first filled without the store's prices, so a successful start fills them
        // again.
        if (isSuccessful) ShowPacks(Node);
        else ShowErrorPopupAndCloseMenu();
    }

    /// <summary>
    /// Reached from Configure's deferred call and from a failed start. It ends by asking the
    /// service to start again, so that a later opening may find it ready.
    /// </summary>
    private void ShowErrorPopupAndCloseMenu()
    {
        Close();
        ShowInAppPurchaseError();
        VessaInAppsIntegration.THIS?.InitializePurchasing();
    }

    private void PurchaseComplete(bool isSuccessful)
    {
        VessaInAppsIntegration.OnPurchaseComplete -= PurchaseComplete;
        // Only a failure clears the waiting gems and the lives flag here; after a success they are
        // left as Buy set them.
        if (!isSuccessful) ForgetPurchase();
        Waiting?.Hide();
        Close();
    }
}
