/*
 * Tests the reader that turns a level's text into goal, limits, collected kinds and grid. Fixed
 * texts pin down which loose spellings are accepted and which faults are reported, with line and
 * reason. The last test damages Example at random and accepts two outcomes, a level or a
 * LevelTextException, so code that reads levels has one exception type to expect.
 */
using CsCheck;
using static Plumora.Game.Board.SquareTypes;

namespace Plumora.Game.Tests.Board;

public class LevelTextReaderTests
{
    public const string Example = """
        MODE 3
        SIZE 4/3
        LIMIT 0/20
        COLOR LIMIT 5
        STARS 1000/2000/3000
        01 10 142 10
        10 20 231 10
        10 10 10 10
        """;

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void A_whole_level_reads_with_either_line_end(string lineEnd)
    {
        // Line ends are made uniform first, since those in the constant depend on how the source
        // was saved. The two extra ones check that blank lines after the last row do no harm.
        var level = LevelTextReader.Read(Example.ReplaceLineEndings(lineEnd) + lineEnd + lineEnd);

        Assert.Equal((Target.BLOCKS, (LIMIT.MOVES, 20), 5, (1000, 2000, 3000)), (level.Goal, level.Limit, level.Colors, level.Stars));
        Assert.Equal((4, 3), (level.Grid!.Columns, level.Grid.Rows));
        Assert.Equal(2, level.Grid.Cells.Sum(cell => cell.BlockLayers));
        Assert.Equal(new SquareBlocks(NONE, EMPTY, 1), level.Grid.Cells[0]);
        Assert.Equal(new SquareBlocks(EMPTY, SOLIDBLOCK, 2), level.Grid.Cells[2]);
        // Cells run row by row: index 6 in a grid of 4 columns is row 1, column 2, written 231.
        // The digits give the ground, what lies on it, and its layers.
        Assert.Equal(new SquareBlocks(BLOCK, WIREBLOCK, 1), level.Grid.Cells[6]);
    }

    [Fact]
    public void A_lone_carriage_return_is_a_row_and_missing_cells_are_plain()
    {
        // The empty line is skipped, but the one holding just a carriage return fills row 1 with
        // plain cells. In 1439x the first three digits count and the rest is ignored.
        var cells = LevelTextReader.Read("SIZE 2/3\n\n20\n\r\n50  1439x").Grid!.Cells;

        var plain = SquareBlocks.Plain;
        Assert.Equal([new(BLOCK, NONE, 1), plain, plain, plain, new(DOUBLEBLOCK, NONE, 1), new(EMPTY, SOLIDBLOCK, 3)], cells);
    }

    [Fact]
    public void Collected_kinds_follow_the_goal_in_force_at_their_line()
    {
        // The goal passed in holds until MODE1, so the first 2 is an ingredient, while 6 and 3 are
        // gems. The missing space, the plus sign and the empty value between the slashes are all
        // accepted.
        var level = LevelTextReader.Read("COLLECT ITEMS 2\nMODE1\nCOLLECT ITEMS  +6 // 3\nCOLLECT COUNT 7", Target.INGREDIENT);

        Assert.Equal([Ingredients.Ingredient2, null], level.CollectedIngredients);
        Assert.Equal([CollectItems.Item6, CollectItems.Item3], level.CollectedGems);
        Assert.Equal([7, null], level.CollectCounts);
        // Under the SCORE goal the values are not read, so even x/y/z raises no fault.
        Assert.Equal([null, null], LevelTextReader.Read("COLLECT ITEMS x/y/z", Target.SCORE).CollectedGems);
    }

    [Theory]
    [InlineData(" \n", 1, "empty")]
    [InlineData("MODE 1\n\nSIZE9/9", 3, "not a cell")]
    [InlineData("MODE 4", 1, "between 0 and 3")]
    [InlineData("LIMIT 0/x", 1, "not a whole number")]
    [InlineData("STARS 1/2", 1, "3 values")]
    [InlineData("SIZE 99999/99999", 1, "between 1 and 20")]
    [InlineData("COLOR LIMIT 7", 1, "between 2 and 6")]
    [InlineData("COLLECT COUNT 1/2/3", 1, "at most 2")]
    [InlineData("MODE 2\nCOLLECT ITEMS 3", 2, "between 0 and 2")]
    [InlineData("10 10", 1, "before the SIZE line")]
    [InlineData("SIZE 2/1\n10 1", 2, "not a cell")]
    [InlineData("SIZE 2/1\n10 10 10", 2, "outside the board")]
    [InlineData("SIZE 2/1\n10\n10", 3, "outside the board")]
    public void A_bad_text_names_its_line_and_the_reason(string text, int line, string reason)
    {
        var fault = Assert.Throws<LevelTextException>(() => LevelTextReader.Read(text));

        Assert.Equal(line, fault.Line);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void A_damaged_text_is_read_or_refused_but_never_crashes() =>
        Gen.Select(Gen.Int[0, Example.Length - 1], Gen.Char["0123456789/ -\r\nxS"]).Array[1, 6].Sample(
            edits =>
            {
                var text = Example.ToCharArray();
                foreach (var (index, character) in edits)
                    text[index] = character;

                // Any other exception makes this false, and the sample fails. Edits replace
                // characters and never change the length; of two at one index the later wins.
                return Record.Exception(() => LevelTextReader.Read(new string(text))) is null or LevelTextException;
            },
            iter: 2000);
}
