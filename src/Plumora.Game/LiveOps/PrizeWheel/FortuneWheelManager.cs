using System.Globalization;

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

    /// <summary>
    /// The grant id and the gems of a gem spin that is turning. The spin is spent as the wheel starts, so what it heads for is
    /// owed from then on: a kill before it settles pays that at the next start.
    /// </summary>
    private const string TurningGemSpinKey = "wheel.gem-spin", TurningGemSpinGemsKey = "wheel.gem-spin.gems";

    private const int BonusMark = 12;
    private const int SegmentCount = 12;
    private const float SegmentDegrees = 360f / SegmentCount;
    private const float FullTurnsDegrees = 1800;
    private const float SettleSeconds = 4;
    private const float StopDelay = 3;
    private const float SpeedBeforeStop = 500;
    private const float TickPeriod = 0.3f, FastTickPeriod = 0.1f, LightsPeriod = 0.5f;
    private const float DeltaSeconds = 1, CountDownSeconds = 0.5f, AwardGrowSeconds = 1, BeamTurnSeconds = 2;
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
    private int _currentCoinsAmount, _previousCoinsAmount;
    private int _timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds;
    private DateTime _nextFreeTurnTime;
    private string gemSpinGrant = "";
    private int lightsIndex;
    private float countDownTime = -1;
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

    private bool IsTurning => _isStarted;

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

    /// <summary>The gems that a turning gem spin owes until it settles and pays.</summary>
    public static int OwedGemSpinGems => Prefs.Has(TurningGemSpinKey) ? Prefs.GetInt(TurningGemSpinGemsKey) : 0;

    /// <summary>Pays a gem spin that a kill stopped mid-turn with the gems it was heading for, once.</summary>
    public static void PayGemSpinCutShort()
    {
        var grant = Prefs.GetString(TurningGemSpinKey);
        if (grant.Length == 0) return;
        var gems = Prefs.GetInt(TurningGemSpinGemsKey);
        Prefs.Delete(TurningGemSpinKey);
        Prefs.Delete(TurningGemSpinGemsKey);
        if (!Wallet.Credit(grant, gems)) Prefs.Save();
        else EventLogger.ResourceEventAsSource(gems, nameof(ResourceEventItemType.SpinWheel), "Free Spin Wheel Award");
    }

    /// <summary>The map button's reminder follows the game into the background and out of it.</summary>
    public static void OnAppPaused(bool paused) => CheckFreeSpinStatus.OnMap?.OnAppPaused(paused);

    /// <summary>Grants a spin now: the next free spin is due at once and the wheel turns on the next frame.</summary>
    public void SpinWheelPurchaseSuccess()
    {
        SetButtonText("LuckySpin_Stop");
        Prefs.Delete(LAST_FREE_TURN_TIME_NAME);
        Prefs.Delete(NEXT_FREE_TURN_TIME_NAME);
        Prefs.Save();
        CheckInitialState();
        canCheckForSpin = true;
        CheckFreeSpinStatus.OnMap?.StartButtonAnimation();
        RemoveNotification();
    }

    /// <summary>The doubler offer's answer: a bought doubler already counts for the spin that is turning.</summary>
    public void OnPrizeWheelDoublerPurchaseComplete(bool success, PrizeWheelDoublerPopup popup)
    {
        popup.OnPurchaseComplete -= OnPrizeWheelDoublerPurchaseComplete;
        if (success) ImplementMultiplierItems(2);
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

    /// <summary>Gems spent on the panel show at once in its own balance, as they do in the top bar.</summary>
    private void ShowBalance()
    {
        _currentCoinsAmount = _previousCoinsAmount = InitScript.Gems;
        parts.CurrentCoinsText.Text = $"{_currentCoinsAmount}";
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
            PopupManager.SharedManager().RemoveLuckySpinPopup();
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

    // ---- Reminders -----------------------------------------------------------------------------------------------------

    public void ScheduleNotification(int seconds)
    {
        var text = Data.FortuneWheelReadyMsg;
        AddNotificationForSpinWheelAndroid(seconds, string.IsNullOrEmpty(text) ? notificationMsg : text, notificationId);
    }

    public void RemoveNotification()
    {
        if (PushNotificationPopup.IsNotificationAccepted()) CustomNotificationsController.CancelNotification(notificationId);
    }

    public void AddNotificationForSpinWheelAndroid(int seconds, string message, int id) =>
        NotificationsController.AddNotificationAndroid(seconds, message, id);

    // ---- Life of the panel ---------------------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        notificationMsg = LocalizationController.GetTranslation("LuckySpinNotification_Fallback") ?? "";
        _currentCoinsAmount = _previousCoinsAmount = InitScript.Gems;
        parts.CurrentCoinsText.Text = $"{_currentCoinsAmount}";
        if (!IsGemFreeSpin) parts.coinsRewardAmountTxt?.Text = "";
    }

    protected override void OnEnabled() => Reset();

    protected override void OnUpdate()
    {
        if (_isFreeTurnAvailable)
        {
            parts.FreeTurnButton.Active = true;
            parts.buyButton.Active = false;
        }

        if (!IsGemFreeSpin && _isFreeTurnEnabled) UpdateFreeTurnTimer();
        if (canCheckForSpin)
        {
            canCheckForSpin = false;
            CheckForSpin();
        }

        if (_isStarted) Turn(Time.Delta);
        if (countDownTime >= 0) UpdateCoinsAmount();
    }

    protected override void OnDisabled()
    {
        // A prize that is shown is paid, and a wheel that turns is stopped, whatever closes the panel.
        if (IsAwardShown || _isStarted) StopWheel();
        StopTicking();
        canCheckForSpin = isActive = false;
        CancelCalls(BlinkLights);
        CheckToShowAds();
    }

    private void Reset()
    {
        _currentCoinsAmount = _previousCoinsAmount = InitScript.Gems;
        parts.CurrentCoinsText.Text = $"{_currentCoinsAmount}";
        _turnCost = SpinCost;
        SetButtonText("LuckySpin_Stop");
        parts.FreeTurnButton.Active = true;
        parts.NextTurnTimerWrapper.Active = !IsGemFreeSpin;
        GiveBackInterruptedSpin();
        CheckInitialState();
        canCheckForSpin = isActive = true;
        CancelCalls(BlinkLights);
        Every(0, LightsPeriod, BlinkLights);
        isStopPressed = false;
        EnableStopButton(false);
        parts.buyButton.Active = parts.beamImage.Node.Active = parts.CoinsDeltaImage.Node.Active = false;
    }

    /// <summary>A spin that a kill cut short is given back, as closing the wheel gives back a turning spin.</summary>
    private static void GiveBackInterruptedSpin()
    {
        if (!Prefs.Has(TurningSpinKey)) return;
        Prefs.Delete(TurningSpinKey);
        Prefs.Delete(LAST_FREE_TURN_TIME_NAME);
        Prefs.Delete(NEXT_FREE_TURN_TIME_NAME);
        Prefs.Save();
    }

    private void CheckInitialState()
    {
        if (IsGemFreeSpin || !_isFreeTurnEnabled)
        {
            parts.NextTurnTimerWrapper.Active = false;
            return;
        }

        if (ReadTicks(LAST_FREE_TURN_TIME_NAME) is null)
        {
            StoreTicks(LAST_FREE_TURN_TIME_NAME, CustomDateTime.Now.AddDays(-7));
            Prefs.Save();
        }

        SetNextFreeTime(false);
    }

    private void SetNextFreeTime(bool scheduleReminder)
    {
        var period = WaitingPeriod();
        (_timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds) = ((int)period.TotalHours, period.Minutes, period.Seconds);
        var now = CustomDateTime.Now;
        var next = ReadTicks(NEXT_FREE_TURN_TIME_NAME) ?? now;

        // A clock that went back never makes the player wait longer than a whole period.
        _nextFreeTurnTime = next - now > period ? now + period : next;
        _isFreeTurnAvailable = false;
        if (scheduleReminder && !IsMapCompletionSpin) ScheduleNotification((int)(_nextFreeTurnTime - now).TotalSeconds);
    }

    /// <summary>The wait before the next free spin, longer as more spins are claimed.</summary>
    private static TimeSpan WaitingPeriod()
    {
        var spin = Prefs.GetInt(claimedSpinsKey) + 1;
        return new TimeSpan(Data.GetNextSpinHours(spin), Data.GetNextSpinMinutes(spin), Data.GetNextSpinSeconds(spin));
    }

    private void SetNextTurnTime()
    {
        StoreTicks(NEXT_FREE_TURN_TIME_NAME, CustomDateTime.Now + WaitingPeriod());
        Prefs.Save();
    }

    private void UpdateFreeTurnTimer()
    {
        if (_isFreeTurnAvailable) return;
        var remaining = _nextFreeTurnTime - CustomDateTime.Now;
        if (remaining <= TimeSpan.Zero)
        {
            parts.NextFreeTurnTimerText.Text = "  " + LocalizationController.GetTranslation("LuckySpin_Ready");
            _isFreeTurnAvailable = true;
        }
        else
        {
            parts.NextFreeTurnTimerText.Text = "  " + Countdown(remaining, ":");
        }
    }

    private static string Countdown(TimeSpan remaining, string separator) => string.Join(separator,
        ((int)remaining.TotalHours).ToString("D2", CultureInfo.InvariantCulture),
        remaining.Minutes.ToString("D2", CultureInfo.InvariantCulture),
        remaining.Seconds.ToString("D2", CultureInfo.InvariantCulture));

    // ---- Spinning ------------------------------------------------------------------------------------------------------

    private void CheckForSpin()
    {
        if (_isFreeTurnAvailable)
        {
            shouldMuteTickingSound = false;
            if (!IsGemFreeSpin)
            {
                if (Prefs.Has(nextSpinBonusKey)) ImplementSpecialXItems();
                else CheckForPrizeWheelDoubler();
            }
        }
        else if (IsGemFreeSpin)
        {
            shouldMuteTickingSound = false;
        }
        else
        {
            PollfishSurveyController.SharedController().ShowPollfishSpinWheelPrizeOfferPopup(_ =>
            {
                if (isActive && !_isFreeTurnAvailable && !IsGemFreeSpin) ShowTimerOnSpinWheel();
            });
            return;
        }

        // The waiting view put the main button and the countdown away; the spin that ends it needs them back.
        parts.FreeTurnButton.Active = true;
        parts.NextTurnTimerWrapper.Active = !IsGemFreeSpin;
        TurnWheel(true);
        After(StopDelay, EnableStopButtonForced);
        SetSpinWheelTextStatus(false, null);
        HideRemaingTime();
        parts.blackCircleImage.Node.Active = parts.buyButton.Active = false;
        if (InitScript.sound) StartTicking(TickPeriod);
    }

    private void TurnWheel(bool isFree)
    {
        _currentLerpRotationTime = 0;
        _maxLerpRotationTime = SettleSeconds;
        _sectorsAngles = [.. Enumerable.Range(1, SegmentCount).Select(index => index * SegmentDegrees)];
        var sector = Rng.Range(0, _sectorsAngles.Length);
        var drawn = _sectorsAngles[sector];
        _lastAngle = parts.Circle.Rotation;
        _finalAngle = -(drawn + FullTurnsDegrees);
        _isStarted = true;
        _previousCoinsAmount = _currentCoinsAmount;
        if (isFree && IsGemFreeSpin)
        {
            // A gem spin has no free-spin wait to give back, so it is owed instead: the segment a rotation of −30·k settles on.
            gemSpinGrant = $"wheel.gem-spin:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
            Prefs.SetString(TurningGemSpinKey, gemSpinGrant);
            Prefs.SetInt(TurningGemSpinGemsKey, Awards[(SegmentCount - 1 - sector) % Awards.Count].rewardAmount);
            FreeCurrencyTutorial.ForgetThanks();
            Prefs.Save();
            return;
        }

        Prefs.SetString(TurningSpinKey, $"wheel.spin:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}");

        if (isFree)
        {
            EventLogger.LogDesignEvent("Lucky Wheel Go Touched:FREE");
            StoreTicks(LAST_FREE_TURN_TIME_NAME, CustomDateTime.Now);
            SetNextTurnTime();
            SetNextFreeTime(true);
            return;
        }

        EventLogger.LogDesignEvent("Lucky Wheel Go Touched:Paid");
        _currentCoinsAmount -= _turnCost;
        parts.DeltaCoinsText.Text = $"-{_turnCost}";
        parts.DeltaCoinsText.Node.Active = true;
        parts.CoinsDeltaImage.Sprite = Awards[0].awardSprite;
        InitScript.Instance.SpendGems(_turnCost);
        EventLogger.ResourceEventAsSink(_turnCost, nameof(ResourceEventItemType.SpinWheel), "Spin Wheel Purchasing");
        After(DeltaSeconds, HideCoinsDelta);
        countDownTime = 0;
        Prefs.Save();
    }

    private void Turn(float frame)
    {
        if (!isStopPressed)
        {
            _maxLerpRotationTime += frame;
            _finalAngle -= SpeedBeforeStop * frame;
        }

        _currentLerpRotationTime += frame;
        if (_currentLerpRotationTime > _maxLerpRotationTime || parts.Circle.Rotation == _finalAngle)
        {
            EndMotion();
            return;
        }

        var x = _currentLerpRotationTime / _maxLerpRotationTime;
        var eased = x * x * x * (x * (6 * x - 15) + 10);
        _lastAngle = parts.Circle.Rotation;
        parts.Circle.Rotation = _startAngle + (_finalAngle - _startAngle) * eased;
    }

    private void EndMotion()
    {
        _currentLerpRotationTime = _maxLerpRotationTime;
        _isStarted = false;
        parts.Circle.Rotation = _finalAngle;
        _startAngle = _finalAngle % 360;
        if (!isStopPressed)
        {
            EnableStopButton(false);
            parts.buyButton.Active = false;
        }

        GiveAwardByAngle();
        After(DeltaSeconds, HideCoinsDelta);
    }

    private void Stop()
    {
        isStopPressed = true;
        EnableStopButton(false);
        parts.buyButton.Active = false;

        // Back to a whole segment, less than one segment short of where the wheel was heading.
        var whole = MathF.Truncate(_finalAngle);
        _finalAngle = MathF.Ceiling(whole / SegmentDegrees) * SegmentDegrees;
        if (InitScript.sound) StartTicking(FastTickPeriod);
    }

    private void EnableStopButtonForced()
    {
        parts.buyButton.Active = false;
        EnableStopButton(true);
    }

    private void EnableStopButton(bool enabled)
    {
        parts.FreeTurnButton.Require<Button>().Interactable = enabled;
        parts.FreeTurnButton.FindDeep("Text")?.Alpha = enabled ? 1 : DimmedButtonText;
    }

    /// <summary>The segment under the pointer: a rotation of −30·k degrees shows segment 12 − k.</summary>
    public static int? SegmentAt(float startAngle)
    {
        var angle = (int)startAngle;
        var measured = angle == 0 ? 0 : angle + 360;
        for (var index = 0; index < SegmentCount; index++)
            if (index * (int)SegmentDegrees == measured) return index;
        return null;
    }

    private void GiveAwardByAngle()
    {
        Prefs.Delete(nextSpinBonusKey);
        Prefs.Save();
        StopTicking();
        if (SegmentAt(_startAngle) is not { } index || index >= Awards.Count)
        {
            Log.Warning($"The prize wheel stopped at {_startAngle} degrees, where it holds no prize.");
            Prefs.Delete(TurningSpinKey);
            return;
        }

        var award = Awards[index].Copy();
        var segment = Segments[index];
        award.RewardMultiplier = IsGemSegment(segment) && segment.Children.FirstOrDefault()?.Get<AwardMultiplier>() is { } label
            ? label.Multiplier
            : 1;
        awardWon = award;
        RewardCoins();
    }

    // ---- Payout --------------------------------------------------------------------------------------------------------

    /// <summary>Pays the prize once by the spin's id, in the same write that marks it paid, so a kill neither loses nor repeats it.</summary>
    private void RewardCoins()
    {
        if (awardWon is not { } award) return;
        // The id was taken when the spin turned, so a start-up that settled the owed gems meanwhile is not paid on top.
        var grant = IsGemFreeSpin ? gemSpinGrant : Prefs.GetString(TurningSpinKey);
        if (grant.Length == 0) grant = $"wheel.spin:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        if (!IsGemFreeSpin) award.rewardAmount *= award.RewardMultiplier;

        Wallet.Credit(grant, () =>
        {
            if (!IsGemFreeSpin && !IsMapCompletionSpin) Prefs.SetInt(claimedSpinsKey, Prefs.GetInt(claimedSpinsKey) + 1);
            var game = InitScript.Instance;
            if (award.isGems && IsGemFreeSpin)
            {
                _currentCoinsAmount = InitScript.Gems;
                rewardAmount = award.rewardAmount;
                game.AddGems(award.rewardAmount, playEffect: true, isFromCheatCode: false);
                EventLogger.ResourceEventAsSource(award.rewardAmount, nameof(ResourceEventItemType.SpinWheel), "Free Spin Wheel Award");
                parts.CurrentCoinsText.Text = $"{InitScript.Gems}";
            }
            else if (award.isGems)
            {
                game.IsSpinWheelGemsAwarded = true;
                game.GemsAwardedAmount += award.rewardAmount;
                _currentCoinsAmount += award.rewardAmount;
                parts.CurrentCoinsText.Text = $"{_currentCoinsAmount}";
            }
            else
            {
                game.AddBoost(award.boostType, 0, award.rewardAmount);
            }

            Prefs.Delete(TurningSpinKey);
            Prefs.Delete(TurningGemSpinKey);
            Prefs.Delete(TurningGemSpinGemsKey);
        });
        gemSpinGrant = "";
        ShowAward(award);
    }

    private void ShowAward(AwardClass award)
    {
        var image = parts.CoinsDeltaImage;
        image.Sprite = award.awardSprite;
        image.Node.Size = AwardSize(award);
        image.Node.Active = true;
        var showsMultiplier = !IsGemFreeSpin && award.RewardMultiplier >= 2;
        parts.finalAwardMultiplierText.Node.Parent?.Active = showsMultiplier;
        if (showsMultiplier) parts.finalAwardMultiplierText.Text = $"x{award.RewardMultiplier}";

        parts.blackCircleImage.Node.Active = parts.beamImage.Node.Active = true;
        parts.beamImage.Node.KillTweens();
        parts.beamImage.Node.RotateBy(-359, BeamTurnSeconds).Eased(Ease.Linear).Loops(-1, LoopKind.Incremental);

        if (InitScript.sound && !award.isGems)
            SoundController.SharedController().soundAudioSourceOneShot.PlayOneShot(SoundController.SharedController().GemsEffectClicp);
        image.Node.Scale = Vector2.Zero;
        image.Node.ScaleTo(1, AwardGrowSeconds).Eased(Ease.OutBack).OnComplete(() =>
        {
            if (IsGemFreeSpin && parts.coinsRewardAmountTxt is { } amount)
            {
                image.Node.Find("CoinsAmoutImg")?.Active = true;
                amount.Text = $"x{award.rewardAmount}";
            }

            SetButtonText("LuckySpin_Claim");
            EnableStopButton(true);
            parts.buyButton.Active = false;
        });
    }

    /// <summary>Boosters are drawn at sizes of their own; a kind without one is left out.</summary>
    private static Vector2 AwardSize(AwardClass award) => award.isGems
        ? new(185, 163)
        : award.boostType switch
        {
            BoostType.Packages or BoostType.Stripes or BoostType.Colorful_bomb => new(185, 185),
            BoostType.Bomb or BoostType.Random_color => new(219, 208),
            BoostType.Hand => new(219, 177),
            BoostType.HorizontalRemove => new(213, 220),
            BoostType.VerticalRemove => new(262, 217),
            _ => Vector2.Zero,
        };

    private void Claim()
    {
        parts.CoinsDeltaImage.Node.Active = parts.beamImage.Node.Active = false;
        parts.beamImage.Node.KillTweens();
        awardWon = null;
        if (!IsGemFreeSpin) CheckFreeSpinStatus.OnMap?.StopButtonAnimation();
        else InitScript.Instance.CanvasPell.FindDeep(nameof(FreeCurrencyTutorial))?.Get<FreeCurrencyTutorial>()?.OnClickClaim();

        if (OnClosedFortuneWheel is not null) RunClosedCallback();
        else if (isActive) Reset();
        Shared<LevelsMap>.Current?.PlayAddGemsAnimation();
        LeaderboardData.IsBackTouchDisable = false;
    }

    /// <summary>The caller's continuation runs once, however the panel ends.</summary>
    private void RunClosedCallback()
    {
        var callback = OnClosedFortuneWheel;
        OnClosedFortuneWheel = null;
        if (callback is not null) Guard.Run(callback);
        isClosing = true;
    }

    // ---- Multipliers ---------------------------------------------------------------------------------------------------

    private static bool IsGemSegment(Node segment) => segment.Name.Contains("Coin", StringComparison.Ordinal);

    private void SetMultiplier(int multiplier, Node segment)
    {
        var label = segment.Children.FirstOrDefault()?.Get<AwardMultiplier>();
        if (label is null)
        {
            var made = Templates.Create("2XText");
            segment.Add(made);
            label = made.Require<AwardMultiplier>();
        }

        if (label.SetMultiplier(multiplier) == 1) label.Node.Destroy();
    }

    /// <summary>A bonus spin: the k-th gem segment gets the k-th multiplier of the settings, doubled by the doubler.</summary>
    private void ImplementSpecialXItems()
    {
        if (Data.PrizeWheelPrizeModifier is not { } options) return;
        var doubling = PrizeWheelDoublerPopup.IsWheelDoublerPurchased() ? 2 : 1;
        var gems = Segments.Where(IsGemSegment).ToList();
        for (var k = 0; k < gems.Count && k < options.multipliers.Count; k++) SetMultiplier(options.multipliers[k] * doubling, gems[k]);
    }

    private void ImplementMultiplierItems(int multiplier)
    {
        foreach (var segment in Segments.Where(IsGemSegment)) SetMultiplier(multiplier, segment);
    }

    private void CheckForPrizeWheelDoubler()
    {
        if (PrizeWheelDoublerPopup.IsWheelDoublerPurchased())
        {
            ImplementMultiplierItems(2);
        }
        else if (canShowExtraPopups)
        {
            var count = Prefs.GetInt(prizeWheelDoublerConditionMetKey) + 1;
            Prefs.SetInt(prizeWheelDoublerConditionMetKey, count);
            Prefs.Save();
            var frequency = Data.PrizeWheelDoublerFrequency;
            if (frequency >= 1 && count % frequency == 0)
            {
                shouldMuteTickingSound = true;
                var offer = PopupManager.SharedManager().CreatePrizeWheelDoublerPopup().Require<PrizeWheelDoublerPopup>();
                offer.Init(() => shouldMuteTickingSound = false);
                offer.OnPurchaseComplete += OnPrizeWheelDoublerPurchaseComplete;
            }
        }

        canShowExtraPopups = true;
    }

    // ---- The waiting view ----------------------------------------------------------------------------------------------

    private void ShowTimerOnSpinWheel()
    {
        var headline = LocalizationController.GetTranslation("FortuneWheelManager_ComebackText1");
        if (Data.CanShowPremiumSpin) headline += " " + LocalizationController.GetTranslation("FortuneWheelManager_ComebackText2");
        parts.comeBackText.Text = headline ?? "";
        parts.FreeTurnButton.Active = parts.NextTurnTimerWrapper.Active = false;
        SetSpinWheelTextStatus(true, shown =>
        {
            if (shown) ShowRemainigTime();
        });
        parts.blackCircleImage.Node.Active = true;
        ShowBuyButton();
    }

    private void SetSpinWheelTextStatus(bool visible, Action<bool>? callback)
    {
        var buyText = FindDeepChildTransform.FindChildTransform(Node, "BuySpinText");
        var nextText = FindDeepChildTransform.FindChildTransform(Node, "NextFreeTurnText");
        if (buyText is null || nextText is null || Data.PrizeWheelPrizeModifier is not { } options)
        {
            Guard.Run(callback, false);
            return;
        }

        var best = options.titleX * (PrizeWheelDoublerPopup.IsWheelDoublerPurchased() ? 2 : 1);
        buyText.Require<Label>().Text =
            $"{LocalizationController.GetTranslation("Or Spin Again and Win up to")} {best}{LocalizationController.GetTranslation("x the Prize!")}";
        buyText.Active = nextText.Active = parts.decreaseTimeButton.Active = visible;
        buyText.Active &= Data.CanShowPremiumSpin;
        parts.buyButtonText.Text = $"{options.gemsToPurchaseSpin}";
        parts.decreaseTimeText.Text = $"{options.gemsToHalfTime}";
        parts.comeBackText.Node.Active = visible;
        Guard.Run(callback, true);
    }

    private void ShowRemainigTime()
    {
        HideRemaingTime();
        Every(0, 1, StartTimer);
    }

    private void HideRemaingTime() => CancelCalls(StartTimer);

    private void StartTimer()
    {
        var remaining = _nextFreeTurnTime - CustomDateTime.Now;
        parts.NextFreeTurnText.Text = $"{LocalizationController.GetTranslation("Next Free Spin")}\n<color=#FFD201FF>"
            + $"{Countdown(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining, " : ")}</color>\n"
            + LocalizationController.GetTranslation("DECREASE TIME BY 50%:");
        if (remaining > TimeSpan.Zero) return;
        HideRemaingTime();
        SpinWheelPurchaseSuccess();
    }

    private void ShowBuyButton() => parts.buyButton.Active = Data.CanShowPremiumSpin;

    private void ReduceNextFreeTimeByHalf()
    {
        var now = CustomDateTime.Now;
        var half = (_nextFreeTurnTime - now).Ticks / 2;
        _nextFreeTurnTime = (ReadTicks(NEXT_FREE_TURN_TIME_NAME) ?? now) - TimeSpan.FromTicks(half);
        StoreTicks(NEXT_FREE_TURN_TIME_NAME, _nextFreeTurnTime);
        Prefs.Save();
        RemoveNotification();
        SetNextFreeTime(true);
        ShowRemainigTime();
    }

    // ---- Balance, lights and sound -------------------------------------------------------------------------------------

    private void UpdateCoinsAmount()
    {
        countDownTime += Time.Delta;
        if (countDownTime < CountDownSeconds)
        {
            var shown = _previousCoinsAmount + (_currentCoinsAmount - _previousCoinsAmount) * 2 * countDownTime;
            parts.CurrentCoinsText.Text = $"{(int)shown}";
            return;
        }

        countDownTime = -1;
        _previousCoinsAmount = _currentCoinsAmount;
        parts.CurrentCoinsText.Text = $"{_currentCoinsAmount}";
    }

    private void HideCoinsDelta() => parts.DeltaCoinsText.Node.Active = false;

    private void HideAwardTexts() =>
        parts.CoinsDeltaImage.Node.Active = parts.DeltaCoinsText.Node.Active = parts.youWonText.Node.Active = false;

    private void BlinkLights()
    {
        lightsIndex = 1 - lightsIndex;
        parts.lightsOffImage.Sprite = Sprite.Load(lightsOffSprites[lightsIndex]);
    }

    private void StartTicking(float period)
    {
        CancelCalls(Tick);
        Every(0, period, Tick);
    }

    private void StopTicking()
    {
        CancelCalls(Tick);
        parts.audioSource.Stop();
    }

    private void Tick()
    {
        parts.audioSource.Mute = shouldMuteTickingSound;
        parts.audioSource.Play();
    }

    private void SetButtonText(string key) =>
        parts.FreeTurnButton.FindDeep("Text")?.Require<Label>().Text = LocalizationController.GetTranslation(key) ?? "";

    /// <summary>An interstitial may follow the wheel, at the levels and pace that the settings give it.</summary>
    private static void CheckToShowAds()
    {
        if (Shared<LevelManager>.Current is not { } level || Shared<DefaultData>.Current is not { } data) return;
        var current = level.currentLevel;
        var start = data.GetShowAdAfterLevel(AdsLocation.SpinWheel, current);
        var frequency = data.GetFrequency(AdsLocation.SpinWheel, current);
        var played = LevelsMap.GetMaximumUnlockedLevel() - start + 1;
        if (data.IsValidLocationToShowAd(AdsLocation.SpinWheel, current) && played > 0 && frequency != 0 && played % frequency == 0)
            InitScript.Instance.ShowAds();
    }

    // ---- Stored moments ------------------------------------------------------------------------------------------------

    /// <summary>A moment stored as its tick count; text that is not one, or lies outside the calendar, counts as absent.</summary>
    public static DateTime? ReadTicks(string key) =>
        long.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
        && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
        && new DateTime(ticks, DateTimeKind.Local) is var moment && StoredMoment.IsInRange(moment)
            ? moment
            : null;

    private static void StoreTicks(string key, DateTime moment) =>
        Prefs.SetString(key, moment.Ticks.ToString(CultureInfo.InvariantCulture));
}
