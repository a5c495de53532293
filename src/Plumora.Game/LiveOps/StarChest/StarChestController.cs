namespace Plumora.Game.LiveOps;

public enum ChestColorType
{
    Purple,
    Green,
    Blue,
}

/// <summary>
/// The star chest on the map: every newly won star goes in, and a full chest opens for a prize set, then starts again with
/// the stars beyond its target, a larger target and the next colour. Purchases can double the stars for a day.
/// </summary>
public sealed class StarChestController
{
    public const int bonusMultiplier = 2;
    public const int bonusDuration = 86400;
    public const int DefaultTarget = 20;

    private const string starChestPrefs = "scp_)*!^@(#$)!@^%";
    private const string targetStarsCountPrefs = "sttscp)(*!@#$%^&*()_";
    private const string chestWonCounterPrefs = "cwcp)#$%^&*(!@#)_+";
    private const string firstPrizeRecievedPref = "scfprp_)#%^*()_+";
    private const string prizesRotateCounterPref = "scprcp+@#$&*()!!!)";
    private const string chestWonTutorialPrefs = "cwftp#$%bnh?><";
    private const string bonusTimeKey = "Zub_Star_Chest_Bonus_Time";
    private const string PrizeGrantPrefix = "StarChestPrize:";
    private const float FillSeconds = 0.15f;

    private int lastLevel = -1;
    private int lastStars = -1;
    private int target = DefaultTarget;

    /// <summary>A full chest stopped the walk to the next level, and is still to be opened.</summary>
    public bool IsHoldingWalk;

    /// <summary>The chest's lesson showed as it stopped the walk, and so points the player at it.</summary>
    private bool isLessonOfHold;

    /// <summary>The chest's settings; null until the settings are read, and without a block the chest is off.</summary>
    public StarChestInfo? infoObject;

    public ChestColorType currentType;
    public StarChestPopupType currentPopupType;

    public static ref int lastPlayedLvl => ref SharedController().lastLevel;

    public static ref int starsEarned => ref SharedController().lastStars;

    public static ref int TargetStarsToOpenChest => ref SharedController().target;

    public static StarChestController SharedController() => App.State<StarChestController>();

    /// <summary>The chest's button in the right column of the map.</summary>
    public StarChestIcon? Icon => Scene.Find<StarChestIcon>(includeInactive: true);

    /// <summary>The prize sets, in the order of their numbers.</summary>
    public List<StarChestPrizes> prizesList { get; private set; } = [];

    public void OnDefaultDataDownloadComplete()
    {
        infoObject = DefaultData.SharedData().GetStarChestInfo();
        if (infoObject is null)
        {
            Icon?.Node.Active = false;
            return;
        }

        if (!Prefs.Has(targetStarsCountPrefs))
        {
            Prefs.SetInt(targetStarsCountPrefs, infoObject.InitialTargetStars < 1 ? DefaultTarget : infoObject.InitialTargetStars);
            Prefs.Save();
        }

        target = Math.Max(1, Prefs.GetInt(targetStarsCountPrefs));
        UpdateProgress(null);
        CheckStarChestStatus(null);
        if (IsStarChestActive()) SetChestImageOnMap();
        Icon?.Node.Active = IsStarChestActive();
    }

    public bool IsStarChestActive() => infoObject is { IsStarChestActive: true };

    public bool IsChestReadyToOpen() => IsStarChestActive() && GetProgress() >= 1;

    public int GetStars() => Prefs.GetInt(starChestPrefs);

    public void AddStars(int starsCount) => SetStars(GetStars() + Math.Max(0, starsCount));

    public static void SetStars(int starsCount)
    {
        Prefs.SetInt(starChestPrefs, Math.Max(0, starsCount));
        Prefs.Save();
    }

    public float GetProgress() => (float)GetStars() / Math.Max(1, target);

    public string GetProgressText() => $"{GetStars()}/{target}";

