namespace Plumora.Playtest;

/// <summary>Every kind of prize, purchase and spin that the game pays, each with the way a player claims it.</summary>
internal static partial class Prizes
{
    public const string GiftCode = "KILLPROOF";
    public const int GiftCodeGems = 15;

    private const string BonusVideo = "SpecialVideoBonusPopup";

    /// <summary>The core's prizes, then those that the features declare beside their tests.</summary>
    public static IReadOnlyList<Prize> All => field ??= [.. Core, .. FeatureParts.Of<Prize>(typeof(Prizes))];

    private static readonly Prize[] Core =
    [
        new("daily bonus", 12, player => player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim")
            .WaitUntilGone("DailyBonusPopup").Wait(1))
        {
            Due = _ =>
            {
                Prefs.Delete(DailyBonusController.nextDailyBonusKey);
                Prefs.SetInt(DailyBonusController.dailyBonusConsectiveDaysKey, 3);
            },
            ComesAtStart = true,
            TakesTodaysBonus = false,
        },
        new("bonus video", 12, WatchBonusVideo)
        {
            // The video's prize is drawn from the shipped list; the network has a video to offer from the start, and this
            // bonus is one that the video follows.
            Due = _ =>
            {
                Prefs.Delete(DailyBonusController.nextDailyBonusKey);
                Prefs.SetInt(DailyBonusController.dailyBonusConsectiveDaysKey, 3);
                DailyBonusController.DailyBonusPopuFrequencyCount = DefaultData.SharedData().FrequencyForDailyRewardVideoBonus - 1;
            },
            IsStillOffered = player => player.TryWaitUntil(() => player.Sees("DailyBonusPopup/Claim") || player.Sees($"{BonusVideo}/Play"), 5),
            ComesAtStart = true,
            TakesTodaysBonus = false,
        },
        new("comeback award", 20, player =>
        {
            var popup = player.WaitFor("InactiveAwardPopup").Find("InactiveAwardPopup")!;
            player.WaitUntil(() => popup.Require<InactiveAwardPopup>().CanTakeTouch, 5).TapAt(player.ScreenPointOf(popup))
                .WaitUntilGone("InactiveAwardPopup").Wait(1.5);
        })
        {
            Away = TimeSpan.FromDays(8),
            ComesAtStart = true,
        },
        new("free-gems video", 12, player => Watch(player.Wait(1).Tap("GemsPlus").WaitFor("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo")
            .Wait(1.5).Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo"))),
        new("lives video", 12, player => Watch(player.Wait(1).Tap("LivesPlus").WaitFor("LiveShop").Wait(1).Tap("LiveShop/Watch")))
        {
            Due = _ => InitScript.Instance.SpendLife(3),
        },
        new("survey reward", 27, player => player.Wait(1).Tap("LivesPlus").WaitFor("PollfishSurveyOfferPopup/OK").Wait(1)
            .Tap("PollfishSurveyOfferPopup/OK").WaitFor("PretendSurvey/Answer1").Tap("PretendSurvey/Answer1").Tap("PretendSurvey/Answer3")
            .WaitFor("PollfishSurveyRewardPopup/OK").Wait(1).Tap("PollfishSurveyRewardPopup/OK").WaitUntilGone("PollfishSurveyRewardPopup")
            .Wait(1))
        {
            // The shipped settings offer surveys elsewhere; the lives shop is the shortest way to one, and pays the same way.
            Settings = data => data.surveyEnabledDict["RefillLives"] = true,
            Due = _ => InitScript.Instance.SpendLife(2),
        },
        new("gift code", 12, player => player.Wait(1).Tap("SettingsButton").WaitFor("Settings/Panel").Wait(0.5).Tap("Settings/Redeem")
            .WaitFor("PasswordCanvas/OkButton").Wait(0.5).Type(GiftCode).Tap("PasswordCanvas/OkButton").WaitUntilGone("PasswordCanvas")
            .Wait(2))
        {
            MintsCode = true,
        },
        new("sign-in reward", 12, player => player.Wait(1).Tap("SettingsButton").WaitFor("Settings/Panel").Wait(0.5).Tap("Settings/Facebook")
            .WaitFor("FacebookPopup/Panel/FacebookButton").Wait(0.5).Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet")
            .Wait(0.5).Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue")
            .WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup")
            .WaitFor("Settings/Panel").Wait(1).Tap("Settings/CloseButton").WaitUntilGone("Settings").Wait(1)),
        new("sign-in reward under a won level", 12, player => player.EnterLevel(12).Win().WaitFor("MenuComplete/FacebookPanel/Button")
            .Wait(1.5).Tap("MenuComplete/FacebookPanel/Button").WaitFor("AccountPickerSheet").Wait(0.5)
            .Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue")
            .WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup").Wait(1)),
        new("review reward", 14, player => player.EnterLevel(14).MeetGoal().ReachWin().WaitUntil(() => NativeAlerts.Current is not null)
            .Wait(1).Tap("Alert/Button-1").WaitFor("StorePageSheet/Post").Wait(1).Tap("StorePageSheet/Star5").Tap("StorePageSheet/Post")
            .WaitFor("RateAppReviewRewardPopup/Claim").Wait(1).Tap("RateAppReviewRewardPopup/Claim").WaitUntilGone("RateAppReviewRewardPopup").Wait(1))
        {
            // Left before the store page was left, the question comes again at a later level: nothing of it is owed yet.
            IsStillOffered = _ => false,
        },
        new("level won", 30, player => player.EnterLevel(30).PlaySensibleMove().Win(3).Wait(3)),
        new("welcome gift", 3, player => LeaveTheStore(player.EnterLevel(3).Win(3).Tap("MenuComplete/Next")
            .ThroughTheLessonsBeforeTheGift()
            .WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1).Tap("FreeCurrencyTutorial/GemsButton").Wait(1)
            .Tap("FreeStarter/ClaimButton").WaitFor("CongratsPopUp/GreenButton").Wait(1).Tap("CongratsPopUp/GreenButton")))
        {
            Reclaim = player =>
            {
                // Left between the win and the gift, the gift waits for its second chance a few levels on.
                if (LevelsMap.GetStars(3) == 0)
                    player.EnterLevel(3).Win(3).Tap("MenuComplete/Next");
                else if (!InitScript.Instance.IsFreeCurrencyTutorialShown() && !player.TryWaitUntil(() => player.Sees("FreeCurrencyTutorial/GemsButton"), 5))
                    new Wayfinder(player, new Random(1)) { IsHurried = true }.GoOnUntil(() => player.Sees("FreeCurrencyTutorial/GemsButton"), 900, "the welcome gift");
                Follow(player, [.. Player.LessonsBeforeTheGift, "FreeCurrencyTutorial/GemsButton", "FreeStarter/ClaimButton",
                    "CongratsPopUp/GreenButton"]);
                LeaveTheStore(player);
            },
        },
        new("gem pack purchase", 12, player => ThankYouSpin(BuyGemPack(player)))
        {
            Reclaim = ThankedOr(BuyGemPack),
        },
        new("offer pack purchase", 12, player => ThankYouSpin(BuyOfferPack(player)))
        {
            Reclaim = ThankedOr(BuyOfferPack),
        },
        new("starter pack purchase", 12, player => ThankYouSpin(BuyStarterPack(player)))
        {
            Due = _ => Player.BringOffersBack(),
            Reclaim = ThankedOr(BuyStarterPack),
        },
    ];

    /// <summary>
    /// A purchase that the store charged before the kill is delivered at the next start, which thanks for it with the gem spin;
    /// one that it had not charged is made again.
    /// </summary>
    private static Action<Player> ThankedOr(Func<Player, Player> buy) => player =>
        ThankYouSpin(player.TryWaitUntil(() => player.Sees("BonusPopUp/GreenButton"), 6) ? player : buy(player));

    private static Player BuyGemPack(Player player) => BuyInStore(player, "Gems150");

    /// <summary>The first offer pack of the store's list, which changes its order after the first purchase.</summary>
    private static Player BuyOfferPack(Player player) => BuyInStore(player, "ProPack", "SuperPack", "MasterPack");

    private static Player BuyInStore(Player player, params string[] rows)
    {
        OpenStore(player);
        var button = rows.Select(row => player.Find(row)?.FindDeep("BuyButton")).FirstOrDefault(found => found is not null)
            ?? throw new PlayException($"The store shows none of {string.Join(", ", rows)}.\n{player.DescribeScreen()}");
        return player.Tap(button).WaitFor("PurchaseSheet/Buy").Wait(0.5).Tap("PurchaseSheet/Buy").WaitUntilGone("PurchaseSheet", 3);
    }

    private static Player BuyStarterPack(Player player) => player.WaitFor("StarterPackButton(Clone)")
        .WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("StarterPackButton(Clone)").WaitFor("StarterPackPopup2").Wait(1)
        .Tap("StarterPackPopup2/BuyButton").WaitFor("PurchaseSheet/Buy").Wait(0.5).Tap("PurchaseSheet/Buy")
        .WaitUntilGone("StarterPackPopup2", 3);

    /// <summary>
    /// Goes on with a flow from wherever a kill left it: presses the latest of the steps that is in reach until the last one is
    /// pressed, and spins a gem spin that comes on the way.
    /// </summary>
    private static void Follow(Player player, params string[] steps)
    {
        const double Patience = 60;
        for (var deadline = player.Frames + (Patience * Time.FramesPerSecond); player.Frames < deadline;)
        {
            if (player.Find("GemsLuckySpinPopup/FreeTurnButton") is { ActiveInHierarchy: true })
            {
                player.SpinTheWheel("GemsLuckySpinPopup").Wait(1);
                continue;
            }

            var step = Array.FindLastIndex(steps, step => player.Find(step) is { ActiveInHierarchy: true } button && player.CanTap(button));
            if (step < 0)
            {
                player.Wait(0.5);
                continue;
            }

            player.Wait(1).Tap(steps[step]).Wait(1);
            if (step == steps.Length - 1)
                return;
        }

        throw new PlayException($"In {Patience} s the flow did not reach \"{steps[^1]}\".\n{player.DescribeScreen()}");
    }

    /// <summary>Claims the daily bonus unless it is already paid, and watches the video offered after it for one more prize.</summary>
    private static void WatchBonusVideo(Player player)
    {
        if (!player.TryWaitUntil(() => player.Sees($"{BonusVideo}/Play"), 1))
        {
            player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim").WaitFor($"{BonusVideo}/Play");
        }

        Watch(player.Wait(1).Tap($"{BonusVideo}/Play"));
        player.WaitFor($"{BonusVideo}/Claim").Wait(1).Tap($"{BonusVideo}/Claim").WaitUntilGone(BonusVideo).Wait(1);
    }

    /// <summary>Sits through a sample advert to its end and closes it.</summary>
    private static void Watch(Player player)
    {
        const double SampleAdvertSeconds = 5.1;
        player.WaitFor("SampleAdvert").Wait(SampleAdvertSeconds).Tap("SampleAdvert/Close").WaitUntilGone("SampleAdvert").Wait(1);
    }

    /// <summary>The gift opens the store behind it, and a purchase is made in it: it is still up when they are done.</summary>
    private static void LeaveTheStore(Player player)
    {
        if (player.TryWaitUntil(() => player.Find("GemsStore/CloseBtn") is { } close && player.CanTap(close), 3))
            player.Tap("GemsStore/CloseBtn").WaitUntilGone("GemsStore").Wait(1);
    }

    private static Player OpenStore(Player player) =>
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);

    /// <summary>A purchase is thanked for with a free gem spin, which leads back to the store that it was made in.</summary>
    private static void ThankYouSpin(Player player) =>
        LeaveTheStore(player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").Wait(1));
}
