/*
 * Slides the goal banner in, holds it, slides it out and then reports that the level may begin.
 * Build assembles the parts under a hidden node, and enabling that node runs Play as a routine.
 * When the parts have left, Play calls PreplayFinished, then the completion callback, then
 * schedules the timer lesson, in that order.
 */
namespace Plumora.Game.Level;

/// <summary>The banner that tells the goal before a level. It plays when activated, and the level starts when it has left.</summary>
public sealed class PrePlayAnimations(Node bannerRt, Node cloudRt, Node descriptionRt, Node characterObj) : Component
{
    private const float AnimDuration = 1.5f;
    private const float Away = 1000;
    private const float CloudY = -42, DescriptionY = 96, CharacterY = 270;

    /// <summary>She stands off the middle, where the moves counter hangs just above the banner.</summary>
    private const float CharacterX = -200;

    private const float DuckSeconds = 0.15f;
    private const float LeaveSeconds = 0.3f;
    private const float TimerTutorialDelay = 1;

    private sealed class Statics
    {
        public Action? Completed;
    }

    /// <summary>
    /// Returned by reference, so callers assign or add handlers directly on the shared state and
    /// need no reference to the banner.
    /// </summary>
    public static ref Action? OnPrePlayAnimCompleted => ref App.State<Statics>().Completed;

    internal static Node Build()
    {
        var character = Theme.Character(Mood.Happy, 330);
        var banner = new Node("Banner", character, Ui.Picture("Band", "Hud/band"));
        var cloud = Ui.Picture("Cloud", "Hud/cloud", PrePlay.Build()).Scaled(0.95f);
        var description = Ui.Text("TargetDescription1", TextStyles.Title).Sized(720, 84).With(new Counter_());
        var animations = new PrePlayAnimations(banner, cloud, description, character);
        return new Node("PrePlay", new AnimationManager(), animations, banner, cloud, description).Stretch().Untouchable().Hidden();
    }

    protected override void OnEnabled() => Run(Play());

    private Routine Play()
    {
        var menu = Node.Require<AnimationManager>();
        // The start positions are set on each run because the last one left the parts elsewhere:
        // the cloud, for one, ends at (0, 958), which is -42 + 1000.
        bannerRt.At(0, Away);
        cloudRt.At(-Away, CloudY);
        descriptionRt.At(Away, DescriptionY);
        characterObj.At(CharacterX, 0);

        menu.SwishSound();
        yield return Wait.For(bannerRt.MoveLocalYTo(0, 0.4f).Eased(Ease.OutBack));
        menu.SwishSound();
        yield return Wait.For(cloudRt.MoveLocalXTo(0, 0.3f).Eased(Ease.OutBack));
        // Not waited for, so she rises while the description slides in. Her 0.25 seconds end well
        // within the pause that follows.
        characterObj.MoveLocalYTo(CharacterY, 0.25f).Eased(Ease.OutBack);
        yield return Wait.For(descriptionRt.MoveLocalXTo(0, 0.2f));
        yield return Wait.Seconds(AnimDuration);

        // She ducks behind the band before it leaves, or she would be drawn over the counters as it passes them.
        yield return Wait.For(characterObj.MoveLocalYTo(0, DuckSeconds).Eased(Ease.InQuad));
        menu.SwishSound();
        Leave(bannerRt);
        Leave(cloudRt);
        // All three parts leave over the same LeaveSeconds, so waiting for the last one started
        // covers them all. The character is a child of the banner and goes with it.
        yield return Wait.For(Leave(descriptionRt));
        menu.PreplayFinished();
        Guard.Run(OnPrePlayAnimCompleted);
        ScheduleTimerTutorial();
    }

    private static Tween Leave(Node part) => part.MoveLocalBy(new Vector2(0, Away), LeaveSeconds).Eased(Ease.InQuad);

    private static void ScheduleTimerTutorial()
    {
        var level = LevelManager.THIS;
        var isItsLevel = level.currentLevel == DefaultData.SharedData().ShowTimerTutorialOnLevel;
        // The pattern also rules out a level without a tutorial manager. The delay is scheduled on
        // that manager, not on this component.
        if (isItsLevel && level is { IsTimerTutorialDue: true, tutorialManager: { } lessons })
            lessons.After(TimerTutorialDelay, lessons.ShowTimerTutorialPopUp);
    }
}
