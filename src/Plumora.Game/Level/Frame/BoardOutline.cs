namespace Plumora.Game.Level;

/// <summary>Finds the closed lines between a board's cells and its holes. Points are cell corners, with y down.</summary>
public static class BoardOutline
{
    private static readonly Vector2[] Headings = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    /// <summary>A turn of an outline, which runs with the cells on its right.</summary>
    public readonly record struct Corner(Vector2 Point, Vector2 In, Vector2 Out);

    /// <summary>One line around every island and one inside every hole. Cells that touch only at a corner are framed apart.</summary>
    public static List<List<Corner>> Trace(IReadOnlyCollection<Vector2> cells)
    {
        var filled = cells.ToHashSet();
        var edges = (
            from cell in cells
            from heading in Headings
            where !filled.Contains(cell + LeftOf(heading))
            select (Start: cell + ((Vector2.One + LeftOf(heading) - heading) / 2), Heading: heading)).ToList();

        List<List<Corner>> loops = [];
        var untraced = edges.ToHashSet();
        foreach (var first in edges.Where(untraced.Contains))
        {
            List<Corner> corners = [];
            for (var edge = first; untraced.Remove(edge);)
            {
                var end = edge.Start + edge.Heading;
                var next = new[] { -LeftOf(edge.Heading), edge.Heading, LeftOf(edge.Heading) }.First(way => edges.Contains((end, way)));
                if (next != edge.Heading)
                    corners.Add(new Corner(end, edge.Heading, next));
                edge = (end, next);
            }

            loops.Add(corners);
        }

        return loops;
    }

    public static Vector2 LeftOf(Vector2 heading) => new(heading.Y, -heading.X);
}
