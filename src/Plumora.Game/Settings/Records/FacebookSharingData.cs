namespace Plumora.Game.Settings;

/// <summary>The texts and links of shared posts: an ordinary one, one about beating a friend, and one about a won challenge.</summary>
public sealed record FacebookSharingData(
    string? sharingTitle = "",
    string? sharingDescription = "",
    string? sharingImageUrl = "",
    string? sharingUrl = "",
    string? beatenSharingTitle = "",
    string? beatenSharingDescription = "",
    string? beatenSharingImageUrl = "",
    string? challengeWonImageUrl = "",
    string? defaultSharingPhpUrl = "");
