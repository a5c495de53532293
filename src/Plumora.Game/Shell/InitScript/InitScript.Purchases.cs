namespace Plumora.Game.Shell;

// What purchases and rewarded videos pay out.
public sealed partial class InitScript
{
    private const string FirstPurchaseKey = "Wex_FirstIapPrefsKey";
    private const int FirstPurchaseMark = 1122;
    private const int FirstLargePack = 4;
    private const int LargePackHours = 24;
    private const int SmallPackHours = 2;
    private const float SideMapIconDelay = 0.5f;

    public int rewardedGems = 5;
    public RewardedAdsType currentReward;

    /// <summary>The purchase in progress also grants unlimited lives.</summary>
    public bool IsEligibleForInfiniteLives;

    /// <summary>The gems that the purchase in progress pays out when it succeeds.</summary>
    public static ref int waitedPurchaseGems => ref App.State<Statics>().WaitedPurchaseGems;

    public static bool IsAnyIapMadeStatic() => Prefs.Has(FirstPurchaseKey);

    public bool IsAnyIapMade() => IsAnyIapMadeStatic();

    public void SetFirstIapMade() => Store(FirstPurchaseKey, FirstPurchaseMark);

    /// <summary>The hours of unlimited lives that come with a gem pack of the gem shop that brings them: a day with the largest.</summary>
    public static int UnlimitedLivesHoursWith(int gems) =>
        LevelManager.THIS.gemsProducts.Skip(FirstLargePack).Any(pack => pack.count == gems) ? LargePackHours : SmallPackHours;

    public void PurchaseSucceded()
    {
        if (waitedPurchaseGems <= 0) return;

        AddGems(waitedPurchaseGems, playEffect: true, isFromCheatCode: false);
        if (IsEligibleForInfiniteLives)
        {
            giftBoxPopUpManager.AwardInifiteLives(UnlimitedLivesHoursWith(waitedPurchaseGems));
            IsEligibleForInfiniteLives = false;
        }

        waitedPurchaseGems = 0;
        FreeCurrencyTutorial.isNormalInApp = true;
        FreeCurrencyTutorial.OweThanks();
        ShowFreeCurrencyTutorial();
        Features.GemsBought();
        After(SideMapIconDelay, DeactiveMiniMapChallengePlayerIcon);
    }

    /// <summary>Grants <see cref="currentReward"/> for a video that was watched to its end.</summary>
    public void CheckRewardedAds()
    {
        var popups = PopupManager.SharedManager();
        switch (currentReward)
        {
            case RewardedAdsType.GetLifes:
                popups.CreateRewardPopup().Require<RewardIcon>().SetIconSprite(RewardIcon.Lives);
                RestoreLifes();
                popups.RemoveLivesShopPopup();
                break;
            case RewardedAdsType.GetGems:
                popups.CreateRewardPopup().Require<RewardIcon>().SetIconSprite(RewardIcon.Gems);
                AddGems(rewardedGems, playEffect: true, isFromCheatCode: false);
                EventLogger.ResourceEventAsSource(rewardedGems, nameof(ResourceEventItemType.GemsAward), "Rewarded Video Ads Award");
                popups.canvasGlobalTransform.Find("GemsShop")?.Get<AnimationManager>()?.CloseMenu();
                break;
            case RewardedAdsType.GetGoOn:
                LevelManager.THIS.GoOnFailed();
                break;
        }
    }

    /// <summary>The running live events, as the purchase analytics name them.</summary>
    public string GetLiveEventNameCurrentlyRunning() => Features.RunningEvents();

    /// <summary>Over a side map that is in view for its level, the thank-you for the purchase stops the map's idle movement.</summary>
    private static void DeactiveMiniMapChallengePlayerIcon()
    {
        var kind = LevelPlay.Kind;
        if (!kind.IsMainMap && LevelPlay.MapInView == kind) Guard.Run(kind.Animate, false);
    }
}
