namespace Plumora.Engine;

/// <summary>
/// Marks a button as the way back from what it stands on, such as a popup's close. The back key (Escape) presses the front-most
/// marked button that a touch at its centre would click at that moment, and only that one: a button under another layer, in a
/// node that takes no presses or on a panel still coming into place is passed over, as it would be by a finger. A press that
/// clicks a button is spent, so that one press closes one layer; one that finds nothing to click goes on to whoever reads the key.
/// </summary>
public sealed class AnswersBackKey : Component;
