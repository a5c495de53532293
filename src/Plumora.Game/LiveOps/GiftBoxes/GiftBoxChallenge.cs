using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>
/// Three gift boxes on the map, ahead of the player, for as long as a weekly window is open: purple (1), green (2) and
/// blue (3). Reaching a box's level opens it; taking the blue one, or the end of the countdown, ends the window's challenge.
/// The two level-up challenges are this one mechanism over their own keys; each decides when its window opens.
/// </summary>
public abstract class GiftBoxChallenge : Component
{
    public const int BoxCount = 3;
    public const string BoxTemplate = "Pell/GiftBox";

    /// <summary>How far ahead of the highest won level each box opens.</summary>
    private static readonly int[] LevelsAhead = [3, 9, 21];

    private static readonly string[] BoxPictures = ["Boxes/giftbox_purple", "Boxes/giftbox_green", "Boxes/giftbox_blue"];

    private const int ShakeFirst = 1;
    private const float ShakeAmount = 0.3f;
    private const float ShakeSeconds = 0.5f;

    private readonly Node?[] boxes = new Node?[BoxCount];
    private int TimerTotalSeconds;

    public bool isLevelUpChallengeEnable;
    public int HassClearedXXLevels;
    public string? StartingDayOnServer;
    public int StartingHourOnServer;
    public int HoursDurationOnServer;

    /// <summary>The level in play when the boxes' levels were chosen.</summary>
    public int currentLevel;

    /// <summary>The countdown of the tick in progress; empty between ticks.</summary>
    public string timerString { get; private set; } = "";

    /// <summary>The box objects exist in this run of the game.</summary>
    public bool IsGiftBoxesPlaced { get; private set; }

    internal abstract GiftBoxKeys Keys { get; }

    /// <summary>For the log and the analytics.</summary>
    internal abstract string ChallengeName { get; }

    protected static int M => LevelsMap.GetMaximumUnlockedLevel();

    protected static DateTime Now => CustomDateTime.Now;

    protected DayOfWeek? StartDay => WeeklyStart.Parse(StartingDayOnServer);

    /// <summary>The start of this week's window: today at its hour when today is its day, else its next day.</summary>
    protected DateTime ThisWeeksStart(DateTime now) =>
        WeeklyStart.AtHour(now.DayOfWeek == StartDay ? now.Date : WeeklyStart.NextAfterToday(now, StartDay!.Value), StartingHourOnServer);

    /// <summary>The start of the next window still ahead: today's while its hour has not come, else its next day's.</summary>
    protected DateTime UpcomingStart(DateTime now)
    {
        var isToday = now.DayOfWeek == StartDay && now.Hour < StartingHourOnServer;
        return WeeklyStart.AtHour(isToday ? now.Date : WeeklyStart.NextAfterToday(now, StartDay!.Value), StartingHourOnServer);
    }

    /// <summary>The start of the window on its next day, one to seven days after today.</summary>
    protected DateTime NextWeeksStart(DateTime now) =>
        WeeklyStart.AtHour(WeeklyStart.NextAfterToday(now, StartDay!.Value), StartingHourOnServer);

    /// <summary>The switch is on and the player has won more levels than the gate.</summary>
    public bool IsEligible => isLevelUpChallengeEnable && HassClearedXXLevels >= 1 && M + 1 > HassClearedXXLevels;

    /// <summary>A known weekday, an hour from 1 to 23 (0 counts as no settings) and a length.</summary>
    public bool IsValidDataDownloadFromServer() =>
        StartDay is not null && StartingHourOnServer is > 0 and < 24 && HoursDurationOnServer > 0;

    public bool HasStarted => Prefs.GetInt(Keys.Started) == 1;

    public bool IsFinished => Prefs.GetInt(Keys.Finished) == 1;

    /// <summary>The boxes wait on the map for the player.</summary>
    public bool IsChallengeRunning => HasStarted && !IsFinished;

