namespace Plumora.Game.LiveOps;

/// <summary>
/// The prize wheel: a free spin on a timer that grows with the spins claimed, a bonus spin or half the wait for gems, and a
/// wheel of twelve segments that turns until the player presses Stop and then settles on a whole segment in four seconds.
/// </summary>
public sealed partial class FortuneWheelManager : Component
{
    public const string LAST_FREE_TURN_TIME_NAME = "LastFreeTurnTimeTicks";
    public const string NEXT_FREE_TURN_TIME_NAME = "NextFreeTurnTimeTicks";
    public const int notificationId = 1122;
    public const string prizeWheelDoublerConditionMetKey = "Zub_Prize_WHEEL_Doubler_Condition_Met";
    public const string nextSpinBonusKey = "Zub_Next_Spin_Bonus_Key";
    public const string claimedSpinsKey = "Zub_Claimed_Spins";

    /// <summary>The grant id of the spin that is turning; a spin cut short by a kill is given back at the next opening.</summary>
    private const string TurningSpinKey = "wheel.turning";

    /// <summary>The free spin under way has been counted towards the doubler offer; cleared once it has given its prize.</summary>
    private const string DoublerAskedKey = "wheel.doubler-asked";

    private const int BonusMark = 12;
    private const int SegmentCount = 12;
    private const float SegmentDegrees = 360f / SegmentCount;
    private const float FullTurnsDegrees = 1800;
    private const float SettleSeconds = 4;
    private const float StopDelay = 3;
    private const float SpeedBeforeStop = 500;
    private const float TickPeriod = 0.3f, FastTickPeriod = 0.1f, LightsPeriod = 0.5f;
    private const float DeltaSeconds = 1, AwardGrowSeconds = 1, BeamTurnSeconds = 2;
    private const float DimmedButtonText = 0.45f;
    /// <summary>The settings put a feature out of reach by introducing it at this level.</summary>
    private const int SwitchedOffLevel = 9999;

    private sealed class Statics
    {
        public bool CanShowExtraPopups = true;
    }

    public int SpinCost = 1;
    public bool IsGemFreeSpin { get; set; }
    public bool IsMapCompletionSpin { get; set; }
    public Action? OnClosedFortuneWheel;

    public bool isActive;
    public bool _isStarted;
    public bool isStopPressed;
    public bool _isFreeTurnAvailable;
    public bool canCheckForSpin;
    public bool shouldMuteTickingSound;
    public AwardClass? awardWon;
    public int rewardAmount;
    public string notificationMsg = "";

    private readonly bool _isPaidTurnEnabled = true, _isFreeTurnEnabled = true;
    private float[] _sectorsAngles = [];
    private float _startAngle, _finalAngle, _lastAngle;
    private float _currentLerpRotationTime, _maxLerpRotationTime;
    private int _turnCost;
    private int _currentCoinsAmount;
    private int _timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds;
    private DateTime _nextFreeTurnTime;
    private int lightsIndex;
    private bool isClosing;

    public static ref bool canShowExtraPopups => ref App.State<Statics>().CanShowExtraPopups;

    /// <summary>
    /// The wheel runs when the settings carry its paid options and a level to introduce it at. Without them its button stays
    /// hidden and its tutorial counts as shown.
    /// </summary>
    public static bool IsAvailable =>
        Shared<DefaultData>.Current is { } data && data.IsDownloadCallbackCalled() && data.PrizeWheelPrizeModifier is not null
        && data.LuckySpinActivatorLevel is > 0 and < SwitchedOffLevel;

    private static DefaultData Data => DefaultData.SharedData();

    private bool IsAwardShown => parts.CoinsDeltaImage.Node.Active;

    // ---- Calls from the rest of the game -------------------------------------------------------------------------------

    /// <summary>Shows the map's spin button once the settings allow the wheel, and pays wheel gems that a kill left waiting.</summary>
    public static void OnDefaultDataDownloadComplete()
    {
        if (!IsAvailable)
        {
            if (Data.PrizeWheelPrizeModifier is null) Log.Warning("The settings hold no PrizeWheelPrizeModifier: the prize wheel is off.");
            return;
        }

        if (MapUIController.SharedController() is { } map && map.GetRightSideUIGameObject(RightSideUIEnum.SpinWheel) is { } button
            && button.Get<CheckFreeSpinStatus>() is null)
        {
            button.With(new ButtonAnimations(), new CheckFreeSpinStatus());
            button.FindDeep("Face")?.Find("Icon")?.Get<Image>()?.Sprite = Sprite.Load("PrizeWheel/wheel");
            button.OnClick(() => Scene.Find<GUIEvents>()?.SpinButtonClick());
            map.AddToList(button);
            button.Active = true;
        }

        if (InitScript.Instance.IsSpinWheelGemsAwarded) Shared<LevelsMap>.Current?.PlayAddGemsAnimation();
        MapLevelIconPlacer.RefreshAll();
    }

    /// <summary>The map button's reminder follows the game into the background and out of it.</summary>
    public static void OnAppPaused(bool paused) => CheckFreeSpinStatus.OnMap?.OnAppPaused(paused);

