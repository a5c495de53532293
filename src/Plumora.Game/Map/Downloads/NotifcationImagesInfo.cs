namespace Plumora.Game.Map;

/// <summary>Links and versions of the two pictures that decorate notifications.</summary>
public sealed record NotifcationImagesInfo(string? notifBarURL, int notifBarVerion, string? notifIconURL, int notifIconVersion);
