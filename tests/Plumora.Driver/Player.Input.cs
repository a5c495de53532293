namespace Plumora.Driver;

public sealed partial class Player
{
    private const double TapPatience = 15;

    private static readonly string[] AdvertScreens = ["SampleAdvert", "NoAdsInfoPopup"];
    private const int DragFrames = 8;

    /// <summary>Waits until the node is shown, has come to rest and is not covered, and clicks where it is drawn.</summary>
    public Player Tap(string path) => Tap(() => Find(path), $"\"{path}\"");

    public Player Tap(Node node) => Tap(() => node, $"{node}");

    /// <summary>Taps the node as <see cref="Tap(Node)"/> does, unless it cannot be tapped within the time; true when it was tapped.</summary>
    public bool TryTap(Node node, double seconds) => TryTap(() => node, seconds);

    /// <summary>Whether a click on the node now would reach it.</summary>
    public bool CanTap(Node? node) => Obstacle(node) is null;

    /// <summary>Clicks a point of the screen, whatever is there.</summary>
    public Player TapAt(Vector2 screen) => PressAt(screen).ReleaseAt(screen);

    public Player PressAt(Vector2 screen) => Feed(() => App.Input.Press(screen));

    public Player MoveTo(Vector2 screen) => Feed(() => App.Input.Move(screen));

    public Player ReleaseAt(Vector2 screen) => Feed(() => App.Input.Release(screen));

    public Player Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        return ReleaseAt(to);
    }

    public Player Drag(Node from, Node to) => Drag(ScreenPointOf(from), ScreenPointOf(to));

    public Player Scroll(float notches) => Feed(() => App.Input.Scroll(notches));

    public Player Press(Key key) => Feed(() => App.Input.PressKey(key));

    public Player Type(string text) => Feed(() => App.Input.Type(text));

    public Vector2 ScreenPointOf(Node node) => Input.ScreenPointOf(node, node.Rect.Center);

    private Player Feed(Action input)
    {
        input();
        return Step();
    }

    private Player Tap(Func<Node?> find, string what) => TryTap(find, TapPatience)
        ? this
        : throw new PlayException($"Cannot tap {what}: {Obstacle(find()) ?? "it keeps moving"}.\n{DescribeScreen()}");

    private bool TryTap(Func<Node?> find, double seconds)
    {
        // Something that bobs for ever is at rest enough.
        const float RestingPixels = 4;
        Vector2? last = null;
        bool IsReady()
        {
            var (node, before) = (find(), last);
            last = node.Exists() ? ScreenPointOf(node) : null;
            return last is { } now && before is { } then && Vector2.Distance(now, then) < RestingPixels && CanTap(node);
        }

        while (TryWaitUntil(() => IsReady() || AdvertIn(find()) is not null, seconds))
        {
            if (AdvertIn(find()) is not { } advert)
            {
                TapAt(last!.Value);
                return true;
            }

            SitThrough(advert);
            last = null;
        }

        return false;
    }

    /// <summary>Waits a moment for an advert that may be due, and sits through it when it comes.</summary>
    public Player SitThroughAdvert(double seconds = 1)
    {
        if (TryWaitUntil(() => AdvertIn(null) is not null, seconds))
            SitThrough(AdvertIn(null)!);
        return this;
    }

    /// <summary>An advert, or the popup before one, that stands between the player and what they meant to tap.</summary>
    private Node? AdvertIn(Node? target) => AdvertIn(target, Find);

    private Node? AdvertIn(Node? target, Func<string, Node?> find)
    {
        foreach (var name in AdvertScreens)
        {
            // The popup before an advert may lie under an offer, which the player answers first.
            if (find(name) is { } screen && (target is null || !target.IsWithin(screen)) && (name != "NoAdsInfoPopup" || CanTap(find(name + "/Ok"))))
                return screen;
        }

        return null;
    }

    /// <summary>Does what a player does with an advert in the way: reads the popup before it, and watches it to its end.</summary>
    private void SitThrough(Node advert)
    {
        if (advert.Name == "NoAdsInfoPopup")
        {
            Tap("NoAdsInfoPopup/Ok").WaitUntil(() => !advert.Exists() || !advert.ActiveInHierarchy, what: "the no-ads popup to go");
            if (TryWaitUntil(() => Find("SampleAdvert") is not null, 1))
                SitThrough(Find("SampleAdvert")!);
            return;
        }

        WaitUntil(() => Find("SampleAdvert/Close") is not null || !advert.Exists(), what: "the advert to end");
        if (advert.Exists())
            Tap("SampleAdvert/Close").WaitUntil(() => !advert.Exists(), what: "the advert to close");
    }

    private string? Obstacle(Node? node)
    {
        if (node is not { ActiveInHierarchy: true })
            return "it is not shown";

        var point = ScreenPointOf(node);
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return "it is off the screen";
        if (Input.GraphicAt(point)?.Node is not { } touched)
            return node.Get<Button>() is null ? null : "it lets touches through";
        if (!touched.IsWithin(node) && touched.FindAbove<Button>() is var button && (button is null || button != node.FindAbove<Button>()))
            return $"{touched} covers it";

        for (var above = touched; above is not null; above = above.Parent)
        {
            if (!above.Interactable || above.Get<Button>() is { Interactable: false })
                return $"{above} is switched off";
        }

        return null;
    }
}