    /// <summary>Seconds until the window of the placed boxes closes; 0 while no boxes are out.</summary>
    public int SecondsLeft()
    {
        if (!IsChallengeRunning) return 0;
        var period = Prefs.GetInt(Keys.FrozenHours) * 3600;
        return Math.Clamp(period - WeeklyStart.SecondsBetween(WeeklyStart.Read(Keys.Start) ?? Now, Now), 0, period);
    }

    /// <summary>The opening of the next window that is still ahead, as far as one has been planned.</summary>
    public DateTime? NextOpening() =>
        new[] { Keys.Start, Keys.NextStart }.Select(WeeklyStart.Read).FirstOrDefault(moment => moment > Now);

    public bool IsPrizeBoxesShifted() => Prefs.GetInt(Keys.Shifted) == 1;

    public bool IsBoxAvailable(int box) => box is >= 1 and <= BoxCount && Prefs.GetInt(Keys.Available[box - 1]) == 1;

    public bool IsBoxClaimed(int box) => box is >= 1 and <= BoxCount && Prefs.GetInt(Keys.Claimed[box - 1]) == 1;

    public bool IsPurpleGiftBoxAvailable() => IsBoxAvailable(1);

    public bool IsGreenGiftBoxAvailable() => IsBoxAvailable(2);

    public bool IsBlueGiftBoxAvailable() => IsBoxAvailable(3);

    public bool isPurpleGiftBoxClaimed() => IsBoxClaimed(1);

    public bool isGreenGiftBoxClaimed() => IsBoxClaimed(2);

    public bool isBlueGiftBoxClaimed() => IsBoxClaimed(3);

    /// <summary>The levels at which the purple, green and blue box open, joined by commas; empty when none is placed.</summary>
    public string GetGiftBoxesIndex() => Prefs.GetString(Keys.BoxList);

    /// <summary>The level at which box <paramref name="box"/> opens; 0 when none is stored.</summary>
    public int GetBoxLevelNumber(int box) =>
        GetGiftBoxesIndex().Split(',').ElementAtOrDefault(box - 1) is { } text
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? level
            : 0;

    /// <summary>The box on the map, if it stands there in this run.</summary>
    public Node? BoxObject(int box) => boxes[box - 1].OrNull();

    /// <summary>Marks a taken box; the blue one ends the window's challenge.</summary>
    public void SetGiftBoxesClaimedPrefs(int box)
    {
        if (box is < 1 or > BoxCount) return;
        SetFlag(Keys.Claimed[box - 1], 1);
        if (box != BoxCount) return;
        ResetChallenge();
        SetFlag(Keys.Finished, 1);
    }

    /// <summary>Takes a box off the map. The blue one takes the whole challenge with it, until next week's window.</summary>
    public void HideGiftBox(int box)
    {
        if (!IsBoxAvailable(box)) return;
        SetFlag(Keys.Available[box - 1], 0);
        boxes[box - 1].OrNull()?.Destroy();
        boxes[box - 1] = null;
        if (box != BoxCount) return;

        CancelCalls(StartTimerForGiftBox);
        Prefs.SetString(Keys.Start, Prefs.GetString(Keys.NextStart));
        Prefs.Save();
        ResetChallenge();
    }

    /// <summary>Removes the boxes and forgets them. What was claimed, and the window, stay.</summary>
    public void ResetChallenge()
    {
        for (var box = 1; box <= BoxCount; box++) HideGiftBox(box);
        OnReset();
        Prefs.Delete(Keys.Started);
        SetFlag(Keys.Placed, 0);
        IsGiftBoxesPlaced = false;
        SetFlag(Keys.Shifted, 0);
        Prefs.Delete(Keys.BoxList);
        Prefs.Save();
    }

