namespace Plumora.Game.Map;

/// <summary>Holds the map's top bar and its two columns of feature buttons, and switches their touch on and off.</summary>
public sealed class MapUIController : Component
{
    public TopUI? topUI;
    public required LeftVerticalLayoutGroup leftUIGroup;
    public required RightVerticalLayoutGroup rightUIGroup;

    /// <summary>The map's own buttons, its two columns and the way back to the current level, which a level screen puts away.</summary>
    public Node[] mainMenuButtons = [];

    /// <summary>The faded look of a held button, as the kit's switched-off buttons have.</summary>
    private const float HeldAlpha = 0.75f;

    private readonly List<Node> mapUIBtnsList = [];
    private bool isEnabled = true;

    public static MapUIController? SharedController() => Shared<MapUIController>.Current;

    /// <summary>Orders the columns as the settings say.</summary>
    public void SetUIIConsOnMap()
    {
        var info = DefaultData.SharedData().GetMapUIInfo();
        leftUIGroup.Arrange(info.leftUIList.Select(entry => (entry.leftSideUI, entry.orderToShow)));
        rightUIGroup.Arrange(info.rightUIList.Select(entry => (entry.rightSideUI, entry.orderToShow)));
    }

    /// <summary>A feature's button. It stays hidden until the feature shows it.</summary>
    public Node? GetLeftSideUIGameObject(LeftSideUIEnum kind) => leftUIGroup.ButtonOf(kind);

    /// <inheritdoc cref="GetLeftSideUIGameObject"/>
    public Node? GetRightSideUIGameObject(RightSideUIEnum kind) => rightUIGroup.ButtonOf(kind);

    public void EnableTouchMapUIButtons() => SetButtonStatus(true);

    public void DisableTouchMapUIButtons() => SetButtonStatus(false);

    /// <summary>Makes a button, or all the buttons under a node, follow the map's touch switch.</summary>
    public void AddToList(Node button)
    {
        mapUIBtnsList.Add(button);
        Hold(button, !isEnabled);
    }

    protected override void OnCreated() => Shared<MapUIController>.Register(this);

    private void SetButtonStatus(bool status)
    {
        isEnabled = status;
        mapUIBtnsList.RemoveAll(button => !button.Exists());
        mapUIBtnsList.ForEach(button => Hold(button, !status));
    }

    /// <summary>A held button takes no touch and looks it, so that the map does not look free while the way on from a win still runs.</summary>
    private static void Hold(Node button, bool held)
    {
        button.TouchTransparent = held;
        button.Alpha = held ? HeldAlpha : 1;
    }
}
