namespace Plumora.Game.LiveOps;

// The life of the panel: what opening, each frame and closing do, and its balance, lights and ticking.
public sealed partial class FortuneWheelManager
{
    protected override void OnCreated()
    {
        notificationMsg = LocalizationController.GetTranslation("Your free spin is ready!") ?? "";
        ShowBalance();
    }

    protected override void OnEnabled() => Reset();

    /// <summary>The clock under the wheel counts down to the next free spin, once there are free spins to wait for.</summary>
    private bool ShowsFreeSpinWait => !IsGemFreeSpin && CheckFreeSpinStatus.FreeSpinsBegun;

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
        ShowBalance();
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
        ShowBalance();
        _turnCost = SpinCost;
        SetButtonText("Stop");
        parts.FreeTurnButton.Active = true;
        parts.NextTurnTimerWrapper.Active = ShowsFreeSpinWait;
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

    // ---- Balance, lights and sound -------------------------------------------------------------------------------------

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
}
