namespace Plumora.Game.Level;

/// <summary>The pictures of the loading hints: a few small things, an arrow, and what comes of them.</summary>
internal static class HintPictures
{
    private const float Pitch = 66;
    private const float ResultSize = 150;

    /// <summary>In a pattern, a digit is one of the hint's pictures and a slash starts the next row.</summary>
    private static readonly (string Pattern, string[] Pictures, string Result)[] Hints =
    [
        ("0/0/0/0", ["Pieces/blue"], "Pieces/blue_stripes_horiz"),
        ("0../0../000", ["Pieces/red"], "Pieces/red_extra"),
        ("0/0/0/0/0", ["Pieces/green"], "Pieces/choco_bomb"),
        ("01", ["Pieces/purple_stripes_vert", "Pieces/orange_extra"], "Icons/score"),
        ("01/23", ["Boosters/Bomb", "Boosters/Hand", "Boosters/HorizontalRemove", "Boosters/Random_color"], "Icons/check"),
        ("0", ["Icons/moves"], "Pieces/yellow_stripes_horiz"),
        ("010", ["Pieces/red", "Pieces/red_stripes_horiz"], "Boosters/HorizontalRemove"),
        ("0.0/010/00.", ["Pieces/blue", "Pieces/choco_bomb"], "Icons/star"),
        ("0", ["Icons/score"], "Icons/heart"),
    ];

    public static int Count => Hints.Length;

    public static Node Build(int hint)
    {
        var (pattern, pictures, result) = Hints[hint];
        var rows = pattern.Split('/');
        var pitch = Math.Max(Pitch, Math.Min(ResultSize, 240f / Math.Max(rows.Length, rows[0].Length)));
        var cause = Ui.Grid("Cause", rows[0].Length, 0,
            string.Concat(rows).Select(cell => cell == '.' ? Ui.Space(pitch) : Theme.Icon("Piece", pictures[cell - '0'], pitch)));
        return Ui.Row("Hint", Gap.Medium,
            cause,
            Theme.Icon("Arrow", "Icons/arrow_pointer", 80).Rotated(90),
            new Node("Result", Theme.Rays(300), Theme.Icon("Picture", result, ResultSize).With(new Idle { Swell = 0.05f }))
                .Sized(ResultSize));
    }
}
