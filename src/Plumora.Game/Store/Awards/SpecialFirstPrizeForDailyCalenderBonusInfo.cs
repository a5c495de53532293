namespace Plumora.Game.Store;

/// <summary>The hours of unlimited lives that the very first daily bonus gives, and the reminder before they end.</summary>
public sealed record SpecialFirstPrizeForDailyCalenderBonusInfo(
    string? notificationText = "Your Unlimited Lives are active for 2 more hours! Let's crush some levels!",
    int unlimitedLives = 24,
    int hoursBeforeResetingNotif = 8);
