namespace Plumora.Game.LiveOps;

/// <summary>The window and level gate of the short level-up challenge. Its two messages are already translated.</summary>
public sealed record MiniLvLUpChallengeInfo(
    bool isChallengeEnable,
    int hasClearedXXLevels,
    string? startingDay,
    int startingHour,
    int hoursDuration,
    string? timeLeftNotifMesg,
    string? startChallengeNotifMesg);
