namespace Plumora.Game.Shell;

/// <summary>The place of a start-up popup in the queue; lower numbers show first.</summary>
public sealed record QueuedPopupPriority(QueuedPopupType popupType, int priority);
