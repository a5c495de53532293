/*
 * Checks that the outer columns lie equally far from the centre, for an odd and an even width, and
 * that shaking leaves the field where it was.
 */
namespace Plumora.Game.Tests.Board;

public class FieldTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void The_board_rests_in_the_middle_and_returns_there_after_overlapping_shakes(int columns)
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(columns, 7));
        var field = stage.Board.GameField;
        var rest = field.Position;
        Assert.Equal(-stage[0, 0].Node.Position.X, stage[columns - 1, 0].Node.Position.X, tolerance: 0.001f);

        stage.Board.ShakeGameFieldOnAnyExplosion();
        stage.Player.Wait(0.25);
        Assert.NotEqual(rest, field.Position);
        // Starts while the field is displaced, so taking the current position as rest would miss
        // the exact comparison below.
        stage.Board.ShakeGameFieldOnAnyExplosion();
        stage.Player.Wait(1.1);

        Assert.Equal(rest, field.Position);
    }
}
