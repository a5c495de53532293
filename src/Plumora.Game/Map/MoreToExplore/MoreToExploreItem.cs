namespace Plumora.Game.Map;

/// <summary>One promoted game or page: its picture, where its button leads, and the translation key of that button.</summary>
public sealed record MoreToExploreItem(
    string sectionName = "",
    string? imageURL = "",
    string? redirectURL = "",
    int versionNum = -1,
    bool isEnable = false,
    string? downloadBtnText = "");
