namespace Plumora.Playtest;

/// <summary>Every kind of prize, purchase and spin that the game pays, each with the way a player claims it.</summary>
internal static class Prizes
{
    public const string GiftCode = "KILLPROOF";
    public const int GiftCodeGems = 15;

    private const string Safe = "BreakSafePopup";
    private const string BonusVideo = "SpecialVideoBonusPopup";

    /// <summary>Two hours into a window of gift boxes that opens on Mondays at noon.</summary>
    private static readonly DateTimeOffset MondayAfternoon = new(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);

    /// <summary>A Sunday noon: the tournament opens on Monday at 10:00 for 48 hours and is over by Wednesday noon.</summary>
    private static readonly DateTimeOffset Sunday = new(2030, 3, 3, 12, 0, 0, TimeSpan.Zero);

    public static readonly IReadOnlyList<Prize> All =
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
        new("review reward", 14, player => player.EnterLevel(14).MeetGoal().ReachWin().WaitUntil(() => NativeAlerts.Current is not null)
            .Wait(1).Tap("Alert/Button-1").WaitFor("StorePageSheet/Post").Wait(1).Tap("StorePageSheet/Star5").Tap("StorePageSheet/Post")
            .WaitFor("RateAppReviewRewardPopup/Claim").Wait(1).Tap("RateAppReviewRewardPopup/Claim").WaitUntilGone("RateAppReviewRewardPopup").Wait(1))
        {
            // Left before the store page was left, the question comes again at a later level: nothing of it is owed yet.
            IsStillOffered = _ => false,
        },
        new("tournament prize", 12, player =>
        {
            // The finished tournament shows its result by itself at the start of the visit, and else from its button.
            if (!player.TryWaitUntil(() => player.Sees("StarTournamentLeaderboard/ClaimButton"), 5))
                player.WaitUntil(player.IsMapFree).Tap("LeftSide/StarTournament");
            player.WaitFor("StarTournamentLeaderboard/ClaimButton").Wait(1).Tap("StarTournamentLeaderboard/ClaimButton").Wait(2);
        })
        {
            StartTime = Sunday,
            Away = new DateTimeOffset(2030, 3, 6, 11, 0, 0, TimeSpan.Zero) - Sunday,
            Settings = data =>
            {
                data.starTournaments.Clear();
                data.starTournaments["StarTournament"] = new("StarTournament_Start", "StarTournament_Reminder",
                    IsStarTournamentEnable: true, HasClearedXXLevels: 10, HasClearedMinXXLevel: 0, HasNotPlayedForXXDays: 3,
                    StartingDayStarTournament: "Monday", StartingHourStarTournament: 10, HoursDurationStarTournament: 48);
                data.StarsRoundTime = 0;
            },
            Visits = [new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero) - Sunday],

