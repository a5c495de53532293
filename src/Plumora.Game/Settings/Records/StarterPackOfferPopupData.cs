namespace Plumora.Game.Settings;

/// <summary>The translation keys of the starter-pack popup.</summary>
public sealed record StarterPackOfferPopupData(string? title = "", string? description = "");