    /// <summary>Fills the icon's bar from empty to the progress, then writes the count.</summary>
    public void UpdateProgress(Action? callback)
    {
        if (Icon is not { } icon)
        {
            Guard.Run(callback);
            return;
        }

        icon.starImage.Active = true;
        icon.progressImage.FillAmount = 0;
        icon.progressImage.FillTo(Math.Min(1, GetProgress()), FillSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            if (!IsChestReadyToOpen()) icon.progressText.Text = GetProgressText();
            Guard.Run(callback);
        });
    }

    /// <summary>Stars won on a level that are still to fly in are not shown yet: the flight counts them in.</summary>
    public void ShowCountBeforeFlight()
    {
        var pending = lastStars > 0 ? lastStars : 0;
        if (Icon is not { } icon || pending == 0)
        {
            UpdateProgress(null);
            CheckStarChestStatus(null);
            return;
        }

        var shown = Math.Max(0, GetStars() - pending);
        icon.SetReady(shown >= target);
        icon.progressImage.FillAmount = Math.Min(1, (float)shown / Math.Max(1, target));
        icon.progressText.Text = shown >= target ? Localization.Get("Open") ?? "" : $"{shown}/{target}";
    }

    /// <summary>A full chest beats and reads "Open"; the callback is told whether it is full.</summary>
    public void CheckStarChestStatus(Action<bool>? callback)
    {
        var isReady = GetProgress() >= 1;
        if (Icon is { } icon)
        {
            icon.SetReady(isReady);
            icon.progressText.Text = isReady ? Localization.Get("Open") ?? "" : GetProgressText();
        }

        Guard.Run(callback, isReady);
    }

    /// <summary>Counts the label up as each flying star arrives; a chest that reads "Open" keeps saying so.</summary>
    public void UpdateProgressText(int increment)
    {
        if (Icon is not { } icon || icon.IsReady) return;
        var shown = int.TryParse(icon.progressText.Text.Split('/')[0], System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var count) ? count : GetStars();
        icon.progressText.Text = $"{shown + increment}/{target}";
    }

    public void IncreamentTargetStarsToOpenChest(int starsCount)
    {
        var most = infoObject?.MaximumTargetStars ?? target;
        Prefs.SetInt(targetStarsCountPrefs, Math.Max(1, Math.Min(target + starsCount, most)));
        Prefs.Save();
        target = Prefs.GetInt(targetStarsCountPrefs);
    }

    public void IncreamentWonCounter()
    {
        Prefs.SetInt(chestWonCounterPrefs, Prefs.GetInt(chestWonCounterPrefs) + 1);
        Prefs.Save();
    }

    public int GetWonCounter() => Prefs.GetInt(chestWonCounterPrefs) % Enum.GetValues<ChestColorType>().Length;

    public void SetChestImageOnMap()
    {
        currentType = (ChestColorType)GetWonCounter();
        Icon?.chestImage.Sprite = Sprite.Load(ChestSprite("icon"));
    }

    public string ChestSprite(string use) => $"StarChest/{currentType.ToString().ToLowerInvariant()}_{use}";

    /// <summary>The prize set that the chest being opened gives, without committing to it.</summary>
    public (StarChestPrizes? Prize, int Index) PeekPrize()
    {
        prizesList = [.. DefaultData.SharedData().GetStarChestPrizesList().OrderBy(prize => prize.orderToShow)];
        if (prizesList.Count == 0) return (null, -1);
        if (Prefs.GetInt(firstPrizeRecievedPref) != 1) return (prizesList[0], 0);

        // The first set is given once; the rest take turns, and a single set is given again.
        if (prizesList.Count == 1) return (prizesList[0], 0);
        var turn = Prefs.GetInt(prizesRotateCounterPref) % prizesList.Count;
        var index = turn == 0 ? 1 : turn;
        return (prizesList[index], index);
    }

    /// <summary>The rotation moves on only when a prize is actually claimed, so quitting on the way skips nothing.</summary>
    private void CommitPrize(int index)
    {
        if (Prefs.GetInt(firstPrizeRecievedPref) != 1) Prefs.SetInt(firstPrizeRecievedPref, 1);
        else SetPrizesRotateCounter(index + 1);
        Prefs.Save();
    }

    public void GetAchivedPrizeObject(Action<StarChestPrizes?, int> callback)
    {
        var (prize, index) = PeekPrize();
        Guard.Run(callback, prize, index);
    }

    public void SetPrizesRotateCounter(int counter) => Prefs.SetInt(prizesRotateCounterPref, counter);

    /// <summary>
    /// Opens the chest: the prize is paid once under the number of this chest, and the chest starts again, in one write.
    /// </summary>
    public void OpenChest()
    {
        var (prize, index) = PeekPrize();
        var chest = Prefs.GetInt(chestWonCounterPrefs);
        if (prize is not null)
        {
            var boosters = prize.boostersList.Where(booster => booster.boostCount > 0)
                .GroupBy(booster => booster.boostType).ToDictionary(group => group.Key, group => group.Sum(booster => booster.boostCount));
            if (Wallet.Credit(PrizeGrantPrefix + chest, prize.gems, boosters, prize.lives) && prize.gems > 0)
                EventLogger.ResourceEventAsSource(prize.gems, nameof(ResourceEventItemType.GemsAward), "Star Chest Won");
            CommitPrize(index);
        }

        Reset();
        IncreamentWonCounter();
        IncreamentTargetStarsToOpenChest(infoObject?.IncrementTargetStars ?? 0);
        SetChestImageOnMap();
        UpdateProgress(null);
        CheckStarChestStatus(null);
    }

    /// <summary>Empties the chest down to the stars beyond whole targets of the chest just opened.</summary>
    public void Reset()
    {
        var stars = GetStars();
        Prefs.Delete(starChestPrefs);
        SetStars(stars % Math.Max(1, target));
    }

    public static void ActivateBonusMultiplier() => TournamentMoment.Write(bonusTimeKey, CustomDateTime.Now);

    /// <summary>From the start through the next 24 hours; a start in the future counts as none.</summary>
    public static bool IsBonusMultiplierActive() =>
        TournamentMoment.Read(bonusTimeKey) is { } start && (int)(CustomDateTime.Now - start).TotalSeconds is >= 0 and <= bonusDuration;

    public static DateTime GetBonusMultiplierExpiryTime() => StoredMoment.Plus(TournamentMoment.Read(bonusTimeKey) ?? CustomDateTime.Now, TimeSpan.FromSeconds(bonusDuration));

    public bool HasChestTutorialShown() => Prefs.GetInt(chestWonTutorialPrefs) == 1;

    public static void SetChestTutorialShown()
    {
        Prefs.SetInt(chestWonTutorialPrefs, 1);
        Prefs.Save();
    }

    /// <summary>The won popup for a full chest, else the info popup.</summary>
    public void OnClickStarChestMapIcon()
    {
        if (LeaderboardData.IsBackTouchDisable && Scene.Find<StarChestWonTutorial>() is null) return;
        SoundController.SharedController().PlaySwishSound();
        StarChestPopup.Open(GetProgress() >= 1 ? StarChestPopupType.Won : StarChestPopupType.Info);
    }

    /// <summary>A full chest stops the walk to the next level; the first time, the heroine points at it.</summary>
    public void HoldWalk()
    {
        IsHoldingWalk = true;
        isLessonOfHold = !HasChestTutorialShown();
        if (isLessonOfHold) ShowChestWonTutorial();
    }

    /// <summary>
    /// The chest that stopped the walk is open. Where the chest's lesson led the player to it, the next level's popup comes as the
    /// walk would have brought it; where the player chose the chest on a free map, the walk ended there, and its Claim only gives
    /// the prizes.
    /// </summary>
    internal void ReleaseWalk()
    {
        if (!IsHoldingWalk) return;
        IsHoldingWalk = false;
        if (isLessonOfHold && LevelManager.THIS.OrNull() is { gameStatus: GameState.Map }) InitScript.Instance.StartLevel(Prefs.GetInt(InitScript.OpenLevelKey));
    }

    /// <summary>Points at the full chest, the first time one stops the walk to the next level.</summary>
    public void ShowChestWonTutorial()
    {
        if (Scene.Find<StarChestWonTutorial>() is not null || Icon is not { } icon) return;
        var tutorial = PopupManager.SharedManager().CreateStarChestWonTutorial();
        tutorial.Active = true;
        SoundController.SharedController().PlaySwishSound();
        tutorial.Require<StarChestWonTutorial>().AdjustArrow(icon.Node);

        // The icon comes out of its column to be drawn over the tutorial that points at it.
        icon.Node.SetParent(tutorial.Parent, keepWorldPlacement: true);
        icon.Node.MoveToFront();
        LeaderboardData.IsBackTouchDisable = true;
    }

    public void HideChestWonTutorial()
    {
        if (Scene.Find<StarChestWonTutorial>() is not { } tutorial) return;
        if (Icon is { } icon && MapUIController.SharedController() is { } map && icon.Node.Parent != map.rightUIGroup.Node)
        {
            icon.Node.SetParent(map.rightUIGroup.Node);
            icon.Node.SiblingIndex = 0;
        }

        LeaderboardData.IsBackTouchDisable = false;
        SetChestTutorialShown();
        PopupManager.SharedManager().RemoveStarChestWonTutorial();
        tutorial.Node.Destroy();
    }
}