            // Only a player who won stars in the tournament has entered it and is given its result.
            OnVisit = _ => StarTournamentController.instance.UpdateMyPlayerData(2),
        },
        new("star chest", 12, player => player.WaitUntil(player.IsMapFree).Tap("RightSide/StarChest")
            .WaitFor("StarChestPopup/GreenButton").Wait(0.5).Tap("StarChestPopup/GreenButton")
            .WaitFor("AwardsPopup/Claim").Wait(1.5).Tap("AwardsPopup/Claim").WaitUntilGone("StarChestPopup").Wait(1))
        {
            Settings = data => data.starChestInfoObject = new(IsStarChestActive: true, InitialTargetStars: 20, IncrementTargetStars: 10,
                MaximumTargetStars: 50),
            Due = _ => StarChestController.SetStars(45),
        },
        new("treasure-hunt chest", 9, player => OpenHuntChest(player.OpenHuntMap().WinHuntLevel()))
        {
            Make = options => Player.InHunt(10, options: options),

            // Killed once the win's stars were stored, the hunt map walks on to the chest and brings its popup back; killed
            // before, it offers the last level again.
            Reclaim = player =>
            {
                player.OpenHuntMap().WaitUntil(() => player.Sees("ChallengeWonPopup") || player.Sees("MenuPlay"), 10, "the chest or the last level");
                OpenHuntChest(player.Sees("MenuPlay") ? player.WinHuntLevel() : player);
            },
        },
        new("gift box", 11, player =>
        {
            player.EnterLevel(11);
            for (var won = 0; won < 2; won++)
            {
                player.Win().Tap("MenuComplete/Next")
                    .WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay"), what: "the next level");
                player.PressPlay().WaitForLevel();
            }

            player.Win().Tap("MenuComplete/Next").WaitFor("GiftBoxAchivePopUp").Wait(1).Tap("GiftBoxAchivePopUp/Open").Wait(1.5)
                .Tap("GiftBoxAchivePopUp/Claim").WaitFor("MenuPlay").Wait(1.5);
        })
        {
            Reclaim = player =>
            {
                new Wayfinder(player, new Random(1)) { IsHurried = true }
                    .GoOnUntil(() => player.Sees("GiftBoxAchivePopUp/Open") || player.Sees("GiftBoxAchivePopUp/Claim"), 300, "the gift box");
                Follow(player, "GiftBoxAchivePopUp/Open", "GiftBoxAchivePopUp/Claim");
            },
            StartTime = MondayAfternoon,
            Settings = data =>
            {
                (data.StartingDayLevelUpChallenge, data.StartingHourLevelUpChallenge, data.HoursDurationLevelUpChallenge) = ("Monday", 12, 48);
                data.HasClearedXXLevelsForLevelUpChallenge = 10;
                data.miniLvLUpChallenge = data.miniLvLUpChallenge! with { isChallengeEnable = false };
            },
        },
        new("level rush half-way", 20, player => player.EnterLevel(20).Win().WaitFor("AwardsPopup50Per/Claim", 10).Wait(1)
            .Tap("AwardsPopup50Per/Claim").Wait(2))
        {
            IsOwedFromTheWin = true,
        },
        new("level rush goal", 40, player => player.EnterLevel(40).Win().WaitFor("AwardGemsBoosterPopup/Claim", 15).Wait(1)
            .Tap("AwardGemsBoosterPopup/Claim").Wait(2))
        {
            IsOwedFromTheWin = true,
        },
        new("level won", 30, player => player.EnterLevel(30).PlaySensibleMove().Win(3).Wait(3)),
        new("wheel free spin", 26, player => player.Tap("RightSide/SpinWheel").SpinTheWheel().Wait(2)),
        new("wheel paid spin", 26, player => player.Tap("RightSide/SpinWheel").SpinTheWheel().WaitFor("LuckySpinPopup/BuyButton").Wait(1)
            .Tap("LuckySpinPopup/BuyButton").Wait(1).SpinTheWheel().Wait(2))
        {
            Due = _ => Prefs.SetInt(InitScript.GemsKey, 150),

            // Killed before the bonus spin was bought, the free spin of the day is gone: the player buys it now.
            Reclaim = player =>
            {
                player.Tap("RightSide/SpinWheel").Wait(1.5);
                if (player.Sees("LuckySpinPopup/BuyButton"))
                    player.Tap("LuckySpinPopup/BuyButton").Wait(1);
                player.SpinTheWheel().Wait(2);
            },
        },
        new("gem safe", 6, player =>
        {
            player.TryWaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
            player.Tap("RightSide/BreakTheSafe").WaitFor(Safe).Wait(1);
            if (player.Sees($"{Safe}/InfoOk"))
                player.Tap($"{Safe}/InfoOk").Wait(1);
            player.Tap($"{Safe}/PurchaseButton").WaitFor("PurchaseSheet/Buy").Wait(0.5).Tap("PurchaseSheet/Buy").WaitUntilGone(Safe, 3).Wait(1);
        })
        {
            Due = _ => BreakSafeController.SetGems(101),
        },
        new("welcome gift", 3, player => LeaveTheStore(player.EnterLevel(3).Win(3).Tap("MenuComplete/Next")
            .WaitFor("BreakTheSafeGemTutorial/OkButton").Wait(1).Tap("BreakTheSafeGemTutorial/OkButton")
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
                Follow(player, "BreakTheSafeGemTutorial/OkButton", "FreeCurrencyTutorial/GemsButton", "FreeStarter/ClaimButton",
                    "CongratsPopUp/GreenButton");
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

    private static Player OpenHuntChest(Player player) => player.WaitFor("ChallengeWonPopup").Wait(1).Tap("ChallengeWonPopup/Open").Wait(1)
        .Tap("ChallengeWonPopup/Claim").WaitFor("ChallengeCongratsPopup").Wait(1);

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
