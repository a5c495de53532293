using System.Globalization;

namespace Plumora.Platform;

/// <summary>
/// The made-up players who live in every pretend cloud, so that a player who signs in alone still has friends on the map and
/// scores to beat. Their progress is ordinary data in the online database.
/// </summary>
public static class Neighbours
{
    public sealed record Neighbour(string Name, string SocialId, string Avatar, int CurrentLevel, int Skill)
    {
        public string UserId => LocalAccount.UserIdOf(SocialId);

        /// <summary>A best score that grows with the level and differs from neighbour to neighbour.</summary>
        public long ScoreOn(int level) => 1500 + level * 90 + (level * 7919 + Skill * 104729) % 1300 + Skill * 150;

        public int StarsOn(int level) => 1 + (level + Skill) % 3;

        public int TotalStars => Enumerable.Range(1, CurrentLevel - 1).Sum(StarsOn);
    }

    public static IReadOnlyList<Neighbour> All { get; } =
    [
        new("Hazel Brook", "900000000000001", "Avatars/hazel", 14, 3),
        new("Otto Fern", "900000000000002", "Avatars/otto", 6, 1),
        new("Mira Vale", "900000000000003", "Avatars/mira", 23, 4),
        new("Pip Thistle", "900000000000004", "Avatars/pip", 9, 2),
    ];

    public static Neighbour? Find(string socialId) => All.FirstOrDefault(neighbour => neighbour.SocialId == socialId);

    /// <summary>Writes what is missing of them; progress already there is kept.</summary>
    internal static void Seed(SqliteFile file)
    {
        static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

        foreach (var neighbour in All)
        {
            var user = "Users/" + neighbour.UserId;
            var leaves = new List<(string, string)>
            {
                (user + "/FacebookId", $"\"{neighbour.SocialId}\""),
                (user + "/PlayerName", $"\"{neighbour.Name}\""),
                (user + "/CurrentLevel", Number(neighbour.CurrentLevel)),
                ($"Tournament/{neighbour.UserId}/Stars", Number(neighbour.TotalStars)),
            };
            for (var level = 1; level < neighbour.CurrentLevel; level++)
            {
                leaves.Add(($"{user}/LevelScores/Level_{Number(level)}", Number(neighbour.ScoreOn(level))));
                leaves.Add(($"{user}/LevelStars/Level_{Number(level)}", Number(neighbour.StarsOn(level))));
            }

            foreach (var (path, value) in leaves)
                file.Execute("INSERT OR IGNORE INTO nodes (path, value) VALUES ($1, $2)", path, value);
        }
    }
}
