namespace Plumora.Game.Store;

/// <summary>Awards for coming back after days away. They are switched off, so none is ever due.</summary>
public static class InActiveAwardController
{
    public static void Initialize() { }

    public static InActiveAward? CheckAndGetInactiveAwardToGive() => null;
}
