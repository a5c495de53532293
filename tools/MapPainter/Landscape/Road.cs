namespace Plumora.Tools.MapPainter;

/// <summary>The course of a map's road and the level nodes on it, in picture units, from bottom to top.</summary>
internal sealed class Road
{
    public const float HalfWidth = 35;

    private const float Step = 8;
    private const float NodeSpacing = 105;
    private const float NodeMargin = 150;

    // The last node stays low enough for its stars to show beneath the cloud cover.
    private const int StepsBeforeFirstNode = 8;
    private const int StepsAfterLastNode = 22;

    // The view ends at the foot of the first map, whose extra node needs room for its stars.
    private const int StepsBeforeExtraNode = 13;
    private const int UsualLevels = 20;

    /// <param name="corners">The bends between the two seams, which every road crosses upright and in the middle.</param>
    /// <param name="levels">The number of nodes.</param>
    public Road(string corners, int levels = UsualLevels)
    {
        const float middle = Scene.Width / 2f;
        Points = Curve.Round([new(middle, Scene.Height + 100), new(middle, Scene.Height - 100), .. Curve.Parse(corners), new(middle, 100), new(middle, -100)], Step);
        Nodes = Curve.Divide(Points[(levels > UsualLevels ? StepsBeforeExtraNode : StepsBeforeFirstNode)..^StepsAfterLastNode], levels - 1);
        foreach (var node in Nodes)
        {
            if (node.X is < NodeMargin or > Scene.Width - NodeMargin || Nodes.Count(other => Vector2.Distance(node, other) < NodeSpacing) > 1)
            {
                throw new ArgumentException($"The node at {node} is under a side button or crowds another on the road \"{corners}\".", nameof(corners));
            }
        }
    }

    public Vector2[] Points { get; }

    public Vector2[] Nodes { get; }

    /// <summary>The point at a signed distance to the side of the road's middle.</summary>
    public Vector2 Beside(int index, float distance)
    {
        var along = index == 0 || index == Points.Length - 1 ? -Vector2.UnitY : Vector2.Normalize(Points[index + 1] - Points[index - 1]);
        return Points[index] + (new Vector2(-along.Y, along.X) * distance);
    }
}
