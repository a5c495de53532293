namespace Plumora.Game.Level;

// PENDING(boosters)
public sealed class RewardedVideoForExtraMoves : Component
{
    public static void Init(bool isActive, int coolDownTime, int cancelCount, string? descriptionText, string? headingText, bool checkForIAP) { }
}
