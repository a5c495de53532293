namespace Plumora.Game.LiveOps;

/// <summary>Introduces the gem safe. The safe is switched off, so its tutorial counts as shown.</summary>
public sealed class BreakTheSafeTutorial : Component
{
    public Action? OnTutorialShown;

    public static bool IsBreakTheSafeTutorialShown() => true;

    public static void SetBreakTheSafeTutorialShown() { }
}
