namespace Plumora.Game.Online;

/// <summary>Sends one happening to the analytics sinks, in the order of the calls. A silenced report sends nothing.</summary>
internal readonly struct Report(bool silenced)
{
    public Report Social(string name, params (string, object)[] parameters)
    {
        if (!silenced)
            EventLogger.LogAppEvent(name, parameters);
        return this;
    }

    public Report Product(string name, params (string, object)[] parameters)
    {
        Sink<IProductAnalytics>()?.LogEvent(name, parameters);
        return this;
    }

    public Report Design(string id, float? value = null)
    {
        Sink<IPlayAnalytics>()?.LogDesign(id, value);
        return this;
    }

    public Report Progression(ProgressionStatus status, string id, int score)
    {
        Sink<IPlayAnalytics>()?.LogProgression(status, id, score);
        return this;
    }

    /// <summary>The same name and parameters to the product sink and then to the social one.</summary>
    public Report ProductAndSocial(string name, params (string, object)[] parameters) => Product(name, parameters).Social(name, parameters);

    /// <summary>The same name to all three sinks; the design event carries no parameters.</summary>
    public void Everywhere(string name, params (string, object)[] parameters) => ProductAndSocial(name, parameters).Design(name);

    public void SocialAndDesign(string name, params (string, object)[] parameters) => Social(name, parameters).Design(name);

    public void Gems(ResourceFlow flow, int amount, string itemType, string itemId) =>
        Sink<IPlayAnalytics>()?.LogResource(flow, "Gems", amount, itemType, itemId);

    public void Business(string currency, int cents, string itemType, string itemId, string cartType, string receipt, string signature) =>
        Sink<IPlayAnalytics>()?.LogBusiness(currency, cents, itemType, itemId, cartType, receipt, signature);

    public void Purchase(decimal price, string currency, params (string, object)[] parameters) =>
        Sink<ISocialAnalytics>()?.LogPurchase((float)price, currency, parameters);

    private T? Sink<T>()
        where T : class => silenced ? null : App.Service<T>();
}
