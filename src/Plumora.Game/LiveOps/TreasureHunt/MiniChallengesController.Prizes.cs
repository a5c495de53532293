namespace Plumora.Game.LiveOps;

// The chest at the end of a hunt: what it holds, the popups that show it, and its payment, once per hunt.
public sealed partial class MiniChallengesController
{
    private const string ChestGrantPrefix = "TreasureHuntChest:";
    private const float PlaceholderResetSeconds = 0.1f;
    private const float PrizeRiseSeconds = 0.5f;

    /// <summary>Set by the scene: the picture of each booster kind.</summary>
    public IReadOnlyDictionary<BoostType, string> boosterSpritePicker { get; set; } =
        Enum.GetValues<BoostType>().ToDictionary(type => type, type => $"Boosters/{type}");

    private readonly Dictionary<string, Vector2> placeholderPositions = [];

    /// <summary>The running hunt's chest, named by the moment the hunt started, so that each hunt pays once.</summary>
    private static string? ChestGrantId =>
        StoredMoment.Read(TreasureHuntChallenge.StartMomentKey) is not null
            ? ChestGrantPrefix + Prefs.GetString(TreasureHuntChallenge.StartMomentKey)
            : null;

    /// <summary>The running hunt's chest has been paid, though the hunt may not have been closed yet.</summary>
    public static bool IsChestPaid => ChestGrantId is { } id && Wallet.HasPaid(id);

    /// <summary>"1d 23h left": the countdown that the hunt button shows, in a line, so that the two read alike.</summary>
    public static string RemainingTimeText()
    {
        var hunt = SharedController();
        return TimeLeft.Left(hunt.ShownCountdown is { Length: > 0 } shown
            ? shown
            : TreasureHuntChallenge.CountdownText(hunt.challenegs.OrNull()?.SecondsLeft() ?? 0));
    }

