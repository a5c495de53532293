namespace Plumora.Game.Store;

/// <summary>
/// The gem store: offer packs, plain gem packs and a button that shows all of them. It waits for the store to start, with a
/// question when that takes long, holds what the purchase under way is for, and may hand over to the special offer as it closes.
/// </summary>
public sealed partial class GemsStoreController : Component
{
    public const string hasAnythingPurchasedPrefs = "happ+_+_!@#$%^&*()";

    private const int NotReadyAlert = 11223344;
    private const int StoreErrorAlert = 112233;
    private const int SlowStartAlert = 3212;
    private const float DefaultTimeOut = 7;
    private const int CollapsedOfferPacks = 2;
    private const int CollapsedGemPacks = 3;
    private const float SlideStart = 800;
    private const float SlideSeconds = 0.2f;
    private const float SlideDelay = 0.15f;
    private const float SlideStep = 0.1f;
    private const float NoAdsDismissDelay = 0.25f;
    private const float GemShakeDelay = 1;
    private const float GemShakeSeconds = 1.2f;
    private const float GemShakeStrength = 1.2f;
    private const int GemShakeJolts = 10;
    private const float GemShakeSpreadDegrees = 90;

    public List<Node> allOffersList = [];

    public int OfferPackCount = CollapsedOfferPacks;
    public int GemsPackCount = CollapsedGemPacks;

    public List<GemsPackOffers> gemsPackOffersList =
    [
        new(GemsPackType.Gems10, 0, 10),
        new(GemsPackType.Gems50, 1, 50),
        new(GemsPackType.Gems150, 2, 150),
        new(GemsPackType.Gems325, 3, 325),
        new(GemsPackType.Gems900, 4, 900),
        new(GemsPackType.Gems2000, 5, 2000),
    ];

    public List<PacksImagesInfo> packsImagesInfoList =
    [
        Look(PackType.StarterPack, "green", showTimer: true, "GemsStore_Ribbon_StarterPack"),
        Look(PackType.ProPack, "blue", showTimer: false, null),
        Look(PackType.SuperPack, "plum", showTimer: false, "GemsStore_Ribbon_Popular"),
        Look(PackType.MasterPack, "gold", showTimer: false, "GemsStore_Ribbon_Doubler"),
        Look(PackType.ChampionPack, "red", showTimer: false, "GemsStore_Ribbon_Doubler"),
        Look(PackType.LegendaryPack, "teal", showTimer: false, "GemsStore_Ribbon_BestValue"),
    ];

    public Node? gemStorePopup;
    public bool IsExpandedView;

    private bool isClosing;

    /// <summary>The store opens as soon as the purchase service has started, or failed to.</summary>
    private bool isWaitingForService;

    /// <summary>The name and the gems of the purchase in progress, for its analytics.</summary>
    public static ref string PurchasedType => ref App.State<Pending>().Type;

    /// <inheritdoc cref="PurchasedType"/>
    public static ref int GemsAmount => ref App.State<Pending>().Gems;

    public static GemsStoreController SharedController() => Shared<GemsStoreController>.Required;

    public static void SethasAnythingPurchased()
    {
        Prefs.SetInt(hasAnythingPurchasedPrefs, 1);
        Prefs.Save();
    }

    public static bool HasAnythingPurchased() => Prefs.GetInt(hasAnythingPurchasedPrefs) == 1;

    /// <summary>The menus' loading panel, which lies over every popup.</summary>
    internal static LoadingPanel? Waiting => Shared<InitScript>.Current?.loadingPanel.OrNull();

    private static VessaInAppsIntegration? Service => VessaInAppsIntegration.THIS;

    private static ZubAlertView Alerts => ZubAlertView.sharedInstance;

    public void OpenGemsStore()
    {
        if (gemStorePopup.Exists()) return;
        var isTutorialRunning = IsFreeCurrencyTutorialRunning();
        if (Waiting is { } panel && !VessaInAppsIntegration.IsInitialized && !isTutorialRunning)
        {
            if (VessaInAppsIntegration.isInitializing && ServerController.IsInternetAvailable())
            {
                panel.Show(Localization.Get("Initializing..."));
                BlockBackKey(true);
                TimeOutWaitAction();
                VessaInAppsIntegration.InAppInitializationComplete -= OnInitializationComplete;
                VessaInAppsIntegration.InAppInitializationComplete += OnInitializationComplete;
                isWaitingForService = true;
            }
            else
            {
                ShowErrorPopupAndCloseMenu(true);
            }
        }
        else if (!isTutorialRunning && VessaInAppsIntegration.IsInitialized)
        {
            BlockBackKey(true);
            ShowFeaturedIAPGemsStore();
        }

        if (isTutorialRunning) BlockBackKey(true);
    }

