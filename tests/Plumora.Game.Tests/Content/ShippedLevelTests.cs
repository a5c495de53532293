using Plumora.Game.Tests.Settings;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>The rules that a level must keep whatever its difficulty, which is for the level bot to measure.</summary>
public sealed class ShippedLevelTests : IDisposable
{
    /// <summary>Its lesson needs double glass to outlast a sweep of the board, one level before that glass is explained.</summary>
    private const int DoubleBombLevel = 7;

    private static readonly string[] Keywords = ["MODE", "SIZE", "LIMIT", "COLOR LIMIT", "STARS", "COLLECT COUNT", "COLLECT ITEMS"];

    private readonly Phone phone = new();
    private readonly DefaultData settings = DefaultData.SharedData();
    private readonly List<Design> levels = [.. ShippedLevels.Files.Keys.Select(number => new Design(number))];

    public ShippedLevelTests() => SettingsReader.Apply(PropertyList.Parse(Plist.Shipped), settings);

    public void Dispose() => phone.Dispose();

    [Fact]
    public void Every_level_of_the_eight_maps_is_there_and_no_board_comes_twice()
    {
        Assert.Equal(Enumerable.Range(1, 161), levels.Select(level => level.Number));
        ContentCheck.AssertNone(
            from level in levels
            group level.Number by $"{level.Grid.Columns} {string.Concat(level.Grid.Cells)}" into alike
            where alike.Count() > 1
            select $"Levels {string.Join(", ", alike)} have the same board");
    }

    [Fact]
    public void Every_level_is_whole_and_its_goal_can_be_met() => ContentCheck.AssertNone(
        from level in levels
        from rule in RulesOf(level).Concat(GoalRulesOf(level))
        where !rule.Holds
        select $"Level {level.Number} must {rule.Demand}");

    [Fact]
    public void The_settings_say_of_the_levels_what_is_true()
    {
        var sideways = settings.directionControllersList.SelectMany(entry => entry.levelsList).ToList();
        Assert.Distinct(sideways);
        Assert.All(sideways, level => Assert.True(ShippedLevels.Files.ContainsKey(level) && ShippedLevels.MapOf(level) >= 2));
        Assert.DoesNotContain(levels, level => settings.IsHardLevel(level.Number) && settings.IsHardLevel(level.Number + 1));
        Assert.Equal(settings.ShowTimerTutorialOnLevel, levels.First(level => level.Text.Limit?.Type == LIMIT.TIME).Number);
        Assert.Equal(MapsWith(level => level.Text.Goal == Target.INGREDIENT), settings.collectAnimalsMapsList);
        Assert.All(settings.blocksTutorialInfo, info => Assert.Equal(MapsWith(level => level.Has(info.blockType)), info.mapNumbers));
        Assert.All(InGameBlockTutorialData.All, lesson =>
            Assert.Equal(lesson.targetLevel, levels.First(level => level.Number != DoubleBombLevel && level.Has(lesson.blockType)).Number));
        Assert.All(BlockData.All, blocker => Assert.Equal(MapsWith(level => level.Has(blocker.Type)).First(), blocker.FirstMap));
    }

    private IEnumerable<int> MapsWith(Func<Design, bool> feature) =>
        levels.Where(feature).Select(level => ShippedLevels.MapOf(level.Number)).Distinct();