    /// <summary>Grants a spin now: the next free spin is due at once and the wheel turns on the next frame.</summary>
    public void SpinWheelPurchaseSuccess()
    {
        SetButtonText("Stop");
        Prefs.Delete(LAST_FREE_TURN_TIME_NAME);
        Prefs.Delete(NEXT_FREE_TURN_TIME_NAME);
        Prefs.Save();
        CheckInitialState();
        canCheckForSpin = true;
        CheckFreeSpinStatus.OnMap?.StartButtonAnimation();
        RemoveNotification();
    }

    /// <summary>The main button: stop the turning wheel, or claim the prize it shows.</summary>
    public void StopWheel()
    {
        if (isClosing && isActive) return;
        ButtonClickAudio();
        if (IsAwardShown) Claim();
        else if (_isStarted && !isStopPressed) Stop();
        LeaderboardData.IsBackTouchDisable = false;
    }

    /// <summary>A bonus spin for gems, with the settings' higher gem multipliers.</summary>
    public void OnBuyPressed()
    {
        // A spin that is granted or turning is not bought again by a second press.
        if (IsGemFreeSpin || isClosing || _isStarted || canCheckForSpin || Data.PrizeWheelPrizeModifier is not { } options) return;
        var price = options.gemsToPurchaseSpin;
        if (InitScript.Gems < price)
        {
            GemsStoreController.SharedController().OpenGemsStore();
            return;
        }

        InitScript.Instance.SpendGems(price);
        ShowBalance();
        EventLogger.ResourceEventAsSink(price, nameof(ResourceEventItemType.SpinWheel), "Spin Wheel Purchasing");
        Prefs.SetInt(nextSpinBonusKey, BonusMark);
        Prefs.Save();
        SpinWheelPurchaseSuccess();
    }

    /// <summary>Halves what is left of the wait for gems.</summary>
    public void OnDecreaseTimePressed()
    {
        if (IsGemFreeSpin || isClosing || Data.PrizeWheelPrizeModifier is not { } options) return;
        var price = options.gemsToHalfTime;
        if (InitScript.Gems < price)
        {
            GemsStoreController.SharedController().OpenGemsStore();
            return;
        }

        ReduceNextFreeTimeByHalf();
        InitScript.Instance.SpendGems(price);
        ShowBalance();
        EventLogger.ResourceEventAsSink(price, nameof(ResourceEventItemType.SpinWheel), "Reducing Time for Spin Wheel");
    }

    /// <summary>
    /// The panel's balance is the wallet's, read afresh each frame, so that it agrees with the top bar whatever pays or spends
    /// gems: a spin, a purchase, a prize of another screen over it, or the map paying the wheel's gems after Claim.
    /// </summary>
    private void ShowBalance()
    {
        _currentCoinsAmount = InitScript.Gems;
        var text = $"{_currentCoinsAmount}";
        if (parts.CurrentCoinsText.Text != text) parts.CurrentCoinsText.Text = text;
    }

    public void OnClosePressed()
    {
        if (isClosing) return;
        isClosing = true;
        if (_isStarted)
        {
            // An interrupted spin comes back as a ready free spin; a bonus that was bought stays pending.
            Prefs.Delete(LAST_FREE_TURN_TIME_NAME);
            Prefs.Delete(NEXT_FREE_TURN_TIME_NAME);
            Prefs.Delete(TurningSpinKey);
            Prefs.Save();
            _isStarted = false;
            if (!IsGemFreeSpin) RemoveNotification();
        }
        else if (!IsGemFreeSpin)
        {
            CheckFreeSpinStatus.OnMap?.StopButtonAnimation();
        }

        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            InitScript.Instance.DisableCanvasPell();
            RunClosedCallback();
            PopupManager.SharedManager().RemoveLuckySpinPopup(this);
            Shared<LevelsMap>.Current?.PlayAddGemsAnimation();
        });
        LeaderboardData.IsBackTouchDisable = false;
        CheckFreeSpinStatus.OnMap?.CheckStatus();
        if (_isFreeTurnAvailable) CheckFreeSpinStatus.OnMap?.StartButtonAnimation();
    }

    /// <summary>Starts a spin at once: a ready free spin, else a paid one when the balance allows.</summary>
    public void TurnWheelButtonClick()
    {
        if (_isStarted) return;
        HideAwardTexts();
        if (_isFreeTurnAvailable) TurnWheel(true);
        else if (_isPaidTurnEnabled && _currentCoinsAmount >= _turnCost) TurnWheel(false);
    }

    public void TurnWheelForFree()
    {
        HideAwardTexts();
        TurnWheel(true);
    }

    public void TurnWheelForCoins()
    {
        HideAwardTexts();
        TurnWheel(false);
    }

    public void EnableButton(Node button) => button.Active = true;

    public void DisableButton(Node button) => button.Active = false;

    public void DisableFreeTurnButton() => parts.FreeTurnButton.Active = false;

    /// <summary>The main button plays the click itself.</summary>
    public void ButtonClickAudio() { }
}
