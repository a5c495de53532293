using System.Globalization;
using System.Text.Json.Nodes;

namespace Plumora.Game.Online;

// The player's record in the online database, the merge with the local progress, and the friends' records.
public sealed partial class ServerController
{
    /// <summary>The name of the player's own entry among the friends' scores; the score bar shows it in the player's language.</summary>
    public const string MyScoreName = "Me";

    private const int FriendsShown = 3;
    private const string PushIdEnd = "_";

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
                if (RemoteNotificationsController.PlayerId is { Length: > 0 } pushId) SetNotificationPlayerId(pushId, null);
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

    /// <summary>Raises the level online to <paramref name="level"/>; a higher one stays, even one that another game writes meanwhile.</summary>
    public void SavePlayerCurrentLevel(int level, Action<bool> callback) =>
        Database.Transaction(MyPath("CurrentLevel"), stored => new DataSnapshot("", stored).Number >= level ? stored : JsonValue.Create(level),
            (outcome, _) => callback(outcome == ServiceOutcome.Succeeded));

    /// <summary>Adds this device's push id to the record's list; the whole list is written either way.</summary>
    public void SetNotificationPlayerId(string id, Action<bool>? callback)
    {
        if (!myNotificationPlayerIds.Contains(id, StringComparison.Ordinal)) myNotificationPlayerIds += id + PushIdEnd;
        WriteNotificationPlayerIds(callback);
    }

    public void RemoveNotificationPlayerId(string id, Action<bool>? callback)
    {
        if (myNotificationPlayerIds.Contains(id, StringComparison.Ordinal))
            myNotificationPlayerIds = myNotificationPlayerIds.Replace(id + PushIdEnd, "", StringComparison.Ordinal);
        WriteNotificationPlayerIds(callback);
    }

    /// <summary>Makes the player's tournament record, unless there is one: stars that another game submits meanwhile stay.</summary>
    public void SavePlayerIntialStars(int stars, Action<bool>? callback) =>
        Database.Transaction(OnlinePath.Join("Tournament", GetMyId()), stored => stored ?? new JsonObject { ["Stars"] = stars },
            (outcome, _) => Guard.Run(callback, outcome == ServiceOutcome.Succeeded));

    public void SubmitMyStars(int stars, Action<bool>? callback) =>
        Database.Set(OnlinePath.Join("Tournament", GetMyId(), "Stars"), JsonValue.Create((long)stars),
            written => Guard.Run(callback, written == ServiceOutcome.Succeeded));

    /// <summary>Brings the online scores and stars together with the local ones, both ways, then asks for the friends.</summary>
    public void FetchMyScores(Action? callback)
    {
        if (!IsInternetAvailable())
        {
            App.Current.Post(() => Guard.Run(callback));
            return;
        }

        Database.Read(MyPath("LevelScores"), (scoresRead, scores) => Database.Read(MyPath("LevelStars"), (starsRead, stars) =>
        {
            // A read that did not get through says nothing of what is online: merging it as empty would send every local best
            // up over higher ones. That kind is merged at the next sign-in or start instead.
            if (scoresRead == ServiceOutcome.Succeeded)
            {
                foreach (var (level, value) in DatabaseManager.SaveServerScores(AsTable(scores)))
                    SubmitMyUpdatedScore(value, level);
            }

            if (starsRead == ServiceOutcome.Succeeded)
            {
                foreach (var (level, value) in DatabaseManager.SaveServerStars(AsTable(stars)))
                    SubmitMyUpdatedStars(value, level);
            }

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
                Guard.Run(OnFetchedFriendsDataComplete);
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
        if (DatabaseManager.GetLevelScore(level) is > 0 and var mine) scores.Add(new FriendsScoreData(MyScoreName, MyFacebookId(), mine));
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

    public void FetchMyName(Action? callback) => Database.Read(MyPath("PlayerName"), (outcome, name) =>
    {
        if (outcome == ServiceOutcome.Succeeded && name.Text is { } text) myName = text;
        Guard.Run(callback);
    });

    public bool IsFriendsDataFetched() => isFriendsDataFetched;

    private void WriteNotificationPlayerIds(Action<bool>? callback) =>
        Database.Set(MyPath("NotificationPlayerIds"), JsonValue.Create(myNotificationPlayerIds),
            written => Guard.Run(callback, written == ServiceOutcome.Succeeded));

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
