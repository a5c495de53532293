namespace Plumora.Game.Settings;

// The star tournaments and their simulated rivals.
public sealed partial class DefaultData
{
    /// <summary>Keyed by the name of the tournament's block.</summary>
    public OrderedDictionary<string, StarTournamentData> starTournaments { get; set; } = [];
    public List<StarsGroups> starsGroup { get; set; } = [];

    /// <summary>Minutes between two chances for the simulated rivals to gain stars.</summary>
    public int StarsRoundTime { get; set; } = 30;

    /// <summary>Groups count from 1.</summary>
    public StarsGroups? GetStarsGroup(int groupNumber) => starsGroup.ElementAtOrDefault(groupNumber - 1);
}
