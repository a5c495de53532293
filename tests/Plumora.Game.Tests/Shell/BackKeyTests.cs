using Plumora.Game.Tests.LiveOps;
using Plumora.Game.Tests.Online;

namespace Plumora.Game.Tests.Shell;

/// <summary>Escape is the back key: it presses the close of the layer in front, one layer a press, and nothing where that layer has none.</summary>
public sealed partial class BackKeyTests
{
    /// <summary>
    /// The popups of the shipped game as a player meets them, each fully shown; then what must be in sight once one Escape has
    /// closed it, where that is more than the map alone.
    /// </summary>
    private static readonly Dictionary<string, (Func<Player> Open, string Popup, string? Then)> CoreCloses = new()
    {
        ["the language from the settings"] = (() => Player.AtLevel(5).Tap("SettingsButton").WaitFor("Settings/Panel")
            .Tap("Settings/Language").WaitFor("LanguageSelectPopup/CloseButton"), "LanguageSelectPopup", "Settings/Panel"),
        ["the daily bonus introduced"] = (() => TheFirstWalk().WaitFor("DailyBonusTutorialPopup"), "DailyBonusTutorialPopup",
            "DailyBonusPopup"),
        ["the sale after the store"] = (TheSale, Sale, null),
        ["a spin for sale"] = (() => Player.AtLevel(12).Tap("RightSide/SpinWheel").WaitFor("SpinWheelPopUp"), "SpinWheelPopUp", null),
        ["the prize wheel"] = (() => Player.AtLevel(26).Tap("RightSide/SpinWheel").SpinTheWheel().WaitFor("LuckySpinPopup/ComeBack"),
            "LuckySpinPopup", null),
        ["a locked treasure map"] = (() => Player.AtLevel(12).Tap("LeftSide/TreasureHunt").WaitFor("TreasureMapLockPopup"),
            "TreasureMapLockPopup", null),
        ["the hunt's news"] = (() => Player.InHunt().Quit().Launch().WaitForGame().WaitFor("ChallengeInfoPopup/Panel/Close"),
            "ChallengeInfoPopup", null),
        ["the hunt's chest"] = (() => Player.InHunt().OpenHuntMap().Tap("TreasureChestBoxEnd").WaitFor("ChallengeInfoPopup"),
            "ChallengeInfoPopup", "ChallengeMap/Level_01"),
        ["the treasure hunt's map"] = (() => Player.InHunt().OpenHuntMap().Wait(1), "ChallengeMap", null),
        ["the tournament's start"] = (() => StarTournamentTests.InTheTournament().Quit().Launch().WaitForGame()
            .WaitFor("StarTournamentStartPopup"), "StarTournamentStartPopup", null),
        ["the tournament's standings"] = (() => OnFreeMap(StarTournamentTests.InTheTournament()).Tap("LeftSide/StarTournament")
            .WaitFor("StarTournamentLeaderboard/Content"), "StarTournamentLeaderboard", null),
        ["the offer to connect"] = (() => Asked().Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton").WaitFor("FacebookPopup2/Panel"),
            "FacebookPopup2", "FacebookPopup3/Panel"),
        ["the lives button with unlimited lives"] = (() => LivesNote(unlimited: true), "GenericInfoCharacterPopup", null),
        ["the lives button with full lives"] = (() => LivesNote(unlimited: false), "GenericInfoCharacterPopup", null),
        ["connecting from the settings"] = (() => Player.AtLevel(5).Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook")
            .WaitFor("FacebookPopup/Panel"), "FacebookPopup", "Settings/Panel"),
    };

    private const string Sale = "SpecialOfferPopup(Clone)";

    /// <summary>A feature's rows of <see cref="Closes"/>, beside the feature's own tests.</summary>
    private sealed record FeatureCloses(Dictionary<string, (Func<Player> Open, string Popup, string? Then)> Rows);

    /// <summary>The core's popups and those that the features add.</summary>
    private static Dictionary<string, (Func<Player> Open, string Popup, string? Then)> Closes =>
        new([.. CoreCloses, .. FeatureParts.Of<FeatureCloses>(typeof(BackKeyTests)).SelectMany(static part => part.Rows)]);

    public static TheoryData<string> ClosedNames => [.. Closes.Keys];

    [Theory]
    [MemberData(nameof(ClosedNames))]
    public void One_escape_closes_the_popup_in_front_as_its_close_does(string name)
    {
        var (open, popup, then) = Closes[name];
        using var player = open().Wait(1);
        Assert.True(player.Sees(popup));

        player.Press(Key.Escape).WaitUntilGone(popup, 2);
        if (then is null) player.WaitUntil(player.IsMapFree, 2, "the map to be free");
        else player.WaitFor(then, 2);
    }

