namespace Plumora.Game.Shell;

/// <summary>Which players a start-up popup is meant for.</summary>
public enum SignInStatus
{
    kSignedIn,
    kSignedOut,
    kBoth,
}
