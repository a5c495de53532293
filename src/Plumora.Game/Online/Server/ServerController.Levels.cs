using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Plumora.Game.Online;

// The player's stars and scores of each level online, and the level they have reached.
public sealed partial class ServerController
{
    /// <summary>The level after the highest one that has stars online; 0 when none has or the read failed.</summary>
    public void GetMyLastLevelOnServer(Action<int> callback)
    {
        if (!IsFirebaseUserSignedIn())
        {
            App.Current.Post(() => callback(0));
            return;
        }

        Database.Read(MyPath("LevelStars"), (outcome, stars) =>
        {
            var levels = outcome == ServiceOutcome.Succeeded
                ? stars.Children.Select(child => LevelNumber().Match(child.Key)).Where(match => match.Success)
                    .Select(match => int.TryParse(match.Value, CultureInfo.InvariantCulture, out var level) ? level : 0).ToList()
                : [];
            callback(levels.Count == 0 ? 0 : levels.Max() + 1);
        });
    }

    public void SaveStars(int stars, int level)
    {
        if (IsLoggedIn() && stars > 0 && DatabaseManager.GetLevelStars(level) < stars) SubmitMyUpdatedStars(stars, level);
    }

    public void SaveScore(int score, int level)
    {
        if (IsLoggedIn() && score > 0 && DatabaseManager.GetLevelScore(level) < score) SubmitMyUpdatedScore(score, level);
    }

    public void SubmitMyUpdatedScore(int score, int level)
    {
        if (IsLoggedIn() && score > 0) RaiseBest(MyPath("LevelScores", LevelKey(level)), score);
    }

    public void SubmitMyUpdatedStars(int stars, int level)
    {
        if (IsLoggedIn() && stars > 0) RaiseBest(MyPath("LevelStars", LevelKey(level)), stars);
    }

    public void UpdateCurrentLevel(int level)
    {
        if (IsLoggedIn() && IsInternetAvailable()) Database.Set(MyPath("CurrentLevel"), JsonValue.Create((long)level));
    }

    /// <summary>
    /// A best only rises: another game of the same player may have written a better one since this game read the bests, and a
    /// plain write would put the lower one over it.
    /// </summary>
    private static void RaiseBest(string path, long value) =>
        Database.Transaction(path, stored => new DataSnapshot("", stored).Number >= value ? stored : JsonValue.Create(value));

    [GeneratedRegex(@"\d+")]
    private static partial Regex LevelNumber();

    private static string LevelKey(int level) => "Level_" + level.ToString(CultureInfo.InvariantCulture);
}
