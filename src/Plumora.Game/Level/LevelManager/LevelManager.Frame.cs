namespace Plumora.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>Frames the cells that have just been built. The frame goes when they do.</summary>
    public void GenerateOutline() => GetSquare(0)?.Node.Add(BoardFrame.Build(Grid));
}
