namespace Plumora.Game.LiveOps;

// The weekly level-up challenge's settings and checks, and the popups of both challenges' boxes: the start, a box's prizes,
// and the opening of a reached box.
public sealed partial class GiftBoxPopUpManager
{
    public const string StartPopupTemplate = "Popups/GiftBoxQueuedPopup";
    private const string InfoPopupTemplate = "Popups/GiftBoxInfoPopUp";
    private const string AchivePopupTemplate = "Popups/GiftBoxAchivePopUp";
    private const string PopupsName = "GiftBoxPopUp";
    private const float CheckDelay = 1;
    private const float DropHeight = 200;
    private const float DropSeconds = 0.4f;
    private const float PrizeSeconds = 0.5f;
    private const float PrizeDelay = 0.1f;
    private const float PrizeSpacing = 150;
    private const float PrizeSize = 136;
    private const float PrizesY = 250;

    internal static readonly string[] ClosedBoxes = ["Boxes/giftbox_purple", "Boxes/giftbox_green", "Boxes/giftbox_blue"];
    internal static readonly string[] OpenedBoxes = ["Boxes/giftbox_purple_open", "Boxes/giftbox_green_open", "Boxes/giftbox_blue_open"];

    private sealed class Statics
    {
        public Action? GiftBoxOpened;
    }

    private Node? achivePopup;
    private GiftBoxQueuedPopup? startPopup;

    /// <summary>Raised when a reached box's popup opens; the map's reward flights make way for it.</summary>
    public static ref Action? OnGiftBoxOpened => ref App.State<Statics>().GiftBoxOpened;

    /// <summary>The start popup is open, and the box countdown writes into it too.</summary>
    public bool IsChallengeStartPopupActive => startPopup.Exists();

    private static PlaceGiftBoxes Weekly => InitScript.Instance.placeGiftBoxes;

    /// <summary>The challenge whose boxes the player meets: the short one while it runs, else the weekly one.</summary>
    internal static GiftBoxChallenge OpenChallenge =>
        MiniLevelUpChallenge.SharedController() is { IsChallengeRunning: true } mini ? mini : Weekly;

    /// <summary>The layer of the popups, over the whole screen so that their shade takes the taps meant for what is behind.</summary>
    private Node Popups => Node.Find(PopupsName) ?? Node.Stretch().Add(new Node(PopupsName).Stretch());

    /// <summary>Reads the weekly challenge's settings, then looks at its window when the player may take part.</summary>
    public void Initialize()
    {
        var (data, weekly) = (DefaultData.SharedData(), Weekly);
        (weekly.isLevelUpChallengeEnable, weekly.HassClearedXXLevels) = (data.isLevelUpChallengeEnable, data.HasClearedXXLevelsForLevelUpChallenge);
        (weekly.StartingDayOnServer, weekly.StartingHourOnServer, weekly.HoursDurationOnServer) =
            (data.StartingDayLevelUpChallenge, data.StartingHourLevelUpChallenge, data.HoursDurationLevelUpChallenge);
        (weekly.messageForGiftBoxes, weekly.LevelUpChellengeNotifHoursLeft) = (data.notificationMessage, data.LevelUpChallengeReminderNotif);
        if (weekly.isLevelUpChallengeEnable && !weekly.IsValidDataDownloadFromServer())
        {
            Log.Warning($"The level-up challenge is off: its window \"{weekly.StartingDayOnServer}\" at {weekly.StartingHourOnServer}"
                + $" for {weekly.HoursDurationOnServer} h is not one.");
        }

        CheckLevelupChallenge();
    }

    /// <summary>A first scheduling ends without entering, so the window is looked at once more, as a return to the game would.</summary>
    internal void OnSettingsReady()
    {
        Initialize();
        CheckLevelupChallenge();
    }

    public bool IsValidLevelToStartLevelUpChallenge() => Weekly.IsEligible;

    public void CheckLevelupChallenge()
    {
        if (IsValidLevelToStartLevelUpChallenge()) Weekly.SetLevelUpChallengeStartDayAndTime();
    }

    /// <summary>Looks at the window again a second after the game is put away or comes back: its clock may have moved.</summary>
    internal void CheckSoon()
    {
        CancelCalls(CheckLevelupChallenge);
        After(CheckDelay, CheckLevelupChallenge);
    }

    public bool isPurpleGiftBoxClaimed() => Weekly.isPurpleGiftBoxClaimed();

