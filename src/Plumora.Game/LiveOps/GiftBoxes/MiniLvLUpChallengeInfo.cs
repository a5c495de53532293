namespace Plumora.Game.LiveOps;

/// <summary>
/// The window and level gate of the short level-up challenge. Its two messages are translation keys: the challenge translates
/// them as it sets a reminder, so one set after the player picked another language is in that language.
/// </summary>
public sealed record MiniLvLUpChallengeInfo(
    bool isChallengeEnable,
    int hasClearedXXLevels,
    string? startingDay,
    int startingHour,
    int hoursDuration,
    string? timeLeftNotifMesg,
    string? startChallengeNotifMesg);
