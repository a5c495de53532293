/*
 * Checks when and how often alerts and info popups report back to their callers. Callbacks append
 * to a list that is new for each test, as xUnit builds a fresh instance every time. The assertions
 * compare the whole list, so a missing, repeated or early call fails them.
 */
namespace Plumora.Game.Tests.Shell;

public sealed class InfoPopupTests : IDisposable
{
    private readonly Player player = Player.AtLevel(5);
    private readonly List<string> calls = [];

    private static PopupManager Popups => PopupManager.SharedManager();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Alerts_wait_their_turn_and_answer_once_each_in_their_own_codes()
    {
        var alerts = ZubAlertView.sharedInstance;
        alerts.AlertViewReturned += (tag, button) => calls.Add($"{tag}:{button}");
        alerts.ShowAlertViewCSAndroid("Title", "Message", "OK", "", tag: 7);
        alerts.ShowAlertViewCS("Title", "Message", "Stop", ["Wait", "Retry"], tag: 8);

        // Single fails if a button of the second alert can be reached already.
        var only = player.WaitFor("Alert").Wait(1).ReachableButtons().Single();
        var point = player.ScreenPointOf(only);
        // The second tap hits the same point while the first alert is leaving, and must not answer
        // anything again.
        player.TapAt(point).TapAt(point).Tap("Alert/Button2").WaitUntilGone("Alert").Step(3);

        Assert.Equal(["7:-2", "8:2"], calls);
    }

    [Fact]
    public void The_info_popup_stays_for_its_main_button_and_reports_its_closing_afterwards()
    {
        Popups.CreateGenericInfoPopup().Require<GenericInfoPopup>()
            .Init("", "Message", "Go", () => calls.Add("main"), () => calls.Add("closed"));
        // The language changes after Init: the title follows it, while the button keeps the text
        // it was given.
        Localization.CurrentLanguage = "German";
        Assert.Equal(("Hinweis", "Go"), (player.TextOf("GenericInfoPopup/Title"), player.TextOf("MainButton")));

        // The popup still stands a second after its main button was pressed, and its closing is
        // reported only once it has gone.
        player.Tap("MainButton").Wait(1).Tap("GenericInfoPopup/CloseButton");
        Assert.Equal(["main"], calls);

        player.WaitUntilGone("GenericInfoPopup");
        Assert.Equal(["main", "closed"], calls);
    }

    [Fact]
    public void The_message_popup_calls_back_before_it_slides_out_and_the_heroines_after()
    {
        Popups.CreateMessagePopup().Require<MessagePopup>().Init("Message", "OK", () => calls.Add("message"));
        player.Tap("MainButton");
        Assert.Equal(["message"], calls);

        Popups.CreateGenericInfoCharacterPopup().Require<GenericInfoCharacterPopup>().Init("Message", "OK", () => calls.Add("heroine"));
        player.Tap("GenericInfoCharacterPopup/MainButton");
        Assert.Equal(["message"], calls);

        player.WaitUntilGone("MainButton");
        Assert.Equal(["message", "heroine"], calls);
    }
}