    /// <summary>The chest button of the hunt map.</summary>
    public void ShowChallengeInfoPopup()
    {
        var popup = PopupManager.SharedManager().CreateMiniChallengeInfoPopup();
        popup.Require<ChallengeInfoPopup>().SetText();
        popup.FindDeep("Close")?.Active = false;
        popup.FindDeep("Go")?.ClosesOnBackKey().FindDeep("Text")?.Get<LocalizedLabel>()?.Term = "Continue";
        PlayerIcon.OrNull()?.Active = false;
        SetPrizes(popup);
        popup.FindDeep("Go")?.Require<Button>().Clicked += () => PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            SetPlayerMarkerPosition(() => StartAnimation(false));
            popup.Destroy();
        });
    }

    /// <summary>The prize panel. A prize without a booster shows none, rather than a picture of nothing.</summary>
    public void SetPrizes(Node popup)
    {
        var prize = challenegs.OrNull()?.GetChallengePrize(CurrentChallangeName) ?? Info.challengPrize;
        var hours = popup.FindDeep("HoursText");
        hours?.FindDeep("Amount")?.Get<Label>()?.Text = TimeLeft.Hours(prize.unlimitedLivesForHour);
        hours?.Active = prize.unlimitedLivesForHour > 0;
        var gems = popup.FindDeep("GemsCountText");
        gems?.FindDeep("Amount")?.Get<Label>()?.Text = $"{prize.gems}";
        gems?.Active = prize.gems > 0;

        var booster = popup.FindDeep("BoosterImage");
        if (prize.boostTypeList.Count == 0)
        {
            booster?.Active = false;
            return;
        }

        var first = prize.boostTypeList[0];
        booster?.FindDeep("Icon")?.Get<Image>()?.Sprite = GetPrizeBoosterName(first.boostType);
        booster?.FindDeep("Amount")?.Get<Label>()?.Text = $"+{first.boostCount}";
    }

    public Sprite? GetPrizeBoosterName(BoostType type) =>
        boosterSpritePicker.TryGetValue(type, out var picture) ? Sprite.TryLoad(picture) : null;

    /// <summary>The marker has reached the chest.</summary>
    public void ShowChallengeWonPopUp()
    {
        var popup = PopupManager.SharedManager().CreateMiniChallengeWonPopup();
        popup.Active = false;
        var open = popup.FindDeep("Open");
        var claim = popup.FindDeep("Claim");
        open?.Require<Button>().Clicked += () =>
        {
            PlayPrizesAnimation(popup);
            PlaySoundOnAchivement();
            open.Active = false;
            claim?.Active = true;
        };
        SetPrizes(popup);
        SetPlaceholderPrizes(popup);
        claim?.Require<Button>().Clicked += () =>
        {
            // One press: the button goes with the first, whatever the slide-out still shows.
            claim.Require<Button>().Interactable = false;
            PlayButtonClickSound();
            AwardPrizes(popup);
            ShowCongratsPopup();
        };

        popup.FindDeep("TreasureImageClose")?.Active = true;
        popup.FindDeep("TreasureImageOpen")?.Active = false;
        popup.FindDeep("RingEffect")?.Active = false;
        popup.FindDeep("SmokePuff")?.Active = false;
        ResetPrizesAnimation(popup);
        popup.Active = true;
    }

    public void ResetPrizesAnimation(Node popup)
    {
        foreach (var placeholder in Placeholders(popup))
        {
            placeholderPositions.TryAdd(placeholder.Name, placeholder.LocalPosition);
            placeholder.Active = false;
            placeholder.MoveLocalTo(Vector2.Zero, PlaceholderResetSeconds);
        }
    }

    public void PlayPrizesAnimation(Node popup)
    {
        popup.FindDeep("TreasureImageClose")?.Active = false;
        popup.FindDeep("TreasureImageOpen")?.Active = true;

        // Opened, the chest no longer asks to be opened: the words now lead to the claim.
        popup.FindDeep("Message")?.Get<LocalizedLabel>()?.Term = "Hunt_ChestOpened";
        popup.FindDeep("RingEffect")?.Active = true;
        popup.FindDeep("SmokePuff")?.Active = true;
        foreach (var placeholder in Placeholders(popup))
        {
            if (!placeholder.FindDeep("Amount").Exists() || !IsShown(placeholder)) continue;
            var home = placeholderPositions.GetValueOrDefault(placeholder.Name);
            placeholder.MoveLocalTo(home, PrizeRiseSeconds).Eased(Ease.Linear).OnStart(() => placeholder.Active = true);
        }
    }

    public static void PlaySoundOnAchivement()
    {
        var sounds = SoundController.SharedController();
        sounds.PlayJingle(sounds.levelCompleteClip);
        sounds.PlayOnShot(sounds.GemsEffectClicp);
    }

    /// <summary>Pays the chest once for this hunt: the payment and its mark reach the disk together, before the hunt is closed.</summary>
    public void AwardPrizes(Node popup)
    {
        var prize = challenegs.OrNull()?.GetChallengePrize(CurrentChallangeName) ?? Info.challengPrize;
        var grant = ChestGrantId ?? ChestGrantPrefix + CurrentMap;
        Wallet.Credit(grant, () =>
        {
            var game = InitScript.Instance;
            if (prize.gems > 0) game.AddGems(prize.gems, playEffect: true, isFromCheatCode: false);
            EventLogger.ResourceEventAsSource(prize.gems, nameof(ResourceEventItemType.GemsAward), "Treasure Hunt Gems Award");
            if (prize.unlimitedLivesForHour > 0) game.giftBoxPopUpManager.AwardInifiteLives(prize.unlimitedLivesForHour);
            IncreamentTargetKeysToOpenChest(Info.keysToAddOnMapCompletion);
            foreach (var booster in prize.boostTypeList) game.AddBoost(booster.boostType, 0, booster.boostCount);
            EventLogger.LogMiniWorldChallengeWon(CurrentChallangeName, prize.gems);
        });
        PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            popup.Active = false;
            popup.Destroy();
        });
    }

    public void ShowCongratsPopup()
    {
        var popup = PopupManager.SharedManager().CreateMiniChallengeCongratsPopup();
        SetPrizes(popup);

        // Signed in, the button says "Share", and still only closes the hunt: the game shares nothing from here.
        var isSignedIn = ServerController.SharedController().IsLoggedIn();
        popup.FindDeep("Continue")?.FindDeep("Text")?.Get<LocalizedLabel>()?.Term = isSignedIn ? "Share" : "Continue";
        foreach (var name in (ReadOnlySpan<string>)["Close", "Continue"])
            popup.FindDeep(name)?.Require<Button>().Clicked += () => OnCongratsPopupShown(popup);
    }

    public void OnCongratsPopupShown(Node popup)
    {
        PlayButtonClickSound();
        PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            ChallengeEnd();
            popup.Active = false;
            popup.Destroy();
        });
    }

    private static bool IsShown(Node placeholder) => placeholder.Name switch
    {
        "UnlimitedLivesPlaceholder" => SharedController().PrizeOf(static prize => prize.unlimitedLivesForHour > 0),
        "GemsPlaceholder" => SharedController().PrizeOf(static prize => prize.gems > 0),
        _ => SharedController().PrizeOf(static prize => prize.boostTypeList.Count > 0),
    };

    private bool PrizeOf(Func<ChallengePrize, bool> has) => has(challenegs.OrNull()?.GetChallengePrize(CurrentChallangeName) ?? Info.challengPrize);

    /// <summary>The opened chest's three prizes take the panel's pictures and amounts.</summary>
    private void SetPlaceholderPrizes(Node popup)
    {
        var prize = challenegs.OrNull()?.GetChallengePrize(CurrentChallangeName) ?? Info.challengPrize;
        popup.FindDeep("UnlimitedLivesPlaceholder")?.FindDeep("Amount")?.Get<Label>()?.Text = TimeLeft.Hours(prize.unlimitedLivesForHour);
        popup.FindDeep("GemsPlaceholder")?.FindDeep("Amount")?.Get<Label>()?.Text = $"+{prize.gems}";
        if (prize.boostTypeList.Count > 0 && popup.FindDeep("BoosterPlaceholder") is { } booster)
        {
            booster.FindDeep("Icon")?.Get<Image>()?.Sprite = GetPrizeBoosterName(prize.boostTypeList[0].boostType);
            booster.FindDeep("Amount")?.Get<Label>()?.Text = $"+{prize.boostTypeList[0].boostCount}";
        }
    }

    private static IEnumerable<Node> Placeholders(Node popup) =>
        new[] { "UnlimitedLivesPlaceholder", "GemsPlaceholder", "BoosterPlaceholder" }.Select(name => popup.FindDeep(name)).OfType<Node>();
}