    public void OnClosePressed()
    {
        if (gemStorePopup.OrNull() is not { } popup || isClosing) return;
        isClosing = true;
        SoundController.SharedController().PlayButtonClickSound();
        PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            BlockBackKey(false);
            SoundController.SharedController().PlaySwishSound();

            // A no-ads popup left for the store holds its way on until the store is gone, and no sale comes in between.
            CheckTreasureHuntChallenge(isHuntActive =>
            {
                if (!isHuntActive && NoAdsInfoPopup.DismissAction is null) ShowSpecialOfferPopup();
            });
            ClearAllOffersList();
            popup.Destroy();
            (gemStorePopup, isClosing) = (null, false);
            After(NoAdsDismissDelay, CheckToDismissNoAdsInfoPopup);
        });
    }

    /// <summary>The way on of a no-ads popup that was left for the store, as if it had been closed.</summary>
    public static void CheckToDismissNoAdsInfoPopup()
    {
        if (NoAdsInfoPopup.DismissAction is not { } dismiss) return;
        NoAdsInfoPopup.DismissAction = null;
        Guard.Run(dismiss, true);
    }

    /// <summary>Whether the store is open or on its way, waiting for the purchase service to start.</summary>
    internal bool IsOpenOrOpening => gemStorePopup.Exists() || isWaitingForService;

    /// <summary>
    /// A purchase leaves the player in the store where they pressed, its balance showing the new gems; the thank-you and its gem
    /// spin come over it and lead back to it. Rows that the purchase changed are laid again at once, as the next opening lays them.
    /// </summary>
    public void onPurchaseSuccess()
    {
        UpdateGemsOnGemStore();
        if (IsOpenForInput && AreRowsOutOfDate()) LayRowsAgain();
    }

    public void UpdateGemsOnGemStore()
    {
        if (gemStorePopup.OrNull()?.FindDeep("GemsText")?.Get<Label>() is { } label) label.Text = $"{InitScript.Gems}";
    }

    /// <summary>The store's gem swells and squeezes in jolts that die away, glowing meanwhile, and the balance is shown again after.</summary>
    public void PlayGemsAddAnimation(int gemsToAdd)
    {
        if (gemStorePopup.OrNull()?.FindDeep("GemImage") is not { } gem) return;
        var buff = gemStorePopup!.FindDeep("Buff");
        ShakeScale(gem, GemShakeStrength, GemShakeSeconds).Delayed(GemShakeDelay).Eased(Ease.InOutBack)
            .OnStart(() =>
            {
                SoundController.SharedController().PlayCoinGainSound();
                buff?.Active = true;
            })
            .OnComplete(() =>
            {
                UpdateGemsOnGemStore();
                gem.Scale = Vector2.One;
                if (buff.Exists()) buff!.Active = false;
            });
    }

    public void ShowSpecialOfferPopup()
    {
        if (!VessaInAppsIntegration.IsInitialized || !SpecialOfferPopup.IsRightTimeForShowingPopup()) return;
        var popups = PopupManager.SharedManager();
        var canvas = !LevelPlay.MapInView.IsMainMap
            ? popups.canvasMiniChallengeTransfrom : popups.canvasGlobalTransform;
        var offer = Templates.Create(SpecialOfferPopup.Template);
        offer.Require<SpecialOfferPopup>().loadingPanel = Waiting;
        canvas.Add(offer);
        SoundController.SharedController().PlaySwishSound();
    }

    /// <summary>The last look of that type, or an empty one.</summary>
    public GemsPackOffers GetMyGemsPackOffer(GemsPackType type) => gemsPackOffersList.FindLast(pack => pack.gemsPackType == type) ?? new();

    public PacksImagesInfo GetMyPackImagesInfo(PackType type) => packsImagesInfoList.FindLast(look => look.myPackType == type) ?? new();

    public bool IsTreasureHuntMapActive() => !LevelPlay.Kind.IsMainMap && !LevelPlay.MapInView.IsMainMap
        && PopupManager.SharedManager().canvasMiniChallengeTransfrom.FindDeep("MenuPlay") is null;

    public void CheckTreasureHuntChallenge(Action<bool> callback)
    {
        var isActive = IsTreasureHuntMapActive();
        if (isActive) Guard.Run(LevelPlay.MapInView.Animate, true);
        Guard.Run(callback, isActive);
    }

    /// <summary>The purchase service's alert for a purchase pressed before the store was ready.</summary>
    internal static void ShowNotReadyAlert() => Alerts.ShowAlertViewCSAndroid(Localization.Get("AlertView_ConnectionError"),
        Localization.Get("AlertView_ErrorIniatializingMessage"), Localization.Get("OK"), "", NotReadyAlert);

    /// <summary>The store takes input while it is open and not on its way out.</summary>
    internal bool IsOpenForInput => gemStorePopup.Exists() && !isClosing;

    protected override void OnCreated() => Shared<GemsStoreController>.Register(this);

    protected override void OnEnabled()
    {
        if (!VessaInAppsIntegration.IsInitialized) Service?.InitializePurchasing();
    }

    protected override void OnDestroyed()
    {
        CancelCalls();
        Alerts.AlertViewReturned -= AlertViewReturned;
        VessaInAppsIntegration.InAppInitializationComplete -= OnInitializationComplete;
    }

    /// <summary>The free-gems video paid while the store is up: the balance shows the new gems at once, and the gem celebrates them.</summary>
    internal void OnFreeGemsPaid(int gems)
    {
        UpdateGemsOnGemStore();
        PlayGemsAddAnimation(gems);
    }

    /// <summary>
    /// Jolts the scale to and fro around where it is, in random directions that turn by half a circle give or take the spread,
    /// each weaker than the last, and ends where it began.
    /// </summary>
    private static Tween ShakeScale(Node node, float strength, float seconds)
    {
        var jolts = new Vector2[GemShakeJolts + 2];
        var angle = Rng.Range(0f, 360f);
        for (var index = 1; index <= GemShakeJolts; index++)
        {
            angle += 180 + Rng.Range(-GemShakeSpreadDegrees, GemShakeSpreadDegrees);
            var (sin, cos) = float.SinCos(float.DegreesToRadians(angle));
            jolts[index] = new Vector2(cos, sin) * strength * (1 - (index - 1f) / GemShakeJolts);
        }

        var rest = node.Scale;
        return Tween.Value(node, 0, 1, seconds, t =>
        {
            var place = Math.Clamp(t, 0, 1) * (jolts.Length - 1);
            var index = Math.Min((int)place, jolts.Length - 2);
            node.Scale = rest + Vector2.Lerp(jolts[index], jolts[index + 1], place - index);
        });
    }

    private static PacksImagesInfo Look(PackType type, string hue, bool showTimer, string? ribbon) => new(type,
        $"GemsStore_{type}", $"Store/pack_bg_{hue}", $"Store/pack_{type}", $"Kit/button_{(hue == "gold" ? "green" : "gold")}",
        type == PackType.StarterPack ? "Store/pack_StarterPack_expired" : null, showTimer, ribbon);

    private static bool IsFreeCurrencyTutorialRunning() =>
        PopupManager.SharedManager().canvasGlobalTransform.FindDeep("FreeCurrencyTutorial")?.Get<FreeCurrencyTutorial>()
            is { IsFreeCurrencyTutorialActive: true };

    /// <summary>While the store is up, the map and the level ignore the back key and taps behind it.</summary>
    private static void BlockBackKey(bool isBlocked) => LeaderboardData.IsBackTouchDisable = isBlocked;

    private void ShowErrorPopupAndCloseMenu(bool showErrorPopup)
    {
        if (showErrorPopup)
            Alerts.ShowAlertViewCSAndroid(Localization.Get("AlertView_ConnectionError"),
                Localization.Get("AlertView_ErrorIniatializingMessage"), Localization.Get("OK"), "", StoreErrorAlert);
        Service?.InitializePurchasing();
    }

    private void TimeOutWaitAction()
    {
        var seconds = DefaultData.SharedData().InAppInitializingTimeOut;
        CancelCalls(TimeOut);
        After(seconds > 0 ? seconds : DefaultTimeOut, TimeOut);
    }

    private void TimeOut()
    {
        if (!VessaInAppsIntegration.isInitializing) return;
        Alerts.AlertViewReturned -= AlertViewReturned;
        Alerts.AlertViewReturned += AlertViewReturned;
        Alerts.ShowAlertViewCSAndroid(Localization.Get("InApp Purchase"), Localization.Get("GemStoreController_ErrorMessage"),
            Localization.Get("Stop"), Localization.Get("Wait"), SlowStartAlert);
        EventLogger.LogTimeoutErrorFetchingInApp();
    }

    private void AlertViewReturned(int alertTag, int clickedIndex)
    {
        Alerts.AlertViewReturned -= AlertViewReturned;
        if (alertTag != SlowStartAlert) return;
        if (clickedIndex == NativeAlerts.Positive) TimeOutWaitAction();
        else if (clickedIndex == NativeAlerts.Negative && VessaInAppsIntegration.isInitializing)
        {
            Waiting?.Hide();
            BlockBackKey(false);
            ShowErrorPopupAndCloseMenu(false);
        }
    }

    private void OnInitializationComplete(bool isSuccessful)
    {
        CancelCalls(TimeOut);
        VessaInAppsIntegration.InAppInitializationComplete -= OnInitializationComplete;
        isWaitingForService = false;
        if (Waiting is { } panel && !gemStorePopup.Exists())
        {
            BlockBackKey(true);
            panel.Hide();
            ShowFeaturedIAPGemsStore();
        }

        if (!isSuccessful) ShowErrorPopupAndCloseMenu(true);
    }

    private sealed class Pending
    {
        public string Type = "";
        public int Gems;
    }
}
