/*
 * Checks which popups a QueuedPopupManager shows on a visit, in what order, and when it reports
 * the end of the series. Visit writes priorities and a limit into the shared DefaultData, lets the
 * test fill a new manager and then adds it to the scene. The ClosingPopup objects note their type
 * in a shared list as they show, and the manager's end event adds "done", so a test compares one
 * list. The hunt test instead follows the game's own manager through real popups.
 */
using static Plumora.Game.Shell.QueuedPopupType;

namespace Plumora.Game.Tests.Shell;

public sealed class PopupQueueTests
{
    /// <summary>
    /// Filled by the popups and by the end event. xUnit makes a new instance of the class for each
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> seen = [];

    [Fact]
    public void Popups_come_by_priority_up_to_the_limit_and_those_that_pass_take_no_place()
    {
        using var player = Visit(level: 12, limit: 2, queue =>
        {
            // By the order in Visit, the gift box comes first but is not due and uses up no place,
            // and the invitation needs a signed-in player. The sale and the rating then fill the
            // limit of 2, which leaves the safe out. The starter pack has no priority at all.
            queue.popups =
            [
                Popup(kStarterPackPopup), Popup(kBreakSafePopup), Popup(kRatePopup), Popup(kGiftBoxPopup, isDue: false),
                Popup(kInviteFriendsPopup, SignInStatus.kSignedIn), Popup(kSuperSalePopup, SignInStatus.kSignedOut),
            ];
            // Shown although the limit is used up and Visit gives this type no priority.
            queue.alwaysShowPopups = [Popup(kLeaderboardPopup)];
        });
        Assert.Equal(["kSuperSalePopup", "kRatePopup", "kLeaderboardPopup", "done"], seen);
    }

    [Theory]
    [InlineData(0, "kSuperSalePopup kRatePopup done", 2)]
    [InlineData(1, "kRatePopup done", 2)]
    [InlineData(2, "kSuperSalePopup kRatePopup done", 2)]
    public void Rotating_popups_sit_out_until_all_have_had_their_turn(int finishedBefore, string expected, int finishedAfter)
    {
        const string RotationKey = "opscp#$%^&*()";
        using var player = Visit(level: 12, limit: 5, queue =>
        {
            // The number counts the rotating popups that have had their turn. With 1 the sale sits
            // out and the rating completes the round; with 2 the round is already complete, so
            // both come again and the count ends at 2.
            Prefs.SetInt(RotationKey, finishedBefore);
            queue.popups = [Popup(kSuperSalePopup), Popup(kRatePopup)];
            queue.otherPopupTypeList = [kSuperSalePopup, kRatePopup];
        });
        Assert.Equal((expected, finishedAfter), (string.Join(' ', seen), Prefs.GetInt(RotationKey)));
    }

    [Fact]
    public void A_new_player_is_left_alone()
    {
        using var player = Visit(level: 1, limit: 5, queue => queue.popups = [Popup(kRatePopup)]);
        // Not even "done" is noted, so no end of a series is reported at level 1.
        Assert.Empty(seen);
    }

    /// <summary>
    /// The hunt's news leads to the hunt's map by its Go button. That ends its turn as its close button does: what is left of
    /// the visit waits until the player is back on the level map, and then the series ends for all that wait on it.
    /// </summary>
    [Fact]
    public void Going_to_the_hunt_from_its_news_ends_the_series_once_the_player_is_back_on_the_map()
    {
        using var player = Player.InHunt(3);
        player.Kill().Launch(() => DefaultData.OnDefaultDataDownloadingCompleted += _ =>
        {
            DefaultData.SharedData().queuedPopupsPriority = [new(kMiniChallengePopup, 0)];
            DefaultData.SharedData().queuedPopupsCount = new(2, []);
        }).WaitForGame();
        var queue = Scene.Find<QueuedPopupManager>()!;
        // A count rather than a flag, so that an end reported twice would fail the test.
        var ended = 0;
        queue.OnQueuedPopUpsShown += _ => ended++;

        player.WaitFor("ChallengeInfoPopup/Panel/Go").Wait(1).Tap("ChallengeInfoPopup/Panel/Go").WaitFor("ChallengeMap").Wait(4);
        Assert.False(queue.IsSeriesOver);

        player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(1).Tap("GoBackBtn")
            .WaitUntil(() => player.Hunt.status != MiniChallengeStatus.MAP).Wait(2);
        Assert.Equal((true, 1), (queue.IsSeriesOver, ended));
    }

    private Player Visit(int level, int limit, Action<QueuedPopupManager> fill)
    {
        var player = Player.AtLevel(level);
        var settings = DefaultData.SharedData();
        QueuedPopupType[] order = [kGiftBoxPopup, kInviteFriendsPopup, kSuperSalePopup, kFacebookPopup1, kRatePopup, kBreakSafePopup];
        // The place in the array becomes the priority, from 0 for the gift box to 5 for the safe.
        settings.queuedPopupsPriority = [.. order.Select((type, index) => new QueuedPopupPriority(type, index))];
        settings.queuedPopupsCount = new(limit, []);

        var queue = new QueuedPopupManager { prefabPopupsParent = PopupManager.SharedManager().canvasGlobalTransform };
        queue.OnQueuedPopUpsShown += _ => seen.Add("done");
        fill(queue);
        // Added last, so that the manager has its popups and its listener by the time it enters
        // the scene.
        Scene.Add(new Node("Queue", queue));
        return player.Wait(5);
    }

    private QueuedPopup Popup(QueuedPopupType type, SignInStatus status = SignInStatus.kBoth, bool isDue = true) =>
        Scene.Add(new Node($"{type}").Hidden()).Add(new ClosingPopup(type, isDue, seen) { showStatus = status });

    private sealed class ClosingPopup(QueuedPopupType type, bool isDue, List<string> seen) : QueuedPopup
    {
        public override void ShowPopup()
        {
            // A due popup notes itself and closes after half a second. One that is not due
            // dismisses itself at once with true and leaves no trace in the list.
            if (isDue)
            {
                seen.Add($"{type}");
                After(0.5f, () => Dismiss(false));
            }
            else
            {
                Dismiss(true);
            }
        }

        public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

        public override QueuedPopupType MyType() => type;
    }
}
