/*
 * Shows a running total in a label: Init clears it and sets the colour, then each UpdateScore adds
 * to it, so 60 and then 40 reads 100.
 */
using System.Globalization;

namespace Plumora.Game.Board;

/// <summary>A floating score, which can grow while it shows.</summary>
public sealed class PopupScore(Label scoreText) : Component
{
    private int total;

    public void Init(int score, Color color)
    {
        total = 0;
        scoreText.Color = color;
        UpdateScore(score);
    }

    public void UpdateScore(int score)
    {
        total += score;
        scoreText.Text = total.ToString(CultureInfo.InvariantCulture);
    }
}
