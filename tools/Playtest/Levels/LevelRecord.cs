namespace Plumora.Playtest;

/// <summary>The bot's plays of one level, and the difficulty that the level is meant to have.</summary>
/// <param name="Hunt">The hunt map whose level this is, or null for the main map.</param>
internal sealed record LevelRecord(int Level, bool IsHard, IReadOnlyList<Play> Plays, string? Hunt = null)
{
    public const string Heading = "level  goal        limit   wins        left  stars 1/2/3  reshuffles";

    private const int LastBeginnerLevel = 10;

    public double WinRate => Wins.Count() / (double)Plays.Count;

    /// <summary>The share of plays that the bot should win.</summary>
    public (double Least, double Most) Band =>
        Hunt is not null ? (0.5, 0.85) : Level <= LastBeginnerLevel ? (0.9, 1) : IsHard ? (0.2, 0.45) : (0.45, 0.9);

    /// <summary>Neither a beginner's level nor a hard one: the level that sets a map's difficulty.</summary>
    public bool IsOrdinary => !IsHard && (Level > LastBeginnerLevel || Hunt is not null);

    public bool IsInBand => WinRate >= Band.Least && WinRate <= Band.Most;

    /// <summary>Past the beginner's levels, three stars should come in a fifth to a half of the wins.</summary>
    public bool IsStarShareInBand =>
        (Level <= LastBeginnerLevel && Hunt is null) || !Wins.Any() || Wins.Count(play => play.Stars == 3) / (double)Wins.Count() is >= 0.2 and <= 0.5;

    private IEnumerable<Play> Wins => Plays.Where(play => play.IsWon);

    /// <summary>A row under <see cref="Heading"/>. "Left" is the median over the wins, and reshuffles are counted per play.</summary>
    public override string ToString()
    {
        var text = LevelTextReader.Read(Hunt is null ? ShippedLevels.TextOf(Level) : ShippedLevels.TextOfHunt(Hunt, Level));
        var limit = $"{text.Limit?.Amount} {(text.Limit?.Type == LIMIT.TIME ? "s" : "m")}";
        var wins = $"{Wins.Count()}/{Plays.Count}";
        var left = Wins.Select(play => play.Left).Order().ElementAtOrDefault(Wins.Count() / 2);
        var stars = string.Join('/', Enumerable.Range(1, 3).Select(count => Plays.Count(play => play.Stars == count)));
        var reshuffles = Plays.Average(play => play.Reshuffles);
        return $"{Level,5}  {text.Goal,-10} {limit,6} {wins,6} {WinRate * 100,3:0} % {left,5}  {stars,11}  {reshuffles,10:0.00}"
            + (IsHard ? "  hard" : "");
    }
}
