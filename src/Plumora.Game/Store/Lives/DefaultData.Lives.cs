namespace Plumora.Game.Settings;

// The lives: their refill, the reminders that they are back, and the popup that tells of unlimited lives with gems.
public sealed partial class DefaultData
{
    public int LivesTimerHours { get; set; }
    public int LivesTimerMinutes { get; set; } = 15;
    public int LivesTimerSeconds { get; set; }

    public string? unlimitedLivesPopupText { get; set; }

    public string? HeartsFullMsg => Translate(heartsFullMsg);
    public string? SingleHeartsFullMsg => Translate(singleHeartFulMsg);

    internal string? heartsFullMsg { get; set; }
    internal string? singleHeartFulMsg { get; set; }
}