    /// <summary>Notes how far ahead of the player a box stands, so that a sign-in that brings progress moves it along.</summary>
    public void SetMyLevelDifference(int box)
    {
        if (!IsChallengeRunning || !IsBoxAvailable(box) || BoxObject(box)?.Get<GiftBoxInfo>() is not { } info) return;
        info.MyLevelFromCurrentLevel = GetBoxLevelNumber(box) - (M + 1);
    }

    /// <summary>A sign-in may have brought progress from another device: the boxes catch up with the account's level.</summary>
    public void RePositionGiftBoxes()
    {
        var server = ServerController.SharedController();
        if (server.IsLoggedIn()) server.GetMyLastLevelOnServer(RePositionGiftBoxes);
    }

    /// <summary>After a sign-in that put the player further on, moves each box so that it keeps its distance, once a window.</summary>
    public void RePositionGiftBoxes(int lastLevelOnServer)
    {
        if (InitScript.Instance.LocalCurrentLevel >= lastLevelOnServer) return;
        var current = M + 1;
        var levels = new int[BoxCount];
        for (var box = 1; box <= BoxCount; box++)
        {
            if (!IsBoxAvailable(box) || BoxObject(box) is not { } node) continue;
            levels[box - 1] = node.Require<GiftBoxInfo>().MyLevelFromCurrentLevel + current;
            node.LocalPosition = BoxPlace(levels[box - 1] + 1);
        }

        var list = string.Join(",", levels.Select(level => level.ToString(CultureInfo.InvariantCulture)));
        Prefs.SetString(Keys.BoxList, IsBlueGiftBoxAvailable() ? list + "," : list);
        SetFlag(Keys.Shifted, 1);
    }

    /// <summary>Inside an open window: places the boxes, or brings back those still standing after a restart, and counts down.</summary>
    protected void StartPlaceGiftBoxes()
    {
        if (!Prefs.Has(Keys.BoxList))
        {
            SetBoxesIndex();
            PlaceLevelUpChallengeGiftBoxes();
            SetFlag(Keys.Placed, 1);
            SetFlag(Keys.Started, 1);
        }
        else if (IsChallengeRunning && !IsGiftBoxesPlaced)
        {
            PlaceLevelUpChallengeGiftBoxes();
        }

        if (IsChallengeRunning && IsGiftBoxesPlaced) ShowTimerForGiftBox();
    }

    /// <summary>
    /// Back from a pause, the boxes' countdown is read again from the clock at once, so that no frame shows the time left before
    /// the pause; one that ran out meanwhile ends as its last tick would. The window itself is looked at a second later.
    /// </summary>
    internal void RecountAfterPause()
    {
        if (!IsChallengeRunning || !IsGiftBoxesPlaced) return;
        if (SecondsLeft() > 0)
        {
            ShowTimerForGiftBox();
            return;
        }

        TimerTotalSeconds = 0;
        StartTimerForGiftBox();
    }

    /// <summary>Copies the window's settings into its keys, as the next window and the running one's end follow them.</summary>
    protected void StoreSettingsCopy()
    {
        Prefs.SetInt(Keys.Hours, HoursDurationOnServer);
        Prefs.SetString(Keys.Day, StartingDayOnServer);
        Prefs.SetInt(Keys.Hour, StartingHourOnServer);
        Prefs.Save();
    }

    /// <summary>Keeps the length the window had when it began, for the countdown of its boxes.</summary>
    protected void FreezeSettingsCopy()
    {
        Prefs.SetInt(Keys.FrozenHours, Prefs.GetInt(Keys.Hours));
        Prefs.SetString(Keys.FrozenDay, Prefs.GetString(Keys.Day));
        Prefs.SetInt(Keys.FrozenHour, Prefs.GetInt(Keys.Hour));
        Prefs.Save();
    }

    /// <summary>A first start clears what an earlier installation left scheduled; that must come before a window's notifications.</summary>
    protected static void ReadyNotifications() => NotificationsController.SharedController();

