namespace Plumora.Game.Level;

/// <summary>The numbers that float up from the board. They only show points that have been counted already.</summary>
internal static class FloatingScores
{
    private const float Delay = 0.25f;
    private const float Lifetime = 0.7f;

    /// <summary>Keeps a long number over an outer column on the screen.</summary>
    private const float FarthestX = 310;

    private static readonly Clip Rise = new("rise", Lifetime)
    {
        Tracks =
        [
            Track.Scale((0, 0.4f), (0.12f, 1.15f), (0.22f, 1)),
            Track.Y((0.1f, 0), (Lifetime, 46)),
            Track.Alpha((0.48f, 1), (Lifetime, 0)),
        ],
    };

    /// <summary>The number takes along the points of the layers broken since the last one. A cell shows one number at a time.</summary>
    public static Routine Show(LevelManager level, int value, Vector2 position, int color, Square? square)
    {
        yield return Wait.Seconds(Delay);
        while (level.blocksDestroyingSquares.TryDequeue(out var layer))
            value += layer.score;

        if (square?.popupTxtObj.OrNull() is { } showing)
        {
            showing.Find<PopupScore>()!.UpdateScore(value);
            yield break;
        }

        var number = Create(level.Hud.CanvasScore, value, position, color);
        number.Destroy(Lifetime);
        square?.popupTxtObj = number;
    }

    private static Node Create(Node canvas, int value, Vector2 position, int color)
    {
        var hue = Item.GetEffectColor((uint)color < PieceSprites.ColorCount ? color : 0);
        var outline = Color.Lerp(hue, Color.Black, 0.68f);
        var style = TextStyles.OutlinedIn(outline).Sized(46);
        var text = Ui.Text("Text", style).With(new Animator(Rise) { PlayOnEnable = Rise.Name });
        text.Add(new PopupScore(text.Require<Label>())).Init(value, Color.Lerp(hue, Color.White, 0.65f));
        var place = canvas.ToLocal(position);
        return canvas.Add(new Node("PopupScore", text).At(Math.Clamp(place.X, -FarthestX, FarthestX), place.Y));
    }
}
