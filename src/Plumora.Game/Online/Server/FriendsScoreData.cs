namespace Plumora.Game.Online;

/// <summary>A friend's best score on one level.</summary>
public sealed record FriendsScoreData(string name, string facebookId, int score);

/// <summary>A friend and the level they have reached.</summary>
public sealed record FriendsLevelData(string name, string facebookId, int level);
