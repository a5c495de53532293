namespace Plumora.Game.Shell;

/// <summary>Closes a whole popup, however many sliding panels it has.</summary>
public static class PopupHideManager
{
    /// <summary>Calls back once, when the first panel has gone; at once when the popup has none.</summary>
    public static void HidePopupWithAnim(Node popup, Action? callback)
    {
        var panels = popup.ActiveInHierarchy ? popup.FindAll<PopupHide>() : [];
        if (panels.Count == 0) Guard.Run(callback);
        foreach (var panel in panels) panel.Hide(popup, panel == panels[0] ? callback : null);
    }
}
