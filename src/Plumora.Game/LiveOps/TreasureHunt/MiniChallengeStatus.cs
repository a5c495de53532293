namespace Plumora.Game.LiveOps;

/// <summary>Where the player is in a treasure hunt.</summary>
public enum MiniChallengeStatus
{
    None,
    MAP,
    Playing,
}
