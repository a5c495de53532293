using SkiaSharp;

namespace Plumora.Driver;

public sealed partial class Player
{
    /// <summary>
    /// The active node at a loose path: each name may lie at any depth below the one before, and a copy's
    /// "(Clone)" may be left out. So "MenuPlay/Play" is the play button of that popup.
    /// </summary>
    public Node? Find(string path)
    {
        App.MakeCurrent();
        return Find(Scene.Root, path.Split('/'));
    }

    public bool Sees(string path) => Find(path) is not null;

    /// <summary>Waits for a node to appear, sitting through any advert that comes first.</summary>
    public Player WaitFor(string path, double seconds = 30)
    {
        var frames = (int)(seconds * Time.FramesPerSecond);
        while (!Sees(path))
        {
            if (AdvertIn(null) is { } advert && !path.StartsWith(advert.Name, StringComparison.Ordinal))
                SitThrough(advert);
            else if (--frames < 0)
                throw new PlayException($"Waited {seconds} s in vain for: \"{path}\" to appear\n{DescribeScreen()}");
            else
                Step();
        }

        return this;
    }

    public Player WaitUntilGone(string path, double seconds = 30) => WaitUntil(() => !Sees(path), seconds, $"\"{path}\" to go");

    /// <summary>The text of the first label on or below a node.</summary>
    public string TextOf(string path) =>
        Find(path)?.Find<Label>()?.Text ?? throw new PlayException($"No label is shown at \"{path}\".\n{DescribeScreen()}");

    /// <summary>The buttons that a click would reach now.</summary>
    public List<Node> ReachableButtons() =>
        [.. Scene.FindAll<Button>().Where(button => button.IsRunning).Select(button => button.Node).Where(CanTap)];

    /// <summary>Saves the present frame as a PNG.</summary>
    public Player Screenshot(string file, int width = 540)
    {
        using var frame = FrameRenderer.Capture(App, width);
        using var png = frame.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
        return CheckLog();
    }

    private static Node? Find(Node under, ReadOnlySpan<string> names)
    {
        if (names.IsEmpty)
            return under;

        for (var index = 0; index < under.Children.Count; index++)
        {
            var child = under.Children[index];
            if (child.Active && ((IsCalled(child, names[0]) ? Find(child, names[1..]) : null) ?? Find(child, names)) is { } found)
                return found;
        }

        return null;
    }

    private static bool IsCalled(Node node, string name) =>
        node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or Templates.CopySuffix;

    public string DescribeScreen() => $"Scene \"{Scene.Name}\"; buttons in reach: {string.Join(", ", ReachableButtons())}";
}
