namespace Plumora.Game.Online;

/// <summary>Whether to ask if the player has a Facebook account before offering to connect, and the keys of that question.</summary>
public sealed record FacebookPopupPermission(bool showPopup, string? popupTitle, string? popupMessage);
