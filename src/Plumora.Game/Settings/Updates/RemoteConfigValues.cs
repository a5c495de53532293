namespace Plumora.Game.Settings;

/// <summary>The links that remote configuration gave at start-up, kept for the settings popup. Null until then.</summary>
public static class RemoteConfigValues
{
    public static ref string? TermsOfUseUrl => ref App.State<Statics>().TermsOfUseUrl;

    public static ref string? PrivacyPolicyUrl => ref App.State<Statics>().PrivacyPolicyUrl;

    private sealed class Statics
    {
        public string? TermsOfUseUrl;
        public string? PrivacyPolicyUrl;
    }
}
