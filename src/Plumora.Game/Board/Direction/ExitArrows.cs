/*
 * Puts nodding arrows on the cells of one board edge, as children of those cells. A sideways level
 * gets them on its exit edge whatever its target; otherwise only an ingredient level with at least
 * one real ingredient gets them, along the bottom row.
 */
namespace Plumora.Game.Board;

/// <summary>The arrows on the edge that pieces fall towards on a sideways level, or that ingredients leave by on an ordinary one.</summary>
internal static class ExitArrows
{
    /// <summary>The end-of-level bonus hides the arrows by this name.</summary>
    public const string Name = "arrow_ingredients";

    private const float BesideCell = 0.6f, BelowCell = 0.55f;

    private static readonly Clip Nod = new("nod", 1)
    {
        Loops = true,
        Tracks = [Track.Y((0, 0.05f), (0.5f, -0.05f), (1, 0.05f)).On("Arrow"), Track.Alpha((0, 0.7f), (0.5f, 1), (1, 0.7f))],
    };

    public static void Place(LevelManager board)
    {
        var settings = DefaultData.SharedData();
        var direction = board.Falling;
        if (direction != FallDirection.Down)
        {
            // Holes are passed over, so an arrow sits beside the last real cell of each row, and a
            // row of holes gets none.
            foreach (var cell in board.Grid.ExitEdge(direction, cell => !cell.IsNone()))
                cell.Node.Add(Arrow("Board/arrow_direction", direction, BesideCell, settings.DirectionChangeArrowsSpeed));
        }
        else if (board.target == Target.INGREDIENT && board.ingrTarget.Any(kind => kind != Ingredients.None))
        {
            foreach (var cell in board.Grid.Row(board.maxRows - 1))
                cell.Node.Add(Arrow("Board/arrow_ingredient", direction, BelowCell, settings.IngredientLevelArrowsSpeed));
        }
    }

    /// <summary>
    /// The picture points down when unrotated: Right turns it by 90 degrees, Left by -90. The outer
    /// node carries the place and the turn while the clip moves the inner one, so the nod runs
    /// along the fall. The inner name must match the one in the clip's Y track.
    /// </summary>
    private static Node Arrow(string picture, FallDirection direction, float distance, float speed) =>
        new Node(Name,
                new Node("Arrow", new SpriteRenderer(picture) { SortingOrder = Item.SortingOrder + 1 }).Scaled(0.8f),
                new Animator(Nod) { PlayOnEnable = Nod.Name, Speed = speed })
            .At(direction.Heading() * distance).Rotated(direction.Step().Col * 90);
}