    private static IEnumerable<(bool Holds, string Demand)> RulesOf(Design level)
    {
        var (text, grid, lines) = (level.Text, level.Grid, level.Source.TrimEnd('\n').Split('\n'));
        yield return (!level.Source.Contains('\r'), "end its lines with a line feed alone");
        yield return (Keywords.Zip(lines).All(pair => pair.Second.StartsWith(pair.First + ' ')),
            "give every keyword in order, or it inherits from the level before");
        yield return (lines.Skip(Keywords.Length).Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length)
            .SequenceEqual(Enumerable.Repeat(grid.Columns, grid.Rows)), "write every cell");
        yield return (grid is { Columns: <= 9, Rows: <= 9 }, "fit in 9 by 9");
        yield return (text.Colors is >= 4 and <= 6, "have 4 to 6 colours");
        yield return (text.Limit is (LIMIT.MOVES, >= 15 and <= 50) or (LIMIT.TIME, >= 45 and <= 120), "last 15 to 50 moves or 45 to 120 s");
        yield return (text.Stars is var (one, two, three) && 0 < one && one < two && two < three, "ask more for each star");
        yield return (level.Places.Where(level.IsOpen).All(level.IsFed), "let pieces fall or slide into every cell");
    }

    private static IEnumerable<(bool Holds, string Demand)> GoalRulesOf(Design level)
    {
        var (text, glass) = (level.Text, level.Places.Where(place => level[place].BlockLayers > 0).ToList());
        var slots = Enumerable.Range(0, LevelText.GoalSlots).Where(slot => text.CollectCounts[slot] > 0).ToList();
        yield return (glass.Count > 0 == (text.Goal == Target.BLOCKS), "have glass if, and only if, that is its goal");
        yield return (glass.All(level.LiesOnARun), "have glass only where three can be matched");
        yield return (slots.Count > 0 == text.Goal is Target.COLLECT or Target.INGREDIENT, "have counts if, and only if, it collects");
        if (text.Goal == Target.COLLECT)
            yield return (slots.All(slot => (int?)text.CollectedGems[slot] is > 0 and var gem && gem <= text.Colors), "ask for gems it deals");
        if (text.Goal != Target.INGREDIENT)
            yield break;

        var feet = level.Places.Where(place => level[place].block != SquareTypes.NONE).GroupBy(place => place.Col, (_, column) => column.Last());
        yield return (slots.All(slot => (int?)text.CollectedIngredients[slot] == slot + 1), "keep each ingredient in its own slot");
        yield return (level.Grid.Rows >= 4 && feet.All(level.IsOpen), "have 4 rows and no wall at the foot of a column");
    }

    /// <summary>A level, and its board as it is once everything that can break has broken.</summary>
    private sealed class Design(int number)
    {
        public int Number => number;

        public string Source { get; } = ShippedLevels.TextOf(number);

        public LevelText Text => field ??= LevelTextReader.Read(Source);

        public LevelGrid Grid => Text.Grid!;

        public IEnumerable<(int Col, int Row)> Places => Grid.Cells.Select((_, index) => (index % Grid.Columns, index / Grid.Columns));

        /// <summary>Beyond the edge there are holes.</summary>
        public SquareBlocks this[(int Col, int Row) place] =>
            (uint)place.Col < Grid.Columns && (uint)place.Row < Grid.Rows ? Grid.Cells[place.Col + (place.Row * Grid.Columns)] : default;

        public bool IsOpen((int Col, int Row) place) =>
            this[place] is { block: not SquareTypes.NONE, obstacle: not (SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING_SPAWNER) };

        public bool IsFed((int Col, int Row) place)
        {
            var above = place with { Row = place.Row - 1 };
            while (above.Row >= 0 && this[above].block == SquareTypes.NONE)
                above.Row--;

            (int, int)[] sources = [above, (place.Col - 1, place.Row - 1), (place.Col + 1, place.Row - 1)];
            return above.Row < 0 || sources.Where(IsOpen).Any(IsFed);
        }

        public bool LiesOnARun((int Col, int Row) place) => Enumerable.Range(-2, 3).Any(start =>
            Enumerable.Range(start, 3).All(step => IsOpen((place.Col + step, place.Row)))
            || Enumerable.Range(start, 3).All(step => IsOpen((place.Col, place.Row + step))));

        public bool Has(ZubBlockType blocker) => Grid.Cells.Any(cell => blocker switch
        {
            ZubBlockType.kGlass => cell.block == SquareTypes.BLOCK,
            ZubBlockType.kDoubleBlock => cell.block == SquareTypes.DOUBLEBLOCK,
            ZubBlockType.kWire => cell.obstacle == SquareTypes.WIREBLOCK,
            ZubBlockType.kSolid => cell.obstacle == SquareTypes.SOLIDBLOCK,
            ZubBlockType.kUndestroyable => cell.obstacle == SquareTypes.UNDESTROYABLE,
            _ => cell.obstacle is SquareTypes.THRIVING or SquareTypes.THRIVING_SPAWNER,
        });
    }
}
