namespace Plumora.Engine;

/// <summary>Something drawn in its node's rectangle that can catch the pointer.</summary>
public abstract class Graphic : Renderer
{
    private protected Graphic(bool catchesTouches) => CatchesTouches = catchesTouches;

    /// <summary>A touch in the rectangle stops here and goes to the nearest handler on this node or above it.</summary>
    public bool CatchesTouches { get; set; }
}
