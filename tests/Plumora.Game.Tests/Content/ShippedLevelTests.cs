using Plumora.Game.Tests.Settings;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>The rules that a level must keep whatever its difficulty, which is for the level bot to measure.</summary>
public sealed class ShippedLevelTests : IDisposable
{
    /// <summary>Its lesson needs double glass to outlast a sweep of the board, one level before that glass is explained.</summary>
    private const int DoubleBombLevel = 7;

    private static readonly string[] Keywords = ["MODE", "SIZE", "LIMIT", "COLOR LIMIT", "STARS", "COLLECT COUNT", "COLLECT ITEMS"];

    /// <summary>The levels whose first board the game arranges for a scripted lesson.</summary>
    private static readonly int[] ScriptedLevels = [1, 2, 3, 4, 5, 7, 9, 11];

    /// <summary>
    /// The boards that the scripted lessons are written for, and the cells (row × columns + column) that they recolour, lift
    /// or turn into specials. A hole or an obstacle on such a cell or above it would break the lesson's move.
    /// </summary>
    private static readonly (int Level, int Columns, int LeastRows, int MostRows, Target? Goal, int[] Cells)[] TutorialBoards =
    [
        (1, 9, 5, 5, null, [.. Enumerable.Range(0, 45)]),
        (2, 9, 6, 9, null, [23, 24, 31, 39, 40, 41, 42, 43, 49]),
        (3, 8, 6, 9, null, [4, 10, 11, 17, 18, 19, 20, 26, 27, 34, 35, 41, 42, 43, 44]),
        (4, 9, 6, 9, null, [3, 4, 5, 12, 13, 21, 22, 30, 38, 39, 40, 48]),
        (5, 6, 5, 9, null, [19, 20, 21, 26]),
        (7, 8, 1, 9, Target.BLOCKS, [19, 20]),
        (11, 7, 7, 9, Target.INGREDIENT, []),
    ];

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
        Assert.Equal([2, 3], settings.directionControllersList.Select(entry => entry.direction).Order());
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

    [Fact]
    public void The_scripted_lessons_find_the_boards_they_are_written_for()
    {
        var sideways = settings.directionControllersList.SelectMany(entry => entry.levelsList).ToHashSet();
        ContentCheck.AssertNone(
            from board in TutorialBoards
            let level = levels[board.Level - 1]
            let grid = level.Grid
            let corners = new[] { 0, grid.Columns - 1, (grid.Rows - 1) * grid.Columns, (grid.Rows * grid.Columns) - 1 }
            let cells = board.Level == 4 ? board.Cells.Concat(corners) : board.Cells
            from fault in new[]
            {
                (grid.Columns == board.Columns, $"have {board.Columns} columns"),
                (grid.Rows >= board.LeastRows && grid.Rows <= board.MostRows, $"have {board.LeastRows} to {board.MostRows} rows"),
                (board.Goal is null || level.Text.Goal == board.Goal, $"have the goal {board.Goal}"),
                (level.Text.Limit?.Type == LIMIT.MOVES && !sideways.Contains(board.Level), "count moves and let pieces fall downwards"),
                (board.Level != 7 || level.Has(ZubBlockType.kDoubleBlock), "have double glass, which outlasts a sweep of the board"),
            }.Concat(
                from cell in cells
                where !level.IsClearFromTop((cell % grid.Columns, cell / grid.Columns))
                select (false, $"keep cell {cell} and the cells above it free of holes and obstacles"))
            where !fault.Item1
            select $"Level {board.Level} must {fault.Item2}");
    }

    [Fact]
    public void Every_lesson_has_a_move_limited_level_of_its_own()
    {
        var lessons = InGameBlockTutorialData.All.Select(lesson => (Level: lesson.targetLevel, Name: $"{lesson.blockType}"))
            .Concat(BoosterCatalogue.All.Select(booster => (Level: BoosterCatalogue.UnlockLevel(booster), Name: $"{booster}")))
            .ToList();
        Assert.Distinct(lessons.Select(lesson => lesson.Level).Concat(ScriptedLevels).Append(settings.ShowTimerTutorialOnLevel));
        ContentCheck.AssertNone(
            from lesson in lessons
            where levels[lesson.Level - 1].Text.Limit?.Type != LIMIT.MOVES
            select $"The lesson of {lesson.Name} must be on a level that counts moves, not on {lesson.Level}");

        var preLevel = BoosterCatalogue.PreLevel.Select(booster => booster.unlockLevel).ToList();
        Assert.All(preLevel, level => Assert.True(level > DoubleBombLevel));
        Assert.Equal(preLevel.Order(), preLevel);
    }

    [Fact]
    public void Every_map_mixes_the_four_goals_with_a_timed_level() => ContentCheck.AssertNone(
        from level in levels
        group level by ShippedLevels.MapOf(level.Number) into map
        let goals = map.Select(level => level.Text.Goal).Distinct().Count()
        let timed = map.Count(level => level.Text.Limit?.Type == LIMIT.TIME)
        where goals < 4 || timed is 0 || timed > map.Count() / 5
        select $"Map {map.Key} has {goals} goals and {timed} timed levels");

    [Fact]
    public void Every_hunt_level_keeps_the_rules_and_repeats_no_board()
    {
        var hunts = (from map in ShippedLevels.HuntMaps
                     from number in ShippedLevels.HuntLevels(map)
                     select (Name: $"{map} {number}", Design: new Design(number, ShippedLevels.TextOfHunt(map, number)))).ToList();
        Assert.Equal(2 * 10, hunts.Count);
        var boards = levels.Select(BoardOf).ToHashSet();
        ContentCheck.AssertNone(
            (from hunt in hunts
             from rule in RulesOf(hunt.Design).Concat(GoalRulesOf(hunt.Design))
             where !rule.Holds
             select $"Hunt level {hunt.Name} must {rule.Demand}")
            .Concat(from hunt in hunts where !boards.Add(BoardOf(hunt.Design)) select $"Hunt level {hunt.Name} repeats a board"));
    }

    private static string BoardOf(Design level) => $"{level.Grid.Columns} {string.Concat(level.Grid.Cells)}";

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
        yield return (level.Grid.Cells.All(cell => cell.obstacle != SquareTypes.THRIVING_SPAWNER),
            "have no spawner, whose moss would swallow an ingredient");
    }

    /// <summary>A level, and its board as it is once everything that can break has broken.</summary>
    /// <param name="source">The text, when it is not that of the main map's level <paramref name="number"/>.</param>
    private sealed class Design(int number, string? source = null)
    {
        public int Number => number;

        public string Source { get; } = source ?? ShippedLevels.TextOf(number);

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

        /// <summary>Neither the cell nor any above it is a hole or holds an obstacle.</summary>
        public bool IsClearFromTop((int Col, int Row) place) => Enumerable.Range(0, place.Row + 1)
            .All(row => this[(place.Col, row)] is { block: not SquareTypes.NONE, obstacle: SquareTypes.NONE });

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