    protected static void SetFlag(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>What a challenge clears of its own when its boxes are reset.</summary>
    protected virtual void OnReset() { }

    protected override void OnDestroyed() => CancelCalls();

    private void SetBoxesIndex()
    {
        var won = M;
        currentLevel = won + 1;
        Prefs.SetString(Keys.BoxList, string.Join(",", LevelsAhead.Select(ahead => (won + ahead).ToString(CultureInfo.InvariantCulture))));
        Prefs.Save();
    }

    private void PlaceLevelUpChallengeGiftBoxes()
    {
        var started = HasStarted;
        Log.Info($"PlaceLevelUpChallengeGiftBoxes : {GetBoxLevelNumber(1)} : {GetBoxLevelNumber(2)} : {GetBoxLevelNumber(3)}");
        for (var box = 1; box <= BoxCount; box++)
        {
            if (started == IsBoxAvailable(box) && GetBoxLevelNumber(box) > 0) PlaceGiftBox(box, GetBoxLevelNumber(box) + 1);
        }

        IsGiftBoxesPlaced = true;
        ShowTimerForGiftBox();
    }

    private void PlaceGiftBox(int box, int level)
    {
        var game = InitScript.Instance;
        if (game.LevelsTransform.OrNull()?.Parent is not { } map) return;
        boxes[box - 1].OrNull()?.Destroy();

        var node = map.Add(Templates.Create(BoxTemplate));
        node.LocalPosition = BoxPlace(level);
        var info = node.Require<GiftBoxInfo>();
        info.Show(box, BoxPictures[box - 1], () =>
        {
            SoundController.SharedController().PlayButtonClickSound();
            game.giftBoxPopUpManager.EnableGiftBoxInfoPopUp(box);
        });
        info.MyLevelNumber = level;
        boxes[box - 1] = node;

        SetFlag(Keys.Available[box - 1], 1);
        node.Require<GiftBoxInfo>().Every(ShakeFirst, ShakeFirst, () => Shake(box));
        SetMyLevelDifference(box);
        SetFlag(Keys.Claimed[box - 1], 0);
    }

    /// <summary>The box and its countdown stand beside their level's node, where they cover nothing else on the map.</summary>
    private static Vector2 BoxPlace(int level) => MapFreeSpot.Beside(level, GiftBoxInfo.HalfSize,
        other => InitScript.Instance.LevelsTransform.LocalPosition + MapLevelInfoPicker.Instance.GetPosition(other));

    private void Shake(int box)
    {
        if (IsBoxAvailable(box) && BoxObject(box)?.Children.FirstOrDefault() is { } picture) picture.Punch(ShakeAmount, ShakeSeconds);
    }

    private void ShowTimerForGiftBox()
    {
        var period = Prefs.GetInt(Keys.FrozenHours) * 3600;
        var start = WeeklyStart.Read(Keys.Start) ?? Now;

        // A clock set back must not lengthen the window past its own length.
        TimerTotalSeconds = Math.Min(period, period - WeeklyStart.SecondsBetween(start, Now));
        if (TimerTotalSeconds <= 0) return;
        CancelCalls(StartTimerForGiftBox);
        Every(1, 1, StartTimerForGiftBox);
        StartTimerForGiftBox();
    }

    private void StartTimerForGiftBox()
    {
        var seconds = Math.Max(0, TimerTotalSeconds--);
        timerString = TimeLeft.Clock(seconds);
        for (var box = 1; box <= BoxCount; box++)
        {
            if (IsBoxAvailable(box)) BoxObject(box)?.FindDeep("Timer")?.Get<Label>()?.Text = timerString;
        }

        InitScript.Instance.giftBoxPopUpManager.ShowChallengeTimer(this, timerString);
        timerString = "";
        if (seconds > 0) return;

        CancelCalls(StartTimerForGiftBox);
        for (var box = 1; box <= BoxCount; box++) HideGiftBox(box);
    }
}
