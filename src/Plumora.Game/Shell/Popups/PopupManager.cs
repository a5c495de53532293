namespace Plumora.Game.Shell;

/// <summary>Makes popups from their templates and removes them. A canvas holds at most one copy of each.</summary>
public sealed partial class PopupManager : Component
{
    private const string TemplateFolder = "Popups/";

    private sealed class Statics
    {
        public int ShowCount;
    }

    public required Node canvasGlobalTransform;
    public required Node canvasMapTransform;
    public required Node canvasMiniChallengeTransfrom;

    internal static ref int showCount => ref App.State<Statics>().ShowCount;

    /// <summary>Only the play scene has one; elsewhere ask <see cref="Shared{T}.Current"/>.</summary>
    public static PopupManager SharedManager() => Shared<PopupManager>.Required;

    /// <summary>True from the start of a popup's slide-in until it is deactivated.</summary>
    public static bool IsAnyPopupVisible() => showCount != 0;

    public bool IsMenuPlayActive() => IsOpen("MenuPlay");

    public bool IsLivesShopActive() => IsOpen("LiveShop");

    public bool IsGemsShopActive() => IsOpen("GemsShop");

    public Node CreatePrefab(string name, Node canvas)
    {
        var popup = Templates.Create(TemplateFolder + name).Named(name).Hidden();
        RemoveLeftOvers(name, canvas);
        Redirect(canvas).Add(popup);

        Guard.Run(LevelPlay.Kind.PopupOpened, popup);
        popup.Active = true;
        return popup;
    }

    public void RemoveLeftOvers(string name, Node canvas)
    {
        foreach (var copy in Redirect(canvas).Children.Where(child => child.Name == name)) copy.Destroy();
    }

    public void RemovePopup(Node? popup) => popup?.Destroy();

    /// <summary>The pre-level popup lies beneath the other popups, which open over it.</summary>
    public Node CreateMenuPlayPopup()
    {
        var popup = Create("MenuPlay");
        if (LevelPlay.Kind.IsMainMap) popup.MoveToBack();
        return popup;
    }

    public void CreateMenuMapChallengePopup(int mapNumber) =>
        Create("MenuMapChallangePopup").Require<MenuMapChallengePopup>().Show(mapNumber);

    public void RemoveMenuMapChallengePopup() => RemovePopup(Scene.Find<MenuMapChallengePopup>()?.Node);

    public void RemoveFriendBeatenPopup() => Remove("FriendBeatenPopup");

    protected override void OnCreated() => Shared<PopupManager>.Register(this);

    private Node Create(string name, Node? canvas = null) => CreatePrefab(name, canvas ?? canvasGlobalTransform);

    private void Remove(string name, Node? canvas = null) => RemoveLeftOvers(name, canvas ?? canvasGlobalTransform);

    private bool IsOpen(string name) => Redirect(canvasGlobalTransform).Children.Any(child => child.Name == name && child.Active);

    /// <summary>While a side map is in play its canvas stands in for the global one.</summary>
    private Node Redirect(Node canvas) =>
        canvas == canvasGlobalTransform && !LevelPlay.SideMap.IsMainMap ? canvasMiniChallengeTransfrom : canvas;
}
