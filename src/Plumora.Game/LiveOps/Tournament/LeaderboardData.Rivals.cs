using System.Globalization;
using System.Text;

namespace Plumora.Game.LiveOps;

// The 99 simulated rivals: made once per tournament, kept in three files, and grown in rounds while the player is away.
public abstract partial class LeaderboardData
{
    public const int RivalCount = 99;
    public const int GroupCount = 3;
    public const int GroupSize = RivalCount / GroupCount;
    public const string MyName = "You";

    private const string IsPlayersDataFileCreatedPref = ">ryt^&*(uw_+<KL";
    private const string LastTimeOpenPassedMinutes = "^&ut{&*(uw_+)buvb+<K";
    private const int LowestRivalLevel = 10;
    private const int RivalLevelsAbove = 40;

    /// <summary>Names and levels of the last generation: a second one while the game runs keeps them.</summary>
    public readonly List<string> AIPlayersNameList = [];

    public readonly List<int> AIPlayersLevel = [];

    private readonly List<PlayerData>[] playerDataGroups = [[], [], []];

    /// <summary>
    /// The rivals' own chance, seeded by the tournament and its window: the same week plays out the same way, and the rivals
    /// take nothing from the chance that the board and the other features draw on.
    /// </summary>
    private Random? rivalChance;

    /// <summary>The new growth rounds of the catch-up under way.</summary>
    public int timeDiff;

    public List<PlayerData> playerDataGroup1 => playerDataGroups[0];
    public List<PlayerData> playerDataGroup2 => playerDataGroups[1];
    public List<PlayerData> playerDataGroup3 => playerDataGroups[2];

    private string Folder => Path.Combine(Folders.Persistent, "GroupData" + GetAppendStr());

    private string GroupFile(int group) => Path.Combine(Folder, $"AIPlayerGroup{group}.txt");

    private string MyFile => Path.Combine(Folder, "MyPlayerData.txt");

    public bool AreAIPlayersDataFilesCreated() => IsSet(IsPlayersDataFileCreatedPref);

    /// <summary>Makes the rivals of a new tournament, with no stars yet.</summary>
    public void GenerataAIPlayers()
    {
        ResetAIPlayersData();
        while (AIPlayersNameList.Count < RivalCount) AIPlayersNameList.Add(GenerateRandomName());
        while (AIPlayersLevel.Count < RivalCount) AIPlayersLevel.Add(Draw(LowestRivalLevel, RivalLevelsAbove));
        for (var group = 1; group <= GroupCount; group++) BuildGroup(group);
        SetInt(IsPlayersDataFileCreatedPref, 1);
    }

    /// <summary>The player's entry of a new tournament.</summary>
    public void DefaultIntialMyPlayerData()
    {
        myPlayerData.Add(new(MyName, 1, 0));
        WriteIntoFileMyPlayerData();
    }

    public void WriteIntoFileAIPlayerGroupData(int group) =>
        WriteLines(GroupFile(group), group is >= 1 and <= GroupCount ? playerDataGroups[group - 1] : []);

    /// <summary>Reads a group's file. A file that is missing or damaged is made anew, so the standings never break on it.</summary>
    public void ReadFromFileAIPlayerGroupData(int group)
    {
        var list = playerDataGroups[group - 1];
        list.Clear();
        if (ReadLines(GroupFile(group)) is { Count: GroupSize } rivals)
        {
            list.AddRange(rivals);
            return;
        }

        Log.Warning($"The rivals of group {group} could not be read and are made anew");
        while (AIPlayersNameList.Count < RivalCount) AIPlayersNameList.Add(GenerateRandomName());
        while (AIPlayersLevel.Count < RivalCount) AIPlayersLevel.Add(Draw(LowestRivalLevel, RivalLevelsAbove));
        BuildGroup(group);
    }

    public void WriteIntoFileMyPlayerData()
    {
        if (myPlayerData.Count > 0) WriteLines(MyFile, myPlayerData.Take(1));
    }

    /// <summary>The player's stars from the file; the level is always the next one to play.</summary>
    public void ReadFromFileMyPlayerData()
    {
        if (!File.Exists(MyFile)) return;
        myPlayerData.Clear();
        var mine = ReadLines(MyFile)?.FirstOrDefault() ?? new PlayerData(MyName, 0, 0);
        mine.currentLevel = LevelsMap.GetMaximumUnlockedLevel() + 1;
        myPlayerData.Add(mine);
    }

    public void PopulatePlayerDataFromAIPlayers()
    {
        for (var group = 1; group <= GroupCount; group++)
        {
            ReadFromFileAIPlayerGroupData(group);
            AllPlayersData.AddRange(playerDataGroups[group - 1]);
        }

        SortPlayerData();
    }

    public void ClearPlayerGroupData(int group) => playerDataGroups[group - 1].Clear();

    /// <summary>Applies the growth rounds that passed since the last look, capped at the tournament's end.</summary>
    public void PlayStarGenerationSystemForAIPlayers()
    {
        var roundMinutes = DefaultData.SharedData().StarsRoundTime;
        var passed = GetPassedSecondsFromTournamentStarted();
        var rounds = roundMinutes <= 0 ? 0 : Math.Max(0, passed / 60) / roundMinutes;
        var applied = GetInt(LastTimeOpenPassedMinutes);
        if (IsUnsettled())
        {
            var cap = roundMinutes <= 0 ? 0 : Math.Max(0, GetInt(HoursDurationAtTournamentStartPrefs) * 3600) / 60 / roundMinutes;
            rounds = Math.Min(rounds, cap);

            // A player who never looked while it ran sees the rivals grow by two thirds of it, not all of it.
            if (applied == 0) applied = rounds / 3;
        }

        if (rounds - applied < 1) return;
        SetInt(LastTimeOpenPassedMinutes, rounds);
        timeDiff = rounds - applied;
        IncreaseStarsForAIPlayers();
    }

