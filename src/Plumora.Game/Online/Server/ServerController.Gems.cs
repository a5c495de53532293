using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumora.Game.Online;

/// <summary>One gem change of the player's history: gems added (positive) or spent (negative), and when.</summary>
public sealed record GemTransaction(int transactionValue, string transactionTime);

/// <summary>The record of a player's gems that the gem records screen lists.</summary>
public sealed record GemsUserData(string username, int currentGems, List<GemTransaction> transactions);

/// <summary>One row of the gem records screen: whose record (the cloud's user id) and how many gems.</summary>
public sealed record UsersGemsInfo(string facebookID, int gemsCount);

// The local history of gem changes and the gem record online that it feeds.
public sealed partial class ServerController
{
    private const string TransactionHistoryKey = "TransactionHistoryKey";

    /// <summary>The history holds this many changes; the oldest goes when another comes.</summary>
    private const int HistoryLength = 21;

    private const char EntrySeparator = ',';
    private const char PartSeparator = '_';

    /// <summary>An invariant round-trip moment: it holds neither separator.</summary>
    private const string MomentFormat = "yyyy-MM-ddTHH:mm:ssZ";

    public void AddTransactionToHistory(int value)
    {
        var entry = App.Current.Clock.GetUtcNow().UtcDateTime.ToString(MomentFormat, CultureInfo.InvariantCulture)
            + PartSeparator + value.ToString(CultureInfo.InvariantCulture);
        var entries = Prefs.GetString(TransactionHistoryKey) is { Length: > 0 } stored ? stored.Split(EntrySeparator).ToList() : [];
        if (entries.Count >= HistoryLength) entries.RemoveAt(0);
        entries.Add(entry);
        Prefs.SetString(TransactionHistoryKey, string.Join(EntrySeparator, entries));
        Prefs.Save();
    }

    /// <summary>Oldest first. An entry that cannot be read counts as nothing.</summary>
    public List<GemTransaction> GetTransactionsHistory() =>
        Prefs.GetString(TransactionHistoryKey) is not { Length: > 0 } stored ? []
            : [.. stored.Split(EntrySeparator).Select(entry => entry.Split(PartSeparator))
                .Where(parts => parts.Length == 2 && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                .Select(parts => new GemTransaction(int.Parse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), parts[0]))];

    /// <summary>Replaces the player's gem record online with the balance and the history. Only the cloud's sign-in matters.</summary>
    public void UploadUserGemsData(int gems)
    {
        if (!IsInternetAvailable() || !IsFirebaseUserSignedIn()) return;
        if (myName == "") FetchMyName(() => ContinueUploadingGemsData(gems));
        else ContinueUploadingGemsData(gems);
    }

    public void ContinueUploadingGemsData(int gems)
    {
        if (!IsFirebaseUserSignedIn()) return;
        var record = new GemsUserData(myName, gems, GetTransactionsHistory());
        Database.SetRawJson(OnlinePath.Join("GemsData", GetMyId()), JsonSerializer.Serialize(record, GemsJson.Default.GemsUserData));
    }

    /// <summary>Every player's balance, lowest first; empty when the read failed.</summary>
    public void FetchAllUsersGemsInfo(Action<List<UsersGemsInfo>> callback) => Database.Read("GemsData", (outcome, all) =>
    {
        var list = outcome != ServiceOutcome.Succeeded ? []
            : all.Children.Select(child => new UsersGemsInfo(child.Key,
                (int)Math.Clamp(child.Child("currentGems").Number ?? 0, int.MinValue, int.MaxValue))).OrderBy(info => info.gemsCount).ToList();
        Guard.Run(callback, list);
    });
}

[JsonSerializable(typeof(GemsUserData))]
internal sealed partial class GemsJson : JsonSerializerContext;
