namespace Plumora.Game.Shell;

// The popups of the live events list, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateLiveEventsPopup() => Create("LiveEvents");
    public void RemoveLiveEventsPopup() => Remove("LiveEvents");

    public Node CreateLiveEventsInfoPopup() => Create("LiveEventsInfoPopup");
    public void RemoveLiveEventsInfoPopup() => Remove("LiveEventsInfoPopup");

    public Node CreateLiveEventsTutorialPopup() => Create("LiveEventsTutorial", canvasMapTransform);
    public void RemoveLiveEventsTutorialPopup() => Remove("LiveEventsTutorial", canvasMapTransform);
}
