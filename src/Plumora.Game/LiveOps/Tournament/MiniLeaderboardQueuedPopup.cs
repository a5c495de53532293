using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>The tournament's start popup, in its turn among the start-up popups: how long it runs, and a way to the leaderboard.</summary>
public sealed class MiniLeaderboardQueuedPopup : QueuedPopup
{
    public const string Template = "Popups/StarTournamentStartPopup";

    /// <summary>The tournament and the day of the player's last answer.</summary>
    private const string AnsweredKey = "tournament.start-popup.answered";

    public required Label starTournamentStartPopUpText;

    /// <summary>The queue waits for it.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The running tournament whose time left the popup tells.</summary>
    public LeaderboardData? Tournament { get; set; }

    private static StarTournamentController Controller => StarTournamentController.instance;

    [Template(Template)]
    private static Node Build() =>
        Theme.Popup("StarTournamentStartPopup", "StarTournament_Title",
                new Node("Picture",
                    Theme.Rays(420).At(0, 10),
                    Theme.Icon("Trophy", "Tournament/trophy", 250).At(40, 10).With(new Idle { Swell = 0.03f, Period = 1.6f }),
                    Theme.Character(Mood.Cheering, 230).At(-190, -40)).Sized(Theme.ContentWidth, 290),
                Theme.Body("Message", "StarTournament_StartMessage"),
                Ui.Surface("TimeLeft", "Kit/pill",
                        Theme.Icon("Clock", "Icons/clock", 52).At(Anchor.Left, 34, 0),
                        Ui.Text("Text", TextStyles.Number.Sized(34)).Stretch(new Insets(70, 4, 26, 4)).Keep(out var left))
                    .Sized(340, 64),
                Theme.Button("Play", "StarTournament_Play")
                    .OnClick((MiniLeaderboardQueuedPopup popup) => Controller.OnClickGoButton(popup.Node)))
            .WithClose((MiniLeaderboardQueuedPopup popup) => Controller.OnClickCrossStartPopUp(popup.Node))
            .With(new MiniLeaderboardQueuedPopup { starTournamentStartPopUpText = left.Require<Label>() });

    /// <summary>
    /// Skipped at once without a running tournament or a connection, and at a later start of a day on which the player has
    /// answered it about this tournament already; the trophy still comes on the map then.
    /// </summary>
    public override void ShowPopup()
    {
        if (!Controller.IsStarTournamentStarted() || !StarTournamentController.IsInternetConnected())
        {
            Dismiss(isInstant: true);
            return;
        }

        if (Controller.RunningTournament is { } running && Prefs.GetString(AnsweredKey) == Answer(running))
        {
            Controller.EnableStarTournamentTrophy();
            Dismiss(isInstant: true);
            return;
        }

        IsShowing = true;
        SoundController.SharedController().PlaySwishSound();
        Controller.ShowMiniLeaderboradStartPopUp();
        Controller.EnableStarTournamentTrophy();
    }

    /// <summary>The player has answered the popup, by its Play or its close: it waits for the next day, or the next tournament.</summary>
    public void RememberAnswer()
    {
        if (Tournament is null) return;
        Prefs.SetString(AnsweredKey, Answer(Tournament));
        Prefs.Save();
    }

    /// <summary>The time left, as the trophy's countdown reads it at this moment.</summary>
    public void ShowTimeLeft()
    {
        var text = Tournament?.TimeLeftLine ?? TimeLeft.Left(TimeLeft.Clock(0));
        if (starTournamentStartPopUpText.Text != text) starTournamentStartPopUpText.Text = text;
    }

    public override void Dismiss(bool isInstant)
    {
        IsShowing = false;
        OnDismiss(isInstant);
    }

    public override QueuedPopupType MyType() => QueuedPopupType.kLeaderboardPopup;

    /// <summary>A tournament is known by its suffix and its start, the day by the game clock's date.</summary>
    private static string Answer(LeaderboardData tournament) => string.Join(' ', tournament.GetAppendStr(),
        tournament.GetStartTime().ToString(TournamentMoment.Format, CultureInfo.InvariantCulture),
        CustomDateTime.Now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));

    /// <summary>The time left goes on with the trophy's countdown while the popup is up.</summary>
    protected override void OnUpdate()
    {
        if (IsShowing) ShowTimeLeft();
    }
}
