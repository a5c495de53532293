namespace Plumora.Game.Shell;

/// <summary>The hidden tap sequence that opens the developer tools. It is switched off and never listens.</summary>
public sealed class CheatUnlocker : Component
{
    public Action? OnCheatSuccess;
    public Action<string>? OnCheatFailed;

    public void Reset() { }
}
