namespace Plumora.Game.Store;

/// <summary>The calendar of the daily bonus. The bonus is switched off, so no scene holds one.</summary>
public sealed class DailyBonusPopup : Component
{
    /// <summary>An open calendar stays above the start-up popups that come after it.</summary>
    public static void KeepOnTop(Node canvas) => canvas.Find<DailyBonusPopup>()?.Node.MoveToFront();
}
