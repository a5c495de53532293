/*
 * Checks the level's limit at each update and plays the warning sounds, then sets the label's
 * colour and the node's scale. Moves warn once per drop to five, seconds by the time since the
 * last warning.
 */
namespace Plumora.Game.Level;

/// <summary>Warns, by sound and by a beating number, that the moves or the seconds are running out.</summary>
internal sealed class LowLimitPulse : Component
{
    private const int FewMoves = 5, FewSeconds = 30, LastSeconds = 10;
    private const float SecondsBetweenWarnings = 30;
    private const float Swell = 0.14f;

    private static readonly Color Alarm = Color.Hex(0xFFD84A);

    private Label number = null!;
    private double lastTime;
    private bool alert;

    /// <summary>
    /// Negative infinity makes the time since the last warning infinite, so the first one needs no
    /// wait.
    /// </summary>
    protected override void OnEnabled() => (number, lastTime, alert) = (Node.Find<Label>()!, double.NegativeInfinity, false);

    protected override void OnUpdate()
    {
        var level = LevelManager.THIS;
        var isPlaying = level.gameStatus == GameState.Playing;
        if (level.limitType == LIMIT.MOVES)
            WarnOfMoves(level.Limit, isPlaying);
        else if (isPlaying && level.Limit <= FewSeconds && Time.Now - lastTime > SecondsBetweenWarnings && !level.IsTimerTutorialDue)
            WarnOfTime();

        var isUrgent = isPlaying && level.Limit <= (level.limitType == LIMIT.MOVES ? FewMoves : LastSeconds);
        number.Color = isUrgent ? Alarm : Color.White;
        // The fourth power of the sine peaks once a second: scale 1 on the whole second, 1.14 on
        // the half.
        Node.Scale = new Vector2(isUrgent ? 1 + (Swell * (float)Math.Pow(Math.Sin(Time.Now * Math.PI), 4)) : 1);
    }

    /// <summary>The end bonus runs the moves down too, which is no cause for alarm.</summary>
    private void WarnOfMoves(int moves, bool isPlaying)
    {
        if (moves <= FewMoves && isPlaying && !alert)
            SoundBase.Instance.Play(SoundBase.Instance.alert);
        // Set after the check above, it holds the sound back until the moves rise over five again.
        alert = moves <= FewMoves && (alert || isPlaying);
    }

    private void WarnOfTime()
    {
        lastTime = Time.Now;
        SoundBase.Instance.Play(SoundBase.Instance.timeOut);
    }
}
