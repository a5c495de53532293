namespace Plumora.Platform;

/// <summary>The social network's app events. A parameter's value is a text, a whole number or a boolean.</summary>
public interface ISocialAnalytics
{
    bool IsInitialized { get; }

    void Initialize(Action completed);

    void LogActivation();

    void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyList<(string Key, object Value)> parameters);
}

/// <summary>The cloud back end's analytics. A parameter's value is a text or a whole number.</summary>
public interface IProductAnalytics
{
    void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters);
}

/// <summary>The analytics of play: what is done, how currency flows and how far players get.</summary>
public interface IPlayAnalytics
{
    void Initialize();

    void LogDesign(string id, float? value = null);

    void LogResource(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    void LogProgression(ProgressionStatus status, string id, int score);

    /// <summary>
    /// A sale in the store, in whole cents of <paramref name="currency"/>, with the store's receipt and signature, which the
    /// service checks with the store before it counts the money.
    /// </summary>
    void LogBusiness(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature);
}

public enum ResourceFlow
{
    Source,
    Sink,
}

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
