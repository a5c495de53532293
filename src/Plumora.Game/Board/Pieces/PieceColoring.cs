namespace Plumora.Game.Board;

/// <summary>Draws what a new or recoloured piece is: a gem of some colour or, now and then, an ingredient.</summary>
internal static class PieceColoring
{
    public static void Draw(Item piece, int exceptColor, bool mayBeIngredient)
    {
        // A piece that is becoming special keeps the colour it earned.
        if (piece.NextType != ItemsTypes.NONE)
            return;

        piece.SetColor(DrawColor(piece, exceptColor));
        piece.StartFalling();
        if (mayBeIngredient && DrawIngredientSlot(piece) is { } slot)
            TryMakeIngredient(piece, slot);
    }

    public static bool TryMakeIngredient(Item piece, int slot)
    {
        var board = piece.Board;
        var kind = (int)board.ingrTarget[slot];
        if (kind != slot + 1 || !IsWanted(board, slot))
            return false;

        piece.currentType = ItemsTypes.INGREDIENT;
        piece.color = Item.IngredientColor + kind;
        piece.sprRenderer.Sprite = board.GetIngrdientSprite(board.GetEnvironmentNumber(), kind);
        piece.StartFalling();
        TimeBonus.Remove(piece);
        piece.Node.GetOrAdd<AnimationEffectOnItem>();
        return true;
    }

    /// <summary>
    /// Avoids the colours to the left, to the right and above. The cell below is not consulted, so a new piece
    /// can land on its own colour and chains stay possible.
    /// </summary>
    private static int DrawColor(Item piece, int exceptColor)
    {
        var cell = piece.square;
        var left = cell.col >= 2 && cell.GetNeighborLeft() is { } neighbor ? neighbor.item?.color : null;
        var right = ColorIfUncaged(cell.GetNeighborRight());
        var above = ColorIfUncaged(cell.GetNeighborTop());

        Span<int> allowed = stackalloc int[PieceSprites.ColorCount];
        var colors = Math.Min(piece.Board.colorLimit, allowed.Length);
        var count = 0;
        for (var color = 0; color < colors; color++)
        {
            if (color != exceptColor && color != left && color != right && color != above)
                allowed[count++] = color;
        }

        return count > 0 ? allowed[Rng.Range(0, count)] : Rng.Range(0, colors);
    }

    private static int? ColorIfUncaged(Square? cell) => cell?.CanGoOut() == true ? cell.item?.color : null;

    /// <summary>The chance is one in the moves left, so a missing ingredient is certain to come before the level ends.</summary>
    private static int? DrawIngredientSlot(Item piece)
    {
        var board = piece.Board;
        if (board.target != Target.INGREDIENT || board.gameStatus == GameState.RegenLevel || piece.square.row == board.maxRows - 1)
            return null;

        for (var slot = 0; slot < LevelText.GoalSlots; slot++)
        {
            if (board.ingrTarget[slot] != Ingredients.None && Rng.Range(0, board.Limit) == 0 && IsWanted(board, slot))
                return slot;
        }

        return null;
    }

    private static bool IsWanted(LevelManager board, int slot) => board.GetIngredients(slot).Count < board.ingrCountTarget[slot];
}
