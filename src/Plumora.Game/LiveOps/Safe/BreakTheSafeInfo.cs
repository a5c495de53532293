namespace Plumora.Game.LiveOps;

/// <summary>Whether and from which level the gem safe runs, and how it shows itself.</summary>
public sealed record BreakTheSafeInfo(
    bool IsActive = false,
    string? TutorialText = "Super Saver Safe activated! Earn stars to fill the safe. Then unlock it for a great price!",
    int ShowAfterLevel = 3,
    bool UseGemForAnimation = false,
    int MinGemsToShowQueuedPopup = 25);
