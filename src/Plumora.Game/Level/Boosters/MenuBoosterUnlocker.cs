namespace Plumora.Game.Level;

// PENDING(boosters)
public sealed class MenuBoosterUnlocker : Component
{
    /// <summary>Builds "Boost1" to "Boost3" in a row under the pre-level popup's "Image" panel and adds the unlocker to the popup.</summary>
    public static void AddSlots(Node popup, Node panel, Vector2 rowCentre) { }
}
