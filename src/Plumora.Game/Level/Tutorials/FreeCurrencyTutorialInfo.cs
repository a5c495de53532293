namespace Plumora.Game.Level;

/// <summary>The welcome gift of free gems: its size, its level and the translation keys of its steps.</summary>
public sealed record FreeCurrencyTutorialInfo(
    int InitialFreeGems = 20,
    string? welcomeGiftMessage = "Yippee! We have a FREE welcome gift for you!",
    string? claimStarterPack = "These will help you! Claim your FREE gems.",
    string? starterPackMessage = "The FREE welcome gems have been added to your total.",
    string? thankYouMessage =
        "Anytime you get something from the Store a <color=#FFD201>special thank you gift</color> will be awarded too!",
    string? VisitStoreMessage = "Use gems for more moves and extra boosters if you are ever stuck.",
    int appearBeforeLevel = 4,
    bool canShowFreeSpin = false)
{
    private const int SecondChanceLevel = 10;

    /// <summary>
    /// The gift's level; a player who got past it without the gift is given a second chance. Past it means having won it: the
    /// level in play is still the gift's level on the way back from winning it, so a game left between the win before the gift
    /// and the gift would otherwise count the gift as given once that level is won.
    /// </summary>
    public int AppearBeforeLevel =>
        Shared<InitScript>.Current?.IsFreeCurrencyTutorialShown() == false
        && (appearBeforeLevel < Shared<LevelManager>.Current?.currentLevel || appearBeforeLevel <= LevelsMap.GetMaximumUnlockedLevel())
            ? SecondChanceLevel
            : appearBeforeLevel;
}
