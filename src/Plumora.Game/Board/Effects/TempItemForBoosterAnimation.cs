namespace Plumora.Game.Board;

/// <summary>The copy of a matched piece that is drawn into the piece that becomes special.</summary>
internal static class TempItemForBoosterAnimation
{
    private const float Hesitation = 0.1f;
    private const float Seconds = 0.25f;

    /// <summary>The copy is gone before it arrives, as the special piece takes its place.</summary>
    public static void Gather(Item piece, int index, Vector2 target)
    {
        var picture = new SpriteRenderer(piece.sprRenderer.Sprite) { SortingOrder = Item.SortingOrder - 1 };
        var copy = piece.Board.GameField.Add(
            new Node($"GemCopy{index}", picture).At(piece.Node.LocalPosition).AtDepth(Item.RestingDepth).Scaled(Item.RestingScale));
        copy.MoveTo(target, Seconds).Delayed(Hesitation);
        copy.Destroy(Seconds);
    }
}
