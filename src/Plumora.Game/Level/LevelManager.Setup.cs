namespace Plumora.Game.Level;

// PENDING(board): delete this file when the board's half has these members.
public sealed partial class LevelManager
{
    /// <summary>False when no source has a readable text for the level.</summary>
    public bool LoadLevel() => true;

    public void SetupBoard(bool delayed) { }

    public int GetEnvironmentNumber() => 1;

    public Sprite? GetObstacleSprite(int envNumber, string key) => null;
}
