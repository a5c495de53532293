namespace Plumora.Tools.MapPainter;

/// <summary>The design of one map. Places are in picture units, y down; outlines run clockwise.</summary>
internal abstract class World
{
    public abstract Palette Palette { get; }

    public abstract Road Road { get; }

    public abstract Border Below { get; }

    public abstract Border Above { get; }

    public virtual bool IsGrassy => true;

    /// <summary>Hills, water and cliffs, kept clear of the fade at either seam.</summary>
    public abstract void ShapeLand(Drawing art, Terrain land);

    /// <summary>Landmarks first, then scenery from large to small.</summary>
    public abstract void Populate(Scatter scenery);

    public abstract void FillAir(Drawing art, Dice dice);
}
