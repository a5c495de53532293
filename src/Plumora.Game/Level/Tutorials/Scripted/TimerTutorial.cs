/*
 * Builds a popup with a pointing character, a swaying clock and one button. The component keeps no
 * state: the button hands the click to the level's tutorial manager, and does nothing when there
 * is none.
 */
namespace Plumora.Game.Level;

/// <summary>The popup that explains the clock on the first timed level.</summary>
public sealed class TimerTutorial : Component
{
    [Template("Popups/TimerTutorial")]
    private static Node Build() =>
        Theme.Popup(nameof(TimerTutorial), "Tutorial_TimerTitle",
                Ui.Row("Picture", Gap.Medium,
                    Theme.Character(Mood.Pointing, 240),
                    new Node("MovesBackground", Theme.Rays(300),
                        Theme.Icon("Clock", "Icons/clock", 160).With(new Idle { Sway = 7, Period = 1 })).Sized(200)),
                Theme.Body("Message", "Tutorial_TimerMessage"),
                Theme.Button("GreenButton", "Tutorial_GotIt").OnClick(() => LevelManager.THIS.tutorialManager?.OnClickGotItBtn()))
            .With(new TimerTutorial());
}
