namespace Plumora.Game.Map;

// PENDING(downloads): it sits on the pre-level popup.
public sealed class MenuMapChallengeActivator : Component
{
    private sealed class Statics
    {
        public bool HasShown;
    }

    public static ref bool HasShownChallengePopup => ref App.State<Statics>().HasShown;
}