    public bool isGreenGiftBoxClaimed() => Weekly.isGreenGiftBoxClaimed();

    public bool isBlueGiftBoxClaimed() => Weekly.isBlueGiftBoxClaimed();

    /// <summary>Greets the player while a window is open, with its time left.</summary>
    internal void EnableChallengeStartPopUp(GiftBoxQueuedPopup popup)
    {
        startPopup = popup;
        LeaderboardData.IsBackTouchDisable = true;
        popup.Node.FindDeep("TimerText")?.Require<Label>().Text = OpenChallenge.timerString;
    }

    internal void CloseChallengeStartPopUp()
    {
        startPopup = null;
        LeaderboardData.IsBackTouchDisable = false;
    }

    /// <summary>The box countdown's text, for the start popup of the challenge that counts.</summary>
    internal void ShowChallengeTimer(GiftBoxChallenge challenge, string text)
    {
        if (challenge == OpenChallenge) startPopup.OrNull()?.Node.FindDeep("TimerText")?.Require<Label>().Text = text;
    }

    /// <summary>A tap on a box on the map: what it holds, and the level that opens it.</summary>
    public void EnableGiftBoxInfoPopUp(int box)
    {
        if (box is < 1 or > GiftBoxChallenge.BoxCount || LeaderboardData.IsBackTouchDisable) return;
        var popup = Show(InfoPopupTemplate);
        LeaderboardData.IsBackTouchDisable = true;
        popup.FindDeep("Box")!.Require<Image>().Sprite = Sprite.Load(ClosedBoxes[box - 1]);
        var level = OpenChallenge.GetBoxLevelNumber(box) + 1;
        popup.FindDeep("Message")!.Require<Label>().Text = (Localization.Get("GiftBox_InfoMessage") ?? "").Replace("{level}", $"{level}");
        var prizes = popup.FindDeep("Prizes")!;
        foreach (var cell in PrizeCells(box)) prizes.Add(cell);
    }

    /// <summary>The map has found the player on a box's level: the closed box, to be opened.</summary>
    public void EnableGiftBoxOpenPopUp()
    {
        if (achivePopup.Exists() || boxNumber is < 1 or > GiftBoxChallenge.BoxCount) return;
        Guard.Run(OnGiftBoxOpened);
        achivePopup = Show(AchivePopupTemplate);
        LeaderboardData.IsBackTouchDisable = true;
        achivePopup.FindDeep("ClosedGiftBox")!.Require<Image>().Sprite = Sprite.Load(ClosedBoxes[boxNumber - 1]);
        achivePopup.FindDeep("OpenedGiftBox")!.Require<Image>().Sprite = Sprite.Load(OpenedBoxes[boxNumber - 1]);
    }

    /// <summary>The lid comes off: the opened box drops in, and its prizes fly out to their places.</summary>
    public void OnClickOpenGiftBox()
    {
        if (!achivePopup.Exists()) return;
        PlayButtonClickSound();
        var popup = achivePopup;
        popup.FindDeep("ClosedGiftBox")!.Active = false;
        popup.FindDeep("Open")!.Active = false;
        popup.FindDeep("Claim")!.Active = true;

        var opened = popup.FindDeep("OpenedGiftBox")!;
        var rest = opened.LocalPosition;
        opened.LocalPosition = rest + new Vector2(0, DropHeight);
        opened.MoveLocalTo(rest, DropSeconds).Eased(Ease.Linear)
            .OnStart(() =>
            {
                opened.Active = true;
                popup.FindDeep("Smoke")?.Active = true;
            })
            .OnComplete(PlaySoundOnBoxAchivement);

        var prizes = popup.FindDeep("Prizes")!;
        var cells = PrizeCells(boxNumber).ToList();
        foreach (var (index, cell) in cells.Index())
        {
            var x = (index - (cells.Count - 1) / 2f) * PrizeSpacing;
            prizes.Add(cell.At(0, 0).Scaled(0.3f));
            cell.MoveLocalTo(new Vector2(x, PrizesY), PrizeSeconds).Delayed(DropSeconds + PrizeDelay).Eased(Ease.InOutSine);
            cell.ScaleTo(1, PrizeSeconds).Delayed(DropSeconds + PrizeDelay).Eased(Ease.OutBack);
        }
    }

    public void PlayButtonClickSound() => SoundController.SharedController().PlayButtonClickSound();

