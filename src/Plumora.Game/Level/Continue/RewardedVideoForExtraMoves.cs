namespace Plumora.Game.Level;

/// <summary>On the failed popup of a level that keeps defeating the player, offers extra moves for watching a video.</summary>
/// <param name="cryingCharacter">Steps aside for the offer and the congratulation.</param>
public sealed class RewardedVideoForExtraMoves(Node cryingCharacter) : Component
{
    private const string DismissCountKey = "Wex_ExtraMovesPopupDismissedCountPrefs";
    private const string NextShowKey = "Wex_ExtraMovesTimesPrefs";
    private const int MaxCoolDownHours = 24 * 365;

    private sealed class Statics
    {
        public bool IsActive = true;
        public int CoolDownHours = 1;
        public int CancelCount = 2;
        public bool CheckForIAP;
    }

    private Node offer = null!;
    private Node? curtains;

    private static Statics Rules => App.State<Statics>();

    private static int LevelNumber => LevelManager.THIS.currentLevel;

    private static TimeSpan CoolDown => TimeSpan.FromHours(Math.Clamp(Rules.CoolDownHours, 0, MaxCoolDownHours));

    /// <summary>A stored end further ahead than one cool-down was written before the clock went back, and counts as one cool-down.</summary>
    private static bool IsCoolingDown =>
        StoredMoment.Read(NextShowKey) is { } next && StoredMoment.SecondsUntil(next, CustomDateTime.Now, (int)CoolDown.TotalSeconds) > 0;

    /// <summary>The failures that earn the offer are counted on main map levels only, so a lost hunt level never brings it.</summary>
    private static bool IsDue =>
        LevelPlay.Kind.OffersHelp && Rules.IsActive && !(Rules.CheckForIAP && InitScript.IsAnyIapMadeStatic())
        && !LevelManager.hasUserQuitGame
        && LevelsModifier.IsLevelIncludedInTheListToAddMoves(LevelNumber) && LevelsModifier.IsValidToAddMoves(LevelNumber)
        && !IsCoolingDown && !ExtraMovesController.IsAwardedMovesOnLevel(LevelNumber);

    /// <param name="coolDownTime">Hours that the offer stays away after being closed <paramref name="cancelCount"/> times.</param>
    /// <param name="checkForIAP">Players who have ever paid do not get the offer.</param>
    public static void Init(bool isActive, int coolDownTime, int cancelCount, bool checkForIAP) =>
        (Rules.IsActive, Rules.CoolDownHours, Rules.CancelCount, Rules.CheckForIAP) = (isActive, coolDownTime, cancelCount, checkForIAP);

    /// <summary>Opens the offer over the failed popup.</summary>
    public void ShowOffer()
    {
        var moves = LevelsModifier.movesToIncrement;
        offer = Node.Add(Theme.Popup("ExtraMovesOffer", "RewardedVideoForExtraMoves_HeadingString",
                CongratsExtraMovesPopup.Prize(moves),
                Theme.Body("Description", null).KeepPart(out Label description),
                Theme.Button("Watch", "RewardedVideoForExtraMoves_Watch").OnClick(() => CloseOffer(CheckRewarededVideo)))
            .WithClose((RewardedVideoForExtraMoves video) => video.OnClickClose()));
        description.Text = Description(moves);
        cryingCharacter.Active = false;
        EventLogger.LogExtraMovePopupEvent(ExtraMoveEventType.PopupDisplayed);
    }

    /// <summary>Only a video that was watched to its end earns the moves and the congratulation.</summary>
    public void OnRewardedVideoEnded(bool watched)
    {
        curtains.OrNull()?.Destroy();
        if (!watched)
            return;

        ExtraMovesController.SetExtraMovesForLevel(LevelNumber);
        if (!this.Exists())
            return;

        cryingCharacter.Active = false;
        Node.Add(CongratsExtraMovesPopup.Build(LevelsModifier.movesToIncrement, closed: () => cryingCharacter.Active = true));
    }

    protected override void OnEnabled()
    {
        if (!IsDue)
            return;

        if (Features.Adverts?.IsRewardedVideoAvailable() == true)
            ShowOffer();
        else
            Log.Info("Rewarded Video not available for extra moves.");
    }

    /// <summary>A downloaded text for the offer that paying players get too marks the number with a hash.</summary>
    private static string Description(int moves)
    {
        var text = (Localization.Get("RewardedVideoForExtraMoves_DescriptionString") ?? "").Replace("{moves}", $"{moves}");
        return Rules.CheckForIAP ? text : text.Replace("#", $"{moves}");
    }

    private void OnClickClose()
    {
        EventLogger.LogExtraMovePopupEvent(ExtraMoveEventType.PopupDismissed);
        var dismissals = Prefs.GetInt(DismissCountKey + LevelNumber) + 1;
        if (dismissals >= Rules.CancelCount)
        {
            StoredMoment.Write(NextShowKey, StoredMoment.Plus(CustomDateTime.Now, CoolDown));
            dismissals = 0;
        }

        Prefs.SetInt(DismissCountKey + LevelNumber, dismissals);
        Prefs.Save();
        CloseOffer(null);
    }

    private void CloseOffer(Action? then) => PopupHideManager.HidePopupWithAnim(offer, () =>
    {
        offer.Destroy();
        cryingCharacter.Active = true;
        Guard.Run(then);
    });

    private void CheckRewarededVideo()
    {
        if (Features.Adverts?.IsRewardedVideoAvailable() != true)
        {
            ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("Videos unavailable"),
                Localization.Get("RewardedVideoForExtraMoves_VideoUnavailableText"), Localization.Get("OK"), null, tag: 0);
        }
        else if (Scene.Find<Curtains>() is null)
        {
            curtains = PopupManager.SharedManager().canvasGlobalTransform.Add(Curtains.Build());
            curtains.Require<Curtains>().Init(ShowAds);
        }
    }

    private void ShowAds()
    {
        EventLogger.LogExtraMovePopupEvent(ExtraMoveEventType.VideoWatched);
        Features.Adverts?.ShowRewardedVideo(OnRewardedVideoEnded);
    }
}
