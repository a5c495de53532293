namespace Plumora.Game.Online;

/// <summary>A friend's best score on one level.</summary>
public sealed record FriendsScoreData(string name, string facebookId, int score);