    public void IncreaseStarsForAIPlayers()
    {
        for (var group = 1; group <= GroupCount; group++) IncreamentStarsForAIPlayersGroup(group);
    }

    /// <summary>A rival takes part in a whole catch-up or sits it out; each round it plays may earn it stars and a level.</summary>
    public void IncreamentStarsForAIPlayersGroup(int group)
    {
        ReadFromFileAIPlayerGroupData(group);
        foreach (var rival in playerDataGroups[group - 1])
        {
            if (DefaultData.SharedData().GetStarsGroup(group) is not { } settings || timeDiff < 1 || !CanAwardStars(settings.CanAwardStarsChance))
                continue;

            for (var round = 0; round < timeDiff; round++)
            {
                var stars = AwardStars(settings.CanAwardStarsChance2, settings.AwardStarsInfo);
                rival.totalStars += stars;
                if (stars >= 1) rival.currentLevel++;
            }
        }

        WriteIntoFileAIPlayerGroupData(group);
    }

    /// <summary>One round for one rival: the stars it wins, from the counts that its group allows.</summary>
    public int AwardStars(float chance, IReadOnlyDictionary<string, string> awardTable)
    {
        var draw = Draw(1, 11);
        if (10 - chance * 10 > draw) return 0;
        var allowed = awardTable.Where(entry => entry.Value == "True").Select(entry => entry.Key).ToList();
        if (allowed.Count == 0) return 0;
        return int.TryParse(allowed[Draw(0, allowed.Count)], NumberStyles.Integer, CultureInfo.InvariantCulture, out var stars)
            ? Math.Max(0, stars)
            : 0;
    }

    public bool CanAwardStars(float chance) => Draw(1, 11) >= 10 - (int)(chance * 10);

    /// <summary>Forgets the rivals and the player's entry; the names and levels stay for a next generation.</summary>
    public void ResetAIPlayersData()
    {
        SetInt(IsPlayersDataFileCreatedPref, 0);
        DeleteMyPlayerDataFile();
        for (var group = 1; group <= GroupCount; group++)
        {
            DeletePlayerGroupDataFile(group);
            ClearPlayerGroupData(group);
        }

        myPlayerData.Clear();
    }

    public void DeleteMyPlayerDataFile() => DeleteFile(MyFile);

    public void DeletePlayerGroupDataFile(int group) => DeleteFile(GroupFile(group));

    private static void DeleteFile(string file)
    {
        if (File.Exists(file)) File.Delete(file);
    }

    /// <summary>
    /// One in five is a numbered player; the others are a surname or a first name, half and half. No name is drawn twice, and
    /// the tables hold 65 distinct words, so at least 34 of the 99 are numbered players.
    /// </summary>
    private string GenerateRandomName()
    {
        while (true)
        {
            string name;
            if (Draw(0, 10) < 2) name = $"Player{Draw(1000, 10000):00000}";
            else
            {
                var first = RivalNames.FirstNames[Draw(0, RivalNames.FirstNames.Length)];
                var surname = RivalNames.Surnames[Draw(0, RivalNames.Surnames.Length)];
                name = RivalNames.Capitalised(Draw(0, 10) <= 4 ? surname : first);
            }

            if (!AIPlayersNameList.Contains(name)) return name;
        }
    }

    /// <summary>A uniform whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    private int Draw(int min, int max)
    {
        rivalChance ??= new Random(GetAppendStr().Aggregate(unchecked((int)GetStartTime().Ticks), (seed, letter) => unchecked(seed * 31 + letter)));
        return rivalChance.Next(min, max);
    }

    private void BuildGroup(int group)
    {
        var list = playerDataGroups[group - 1];
        list.Clear();
        for (var index = (group - 1) * GroupSize; index < group * GroupSize; index++)
            list.Add(new(AIPlayersNameList[index], AIPlayersLevel[index], 0));
        WriteIntoFileAIPlayerGroupData(group);
    }

    private void WriteLines(string file, IEnumerable<PlayerData> players)
    {
        Directory.CreateDirectory(Folder);
        var text = new StringBuilder();
        foreach (var player in players)
            text.Append(CultureInfo.InvariantCulture, $"{player.name.Replace(",", "")},{player.currentLevel},{player.totalStars}\n");
        AtomicFile.Write(file, text.ToString());
    }

    /// <summary>The rows of a file; null when it is missing or any line is not a name and two whole numbers.</summary>
    private static List<PlayerData>? ReadLines(string file)
    {
        if (!File.Exists(file)) return null;
        var players = new List<PlayerData>();
        foreach (var line in File.ReadAllLines(file, Encoding.UTF8).Where(line => line.Length > 0))
        {
            var fields = line.Split(',');
            if (fields.Length != 3
                || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var stars))
                return null;
            players.Add(new(fields[0], level, Math.Max(0, stars)));
        }

        return players;
    }
}
