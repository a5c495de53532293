namespace Plumora.Game.Level;

/// <summary>Raises what a tutorial points at above its dark layer, and puts it back.</summary>
internal sealed class Spotlight
{
    /// <summary>The order of whatever must show even over the raised cells.</summary>
    public const int OverCells = SortingOrders.LoadingCanvas - 1;

    private const int FrameOrder = Item.SortingOrder + 4;

    private readonly List<Action> undo = [];

    /// <summary>Raises cells with their obstacles and their pieces.</summary>
    public void Raise(IEnumerable<Square> cells)
    {
        foreach (var cell in cells.Distinct())
        {
            // A special piece that has just appeared stands over its neighbours for a moment, which must not be kept.
            cell.item?.sprRenderer.SortingOrder = Item.SortingOrder;
            Raise(cell.sprRenderer);
            foreach (var part in cell.block.Append(cell.item?.Node).SelectMany(node => node.OrNull()?.FindAll<Renderer>() ?? []))
                Raise(part);
        }
    }

    /// <summary>Raises cells in golden frames, for things too dark to stand out by themselves.</summary>
    public void RaiseFramed(List<Square> cells)
    {
        foreach (var cell in cells)
        {
            var picture = new SpriteRenderer("Board/selection") { SortingOrder = FrameOrder };
            var frame = cell.Node.Add(new Node("TutorialFrame", picture));
            undo.Add(() => frame.Destroy());
            Raise(picture);
        }

        Raise(cells);
    }

    /// <summary>Raises a part of the level screen.</summary>
    public void Raise(Node control)
    {
        var canvas = control.Get<Canvas>() ?? control.Add(new Canvas { OverrideSorting = false });
        var was = (canvas.SortingOrder, canvas.OverrideSorting);
        undo.Add(() => (canvas.SortingOrder, canvas.OverrideSorting) = was);
        (canvas.SortingOrder, canvas.OverrideSorting) = (SortingOrders.LiftedPopup, true);

        // A goal's counter goes by an order of its own while pieces land on it, and would sink behind its raised panel.
        foreach (var inner in control.FindAll<Canvas>().Where(inner => inner != canvas))
        {
            var order = inner.SortingOrder;
            undo.Add(() => inner.SortingOrder = order);
            inner.SortingOrder += SortingOrders.LiftedPopup;
        }
    }

    public void Lower()
    {
        undo.Reverse();
        undo.ForEach(putBack => putBack());
        undo.Clear();
    }

    private void Raise(Renderer part)
    {
        var was = (part.SortingLayer, part.SortingOrder);
        undo.Add(() => (part.SortingLayer, part.SortingOrder) = was);
        (part.SortingLayer, part.SortingOrder) = (SortingLayer.UI, SortingOrders.TutorialPieces + part.SortingOrder);
    }
}
