namespace Plumora.Game.LiveOps;

/// <summary>One row of a tournament's standings: a rival or the player, who is named "You".</summary>
public sealed class PlayerData(string name, int currentLevel, int totalStars)
{
    public string name = name;
    public int currentLevel = currentLevel;
    public int totalStars = totalStars;
}
