namespace Plumora.Game.Board;

/// <summary>The blockers as they are introduced to the player. The names appear in the settings and in stored keys.</summary>
public enum ZubBlockType
{
    kSolid,
    kWire,
    kUndestroyable,
    kThriving,
    kGlass,
    kDoubleBlock,
}
