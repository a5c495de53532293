namespace Plumora.Game.Shell;

// PENDING(startup)
public sealed class CheckDirectGamePlay : Component
{
    public static bool HasTermsOfUseAccepted() => Prefs.GetInt("touap%^&*()_") == 1;
}
