namespace Plumora.Game.Settings;

/// <summary>Fetches, once in a run, the few values that a server decides apart from the settings file.</summary>
public static class RemoteConfigManager
{
    private const string showTermsOfPolicyKey = "ShowTermsOfPolicy";
    private const string isLogsEnabledKey = "IsLogsEnabled";

    /// <param name="Callback">Given the links of the terms of use and the privacy policy; two nulls on every call but the first.</param>
    public static void Initialize(Action<string?, string?>? Callback = null)
    {
        var state = App.State<Statics>();
        if (state.IsInitialized)
        {
            Guard.Run(Callback, null, null);
            return;
        }

        state.IsInitialized = true;
        var config = App.Service<IRemoteConfig>();
        config.SetDefaults(new Dictionary<string, string>
        {
            [GameIDs.TermOfUseKey] = GameIDs.TermsOfUseValue,
            [GameIDs.PrivacyPolicyKey] = GameIDs.PrivacyPolicyValue,
            [showTermsOfPolicyKey] = bool.TrueString,
        });

        if (!Web.IsReachable)
        {
            HandOut(config, Callback);
            return;
        }

        config.Fetch(outcome =>
        {
            if (outcome != ServiceOutcome.Succeeded)
                Log.Info("Error in fetching");
            config.Activate();
            HandOut(config, Callback);
        });
    }

    private static void HandOut(IRemoteConfig config, Action<string?, string?>? callback)
    {
        DefaultData.SharedData().CanShowTermsOfPolicy = config.GetBool(showTermsOfPolicyKey);
        DefaultData.isDefautlDataLogsEnabled = config.GetBool(isLogsEnabledKey);
        Guard.Run(callback, config.GetString(GameIDs.TermOfUseKey), config.GetString(GameIDs.PrivacyPolicyKey));
    }

    private sealed class Statics
    {
        public bool IsInitialized;
    }
}
