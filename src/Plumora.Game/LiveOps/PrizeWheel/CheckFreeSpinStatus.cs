namespace Plumora.Game.LiveOps;

/// <summary>
/// The map's spin button: it pulses while a free spin is ready, and when the game is put away with a spin ready it leaves a
/// reminder for five minutes later. Its period after a spin is its own and does not follow the wheel's growing wait.
/// </summary>
public sealed class CheckFreeSpinStatus : Component
{
    public const int reminderNotificationId = 1123;
    public const int reminderNotificationTime = 300;
    public const string reminderNotificationMsg = "Oops! You forgot to spin the wheel!";
    private const float InitDelay = 1;

    public int _timerMaxHours = 24, _timerMaxMinutes, _timerMaxSeconds;
    public int _timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds;
    public DateTime _nextFreeTurnTime;
    public bool isSpinAvailable;

    /// <summary>The one on the map's right-hand column, while it is there.</summary>
    public static CheckFreeSpinStatus? OnMap =>
        MapUIController.SharedController()?.GetRightSideUIGameObject(RightSideUIEnum.SpinWheel)?.Get<CheckFreeSpinStatus>();

    private static int NextLevel => LevelsMap.GetMaximumUnlockedLevel() + 1;

    private static int IntroductionLevel => DefaultData.SharedData().LuckySpinActivatorLevel;

    /// <summary>Free spins come once the wheel is introduced; a spin bought or given before then has no free one to wait for.</summary>
    public static bool FreeSpinsBegun => NextLevel >= IntroductionLevel;

    /// <summary>The last level to win before free spins begin.</summary>
    public static int LevelBeforeFreeSpins => IntroductionLevel - 1;

    public void CheckFreeSpinAvailibilty()
    {
        if (NextLevel == IntroductionLevel && !InitScript.Instance.IsSpinWheelTutorialShown()) StartButtonAnimation();
        else if (NextLevel >= IntroductionLevel - 1) CheckStatus();
    }

    public void CheckStatus()
    {
        if (FortuneWheelManager.ReadTicks(FortuneWheelManager.LAST_FREE_TURN_TIME_NAME) is { } last)
        {
            _nextFreeTurnTime = last + new TimeSpan(_timerMaxHours, _timerMaxMinutes, _timerMaxSeconds);
            var remaining = _nextFreeTurnTime - CustomDateTime.Now;
            (_timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds) = ((int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
            if (remaining > TimeSpan.Zero) return;
        }

        StartButtonAnimation();
    }

    public void StartButtonAnimation()
    {
        if (Shared<DefaultData>.Current is null || NextLevel < IntroductionLevel)
        {
            StopButtonAnimation();
            return;
        }

        isSpinAvailable = true;
        Node.Get<ButtonAnimations>()?.StartAnimation();
    }

    public void StopButtonAnimation()
    {
        isSpinAvailable = false;
        Node.Get<ButtonAnimations>()?.StopAnimation();
    }

    /// <summary>Put away with a spin ready, the game reminds the player; back in the game, the reminder goes.</summary>
    public void OnAppPaused(bool paused)
    {
        RemoveNotification();
        if (!paused || !isSpinAvailable) return;
        var text = DefaultData.SharedData().FortuneWheelReminderMsg;
        AddNotificationForSpinBtnAndroid(reminderNotificationTime, string.IsNullOrEmpty(text) ? reminderNotificationMsg : text,
            reminderNotificationId);
    }

    public void RemoveNotification()
    {
        if (PushNotificationPopup.IsNotificationAccepted()) CustomNotificationsController.CancelNotification(reminderNotificationId);
    }

    public void AddNotificationForSpinBtnAndroid(int seconds, string message, int id) =>
        NotificationsController.AddNotificationAndroid(seconds, message, id);

    protected override void OnEnabled()
    {
        if (DefaultData.SharedData().IsDownloadSuccessful()) After(InitDelay, Init);
        else WaitingForSettings<CheckFreeSpinStatus>.Add(this);
    }

    /// <summary>The settings have been read: every spin button that waited for them checks its spin.</summary>
    internal static void OnSettingsRead() =>
        WaitingForSettings<CheckFreeSpinStatus>.Release(static button => button.OnDataDownloadComplete(true));

    protected override void OnDisabled() => WaitingForSettings<CheckFreeSpinStatus>.Remove(this);

    private void OnDataDownloadComplete(bool success) => Init();

    private void Init()
    {
        if (InitScript.Instance.IsSpinWheelTutorialShown()) CheckStatus();
    }
}