    /// <summary>A question to answer, a lesson and the welcome gift have no close, and Escape leaves them and all behind them be.</summary>
    [Fact]
    public void Escape_does_nothing_on_a_layer_without_a_close()
    {
        using var asked = Asked().Wait(1);
        Assert.True(asked.Press(Key.Escape).Wait(1).Sees("FacebookAccountNotifPopup/Panel/Buttons/YesButton"));

        using var player = Player.AtLevel(3);
        player.EnterLevel(3).Win(3).Tap("MenuComplete/Next");
        foreach (var lesson in Player.LessonsBeforeTheGift)
        {
            player.WaitFor(lesson).Wait(1);
            Assert.True(player.Press(Key.Escape).Wait(1).Sees(lesson));
            player.Tap(lesson);
        }

        player.WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1);
        Assert.True(player.Press(Key.Escape).Wait(1).Sees("FreeCurrencyTutorial/GemsButton"));
        Assert.False(player.IsMapFree());
    }

    /// <summary>A layer opened over a popup, and a part of the popup to see while that popup stays.</summary>
    private static readonly Dictionary<string, (Func<Player> Open, string Front, string Behind)> CoreLayers = new()
    {
        ["the share message over the settings"] = (() => Player.AtLevel(5).Tap("SettingsButton").WaitFor("Settings/Panel").Wait(1)
            .Tap("Settings/Invite").WaitFor("AlertPopup"), "AlertPopup", "Settings/Panel"),
        ["the goal explained over the level's popup"] = (() => Player.AtLevel(27).TapLevel(27).WaitFor("MenuPlay").Wait(1)
            .Tap("MenuPlay/Image/Goal/GoalInfoButton").WaitFor("MenuPlay/InfoBoostersGoals/Panel"), "MenuPlay/InfoBoostersGoals",
            "MenuPlay/Image/Play"),
    };

    /// <summary>A feature's rows of <see cref="Layers"/>, beside the feature's own tests.</summary>
    private sealed record FeatureLayers(Dictionary<string, (Func<Player> Open, string Front, string Behind)> Rows);

    private static Dictionary<string, (Func<Player> Open, string Front, string Behind)> Layers =>
        new([.. CoreLayers, .. FeatureParts.Of<FeatureLayers>(typeof(BackKeyTests)).SelectMany(static part => part.Rows)]);

    public static TheoryData<string> LayerNames => [.. Layers.Keys];

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_over_a_popup_goes_first_and_the_popup_with_the_next_press(string name)
    {
        var (open, front, behind) = Layers[name];
        using var player = open().Wait(1);
        player.Press(Key.Escape).WaitUntilGone(front, 1).Wait(1);
        Assert.True(player.Sees(behind));

        player.Press(Key.Escape).WaitUntilGone(behind, 1).WaitUntil(player.IsMapFree, 2, "the map to be free");
    }

    /// <summary>While a feature waits, the store under its panel is the wait's to close; even the hunt's, which has a camera of its own.</summary>
    [Fact]
    public void Escape_leaves_a_popup_under_the_waiting_panel_until_the_wait_is_over()
    {
        using var player = Player.InHunt().OpenHuntMap();
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        GemsStoreController.SharedController().OpenGemsStore();
        player.WaitFor("GemsStore/Panel/CloseBtn").Wait(1.5);
        var waiting = InitScript.Instance.loadingPanel!;
        waiting.Show("Processing...");
        Assert.True(player.Press(Key.Escape).Wait(1).Sees("GemsStore/Panel/CloseBtn"));

        waiting.Hide();
        player.Press(Key.Escape).WaitUntilGone("GemsStore", 2);
        Assert.True(player.Sees("ChallengeMap/Level_01"));
    }

    /// <summary>The settings' close and the back key went different ways once; now the key is the close, sounds and all.</summary>
    [Fact]
    public void Escape_on_the_settings_sounds_and_ends_as_their_close_does()
    {
        string Close(Func<Player, Player> close)
        {
            using var player = Player.AtLevel(5).Tap("SettingsButton").WaitFor("Settings/Panel").Wait(1);
            var heard = player.Audio.Started.Count;
            close(player).WaitUntilGone("Settings", 1).Wait(1);
            var kept = Scene.Find<SettingsPopUp>(includeInactive: true) is not null ? "kept" : "gone";
            return $"{string.Join(", ", player.Audio.Started.Skip(heard))}; {kept}";
        }

        Assert.Equal(Close(player => player.Tap("Settings/CloseButton")), Close(player => player.Press(Key.Escape)));
    }

    /// <summary>The start-up queue asks whether the player has an account.</summary>
    private static Player Asked() => Player.AtLevel(20, ConnectTests.ShowStartUpPopups).WaitFor("FacebookAccountNotifPopup/Panel");

    /// <summary>The heroine's note on the top bar's lives, where there is nothing to buy.</summary>
    private static Player LivesNote(bool unlimited)
    {
        var player = Player.AtLevel(12);
        if (unlimited) InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(1);
        return player.Wait(2).Tap("TopBar/Lives").WaitFor("GenericInfoCharacterPopup/Message");
    }

    private static Player OnFreeMap(Player player) => player.WaitUntil(player.IsMapFree, 5, "the map to be free");

    /// <summary>Won twice from the first start: the second win walks to the map, where the daily bonus is introduced.</summary>
    private static Player TheFirstWalk()
    {
        var player = Player.Start().GoThroughFirstStart().WaitForLevel().Win().WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next");
        return player.WaitForBoard().WaitForLevel().Win().WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next");
    }

    private static Player TheSale()
    {
        var player = Player.AtLevel(12, Player.BringOffersBack);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);
        return player.Tap("GemsStore/Panel/CloseBtn").WaitUntilGone("GemsStore").WaitFor(Sale);
    }
}
