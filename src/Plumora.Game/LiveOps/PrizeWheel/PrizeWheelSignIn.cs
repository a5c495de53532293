namespace Plumora.Game.LiveOps;

/// <summary>How the prize wheel catches up with a sign-in that brings the player's progress from another device.</summary>
internal static class PrizeWheelSignIn
{
    public static IReadOnlyList<SignInStep> Steps { get; } =
    [
        // Progress found online may have brought the player up to the wheel.
        new(SignInStop.Told, 0, static _ => CheckFreeSpinStatus.OnMap?.CheckFreeSpinAvailibilty()),
        new(SignInStop.MapUpdated, 10, static _ => InitScript.Instance.CheckSpinWheelTutorial()),
    ];
}
