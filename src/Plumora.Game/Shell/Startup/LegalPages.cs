namespace Plumora.Game.Shell;

/// <summary>Opens the terms of use and the privacy policy, from the terms dialog and from the settings.</summary>
internal static class LegalPages
{
    /// <summary>A small button named "TermsOfUse" or "PrivacyPolicy"; two fill a row.</summary>
    public static Node Link(string name) =>
        Theme.Button(name, "Legal_" + name, ButtonKind.Plain, (Theme.ContentWidth - Gap.Medium) / 2, 76);

    public static void OpenTermsOfUse(int level) => Open("Terms of Service touched", level, RemoteConfigValues.TermsOfUseUrl);

    public static void OpenPrivacyPolicy(int level) => Open("Privacy Policy touched", level, RemoteConfigValues.PrivacyPolicyUrl);

    private static void Open(string action, int level, string? url)
    {
        EventLogger.OnFirstSessionActionsEvent(action, level);
        Links.Open(url);
    }
}
