using System.Globalization;
using System.Text.Json.Nodes;

namespace Plumora.Game.Online;

// The player's record in the online database, the merge with the local progress, and the friends' records.
public sealed partial class ServerController
{
    private const int FriendsShown = 3;

    /// <summary>Creates the player's record at the first sign-in, and raises its level at later ones.</summary>
    public void SaveUserInitialData(string userId, string facebookId, string name, int level, Action<bool> callback)
    {
        if (userId == "" || facebookId == "" || GetMyId() == "" || !Social.IsLoggedIn)
        {
            App.Current.Post(() => callback(false));
            return;
        }

        var record = OnlinePath.Join("Users", userId);
        Database.Read(record, (outcome, found) =>
        {
            if (outcome != ServiceOutcome.Succeeded)
            {
                callback(false);
                return;
            }

            void Refresh()
            {
                FetchMyName(null);
                SavePlayerCurrentLevel(level, callback);
            }

            if (found.Exists)
            {
                Refresh();
                return;
            }

            EventLogger.LogCompleteRegistrationEvent("Facebook");
            Database.Set(record + "/FacebookId", JsonValue.Create(facebookId), written =>
            {
                if (written != ServiceOutcome.Succeeded)
                    callback(false);
                else
                    SavePlayerName(name, named =>
                    {
                        if (named) Refresh();
                        else callback(false);
                    });
            });
        });
    }

    public void SavePlayerName(string name, Action<bool> callback) =>
        Database.Set(MyPath("PlayerName"), JsonValue.Create(name), outcome => callback(outcome == ServiceOutcome.Succeeded));

    /// <summary>Raises the level online to <paramref name="level"/>; a higher one stays.</summary>
    public void SavePlayerCurrentLevel(int level, Action<bool> callback) => Database.Read(MyPath("CurrentLevel"), (outcome, found) =>
    {
        if (outcome != ServiceOutcome.Succeeded)
            callback(false);
        else if (found.Number >= level)
            callback(true);
        else
            Database.Set(MyPath("CurrentLevel"), JsonValue.Create(level), written => callback(written == ServiceOutcome.Succeeded));
    });

    /// <summary>Brings the online scores and stars together with the local ones, both ways, then asks for the friends.</summary>
    public void FetchMyScores(Action? callback)
    {
        if (!IsInternetAvailable())
        {
            App.Current.Post(() => Guard.Run(callback));
            return;
        }

        Database.Read(MyPath("LevelScores"), (_, scores) => Database.Read(MyPath("LevelStars"), (_, stars) =>
        {
            foreach (var (level, value) in DatabaseManager.SaveServerScores(AsTable(scores)))
                SubmitMyUpdatedScore(value, level);
            foreach (var (level, value) in DatabaseManager.SaveServerStars(AsTable(stars)))
                SubmitMyUpdatedStars(value, level);
            LevelsMap.UpdateMaximumUnlockedLevel();
            FetchFriendsScores();
            Guard.Run(callback);
        }));
    }

    /// <summary>Reads the friends list and then each friend's record.</summary>
    public void FetchFriendsScores() => App.Service<ISocialGraph>().Get("/me/friends", null, answer =>
    {
        if (!answer.Succeeded) return;
        friendsData.Clear();
        hasFriendsList = true;
        var listed = (answer.Body?["data"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        var completed = 0;
        foreach (var item in listed)
        {
            var friend = new FriendData(item["name"]?.GetValue<string>() ?? "", item["id"]?.GetValue<string>() ?? "");
            friendsData.Add(friend);
            Database.Query("Users", "FacebookId", JsonValue.Create(friend.facebookId), 1, (outcome, found) =>
            {
                if (outcome == ServiceOutcome.Succeeded && found is [var record, ..]) friend.Read(record);
                if (++completed < listed.Count) return;
                FetchFriendsScoresFromSavedData(currentLevel);
                isFriendsDataFetched = true;
            });
        }
    });

    /// <summary>Tells the score listeners the best three on the level; later, when the friends are not read yet.</summary>
    public void GetFriendsData(int level)
    {
        if (!hasFriendsList || !isFriendsDataFetched && friendsData.Count > 0)
        {
            currentLevel = level;
            return;
        }

        FetchFriendsScoresFromSavedData(level);
    }

    public void FetchFriendsScoresFromSavedData(int level)
    {
        var scores = GetFriendsScoreData(level);
        if (DatabaseManager.GetLevelScore(level) is > 0 and var mine) scores.Add(new FriendsScoreData("Me", MyFacebookId(), mine));
        Guard.Run(FriendsScoresCallback, [.. scores.OrderByDescending(score => score.score).Take(FriendsShown)]);
    }

    /// <summary>Friends other than the player who have reached a level, in list order.</summary>
    public FriendsLevelData[] GetFriendsLevelData() =>
        [.. friendsData.Where(friend => friend.facebookId != MyFacebookId() && friend.currentLevel > 0)
            .Select(friend => new FriendsLevelData(friend.name, friend.facebookId, friend.currentLevel))];

    /// <summary>Friends with a score on the level, best first.</summary>
    public List<FriendsScoreData> GetFriendsScoreData(int level) =>
        [.. friendsData.Where(friend => friend.GetScore(level) > 0)
            .Select(friend => new FriendsScoreData(friend.name, friend.facebookId, friend.GetScore(level)))
            .OrderByDescending(score => score.score)];

    private static Dictionary<string, object?> AsTable(DataSnapshot branch) =>
        branch.Children.ToDictionary(child => child.Key, child => (object?)child.Number);

    /// <summary>A friend and what their record online says.</summary>
    public sealed class FriendData(string name, string facebookId)
    {
        public readonly string name = name;
        public readonly string facebookId = facebookId;
        public readonly Dictionary<string, int> myScores = [];
        public int currentLevel;

        public int GetScore(int level) =>
            myScores.GetValueOrDefault("Level_" + level.ToString(CultureInfo.InvariantCulture)) is > 0 and var score ? score : -1;

        public int GetCurrentLevel() => currentLevel;

        internal void Read(DataSnapshot record)
        {
            foreach (var score in record.Child("LevelScores").Children)
            {
                if (score.Number is { } value) myScores[score.Key] = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
            }

            if (record.Child("CurrentLevel").Number is { } level) currentLevel = (int)Math.Clamp(level, 0, int.MaxValue);
        }
    }
}
