/*
 * Analytics calls become lines of an AnalyticsLog, each opening with a sink word and an event
 * name. The social and product classes write under one fixed word each, while play analytics picks
 * the word by the kind of event. No logging method checks that Initialize was called, so events
 * are written before it too.
 */
namespace Plumora.Platform;

/// <summary>Writes app events to the local log.</summary>
public sealed class LocalSocialAnalytics(App app, AnalyticsLog log) : LocalService(app, network: null), ISocialAnalytics
{
    private const string Sink = "social";

    public bool IsInitialized { get; private set; }

    public void Initialize(Action completed) => Answer(outcome =>
    {
        // A failed repeat leaves an earlier success standing. The callback runs whatever the
        // outcome, so its owner reads IsInitialized for the result.
        IsInitialized |= outcome == ServiceOutcome.Succeeded;
        completed();
    });

    public void LogActivation() => log.Write(Sink, "fb_mobile_activate_app", []);

    public void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters) => log.Write(Sink, name, parameters);

    public void LogPurchase(float amount, string currency, IReadOnlyList<(string Key, object Value)> parameters) =>
        log.Write(Sink, "fb_mobile_purchase", [("amount", amount), ("currency", currency), .. parameters]);
}

internal sealed class LocalProductAnalytics(AnalyticsLog log) : IProductAnalytics
{
    public void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters) => log.Write("product", name, parameters);
}

internal sealed class LocalPlayAnalytics(AnalyticsLog log) : IPlayAnalytics
{
    public void Initialize() => log.Write("session", "start", []);

    /// <summary>
    /// Null writes the id without braces, while zero still gives {value=0}.
    /// </summary>
    public void LogDesign(string id, float? value = null) => log.Write("design", id, value is { } number ? [("value", number)] : []);

    /// <summary>
    /// The item's id takes the place of the event name, and the flow is written as its enum name,
    /// as in flow=Source.
    /// </summary>
    public void LogResource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        log.Write("resource", itemId, [("flow", flow), ("currency", currency), ("amount", amount), ("itemType", itemType)]);

    public void LogProgression(ProgressionStatus status, string id, int score) =>
        log.Write("progression", id, [("status", status), ("score", score)]);

    /// <summary>The receipt and the signature are kept out of the log; that they came is enough to see here.</summary>
    public void LogBusiness(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature) =>
        log.Write("business", itemId, [("currency", currency), ("amount", amount), ("itemType", itemType), ("cartType", cartType),
            ("receipt", receipt.Length), ("signature", signature.Length)]);
}
