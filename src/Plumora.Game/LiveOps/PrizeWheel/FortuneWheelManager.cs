namespace Plumora.Game.LiveOps;

/// <summary>The prize wheel. It is switched off: it has no popup, and flows that lead to it go on as if it had been closed.</summary>
public sealed class FortuneWheelManager : Component
{
    private sealed class Statics
    {
        public bool CanShowExtraPopups = true;
    }

    public bool _isFreeTurnAvailable;
    public Action? OnClosedFortuneWheel;

    /// <summary>The wheel's button stays hidden and its tutorial counts as shown while this is false.</summary>
    public static bool IsAvailable => false;

    public static ref bool canShowExtraPopups => ref App.State<Statics>().CanShowExtraPopups;

    public bool IsGemFreeSpin { get; set; }

    public bool IsMapCompletionSpin { get; set; }

    public void SpinWheelPurchaseSuccess() => _isFreeTurnAvailable = true;
}
