namespace Plumora.Game.Map;

// PENDING(downloads)
public sealed class MapCompletionAwardsPopup : Component
{
    private sealed class Statics
    {
        public Action? ClaimPressed;
    }

    public static ref Action? OnClaimPressedAction => ref App.State<Statics>().ClaimPressed;
}
