namespace Plumora.Game.Settings;

/// <summary>The translation keys of the popup that explains how to remove ads, and the level at which it shows.</summary>
public sealed record NoAdsInfoPopupData(
    string? title = "Remove Ads",
    string? description1 = "Sorry, but we need to show ads to offer you this great game to play for free. "
        + "It helps us support and improve it for fans like you!",
    string? description2 = "Good news: ads can be removed! Just make any purchase in the shop!",
    int targetLevel = 7);
