namespace Plumora.Game.Online;

/// <summary>What became of the offer of extra moves for a video. The names are sent to analytics.</summary>
public enum ExtraMoveEventType
{
    PopupDismissed,
    PopupDisplayed,
    VideoWatched,
}