    public void PlaySoundOnBoxAchivement()
    {
        var sounds = SoundController.SharedController();
        sounds.PlayJingle(sounds.levelCompleteClip);
    }

    /// <summary>The information popup's OK: it slides out and the map is free again.</summary>
    internal void OnClickOKButton(Node popup)
    {
        PlayButtonClickSound();
        Close(popup, () => LeaderboardData.IsBackTouchDisable = false);
    }

    /// <summary>After the claim: a booster that the next level brings is introduced, then the walk goes on.</summary>
    private void CloseAchievePopup()
    {
        if (!achivePopup.Exists()) return;
        Close(achivePopup, () =>
        {
            achivePopup = null;
            InGameBoosterUnlockerController.SharedController().CheckToShowBoosterPopup(LevelManager.THIS.currentLevel + 1, () =>
            {
                LeaderboardData.IsBackTouchDisable = false;
                Node.Require<AnimationManager>().MoveToNextLevel();
            });
        });
    }

    private Node Show(string template)
    {
        var popups = Popups;
        popups.Active = true;
        Node.Active = true;
        return Templates.Spawn(template, popups);
    }

    /// <summary>Slides a popup out; the popups' layer hides when it held only this one.</summary>
    private void Close(Node popup, Action then) => PopupHideManager.HidePopupWithAnim(popup, () =>
    {
        popup.Destroy();
        var popups = Popups;
        if (popups.Children.All(other => other == popup || !other.Exists())) popups.Active = false;
        then();
    });

    /// <summary>A cell for every gift of the box; one the settings name wrongly is left out and logged.</summary>
    private IEnumerable<Node> PrizeCells(int box)
    {
        var gifts = DefaultData.SharedData().GetPrizeBox(box)?.giftBoxes ?? [];
        if (gifts.Count == 0) Log.Warning($"The settings hold no prize box {box}.");
        foreach (var gift in gifts)
        {
            if (!Enum.GetNames<BoostType>().Contains(gift.key))
            {
                Log.Warning($"Prize box {box} holds \"{gift.key}\", which is no booster.");
                continue;
            }

            if (gift.val <= 0) continue;
            var amount = gift.key == nameof(BoostType.UnlimitedLivesForHours)
                ? TimeLeft.Hours(gift.val)
                : $"x{gift.val}";
            yield return Theme.RewardCell(gift.key, $"Boosters/{gift.key}", amount, PrizeSize);
        }
    }

    [Template(InfoPopupTemplate)]
    private static Node BuildInfo() =>
        Theme.Popup("GiftBoxInfoPopUp", "GiftBox_InfoTitle",
                Theme.Icon("Box", ClosedBoxes[0], 220),
                Theme.Body("Message", null),
                Ui.Row("Prizes", Gap.Medium).Sized(Theme.ContentWidth, PrizeSize),
                Theme.Button("OK", "GiftBox_OK").OnClick(static (GiftBoxPopupRoot popup) => Manager?.OnClickOKButton(popup.Node)))
            .WithClose(static (GiftBoxPopupRoot popup) => Manager?.OnClickOKButton(popup.Node))
            .With(new GiftBoxPopupRoot());

    [Template(AchivePopupTemplate)]
    private static Node BuildAchive() =>
        Theme.Popup("GiftBoxAchivePopUp", "GiftBox_OpenTitle",
            new Node("Showcase",
                Theme.Rays(560).At(0, -20),
                Theme.Sparkles(460, 380),
                Theme.Icon("ClosedGiftBox", ClosedBoxes[0], 300).At(0, -60).With(new Idle { Bob = 6 }),
                Theme.Icon("OpenedGiftBox", OpenedBoxes[0], 280).At(0, -100).Hidden(),
                new Node("Smoke", new Particles("Effects/smoke_puff") { Burst = 9, Speed = (120, 280), Drag = 3, Lifetime = (0.4f, 0.7f), Size = (40, 80) })
                    .At(0, -120).Hidden(),
                new Node("Prizes").At(0, -140)).Sized(Theme.ContentWidth, 480).Untouchable(),
            Theme.Button("Open", "GiftBox_Open").OnClick(static () => Manager?.OnClickOpenGiftBox()),
            Theme.Button("Claim", "GiftBox_Claim").OnClick(static () => Manager?.OnClickClaimButton()).Hidden())
        .With(new GiftBoxPopupRoot());

    private static GiftBoxPopUpManager? Manager => Shared<InitScript>.Current?.giftBoxPopUpManager;

}
