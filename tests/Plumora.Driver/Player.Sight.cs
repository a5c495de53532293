using System.Collections.Frozen;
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

    /// <summary>Names of nodes, without a copy's "(Clone)", that a <see cref="Glance"/> notes. Duplicates do no harm.</summary>
    private sealed class WatchedNames
    {
        private const int Lengths = 64;

        private readonly FrozenSet<string>.AlternateLookup<ReadOnlySpan<char>> names;

        // For each length, the first letters of the names so long: most nodes are let by at a glance at these two.
        private readonly ulong[] initials = new ulong[Lengths];

        public WatchedNames(IEnumerable<string> names)
        {
            var set = names.ToFrozenSet(StringComparer.Ordinal);
            if (set.FirstOrDefault(name => name.Length is 0 or >= Lengths || name.EndsWith(Templates.CopySuffix, StringComparison.Ordinal)) is { } odd)
                throw new ArgumentException($"\"{odd}\" cannot be watched for.", nameof(names));
            foreach (var name in set)
                initials[name.Length] |= 1UL << name[0];
            this.names = set.GetAlternateLookup<ReadOnlySpan<char>>();
        }

        public bool Contains(ReadOnlySpan<char> name) => names.Contains(name);

        /// <summary>The watched name that a node of this name answers to, if any.</summary>
        public string? Of(string nodeName)
        {
            var name = nodeName.AsSpan();
            if (name is [.., ')'] && name.EndsWith(Templates.CopySuffix))
                name = name[..^Templates.CopySuffix.Length];
            return name.Length is > 0 and < Lengths && (initials[name.Length] & (1UL << name[0])) != 0 && names.TryGetValue(name, out var known) ? known : null;
        }
    }

    /// <summary>The watched names that the last walk found shown, and how far the scene's changes had come then.</summary>
    private (App App, WatchedNames Watched, long Changes, HashSet<string> Shown)? lastWalk;

    /// <summary>
    /// One look at a screen that does not change while it is used. A single walk over the active nodes notes which of some
    /// watched names are shown, and <see cref="Find"/> does not search the screen for a path that begins with a watched name
    /// that is not on it; any other path it searches for in full. Waiting for the board, the player looks for every tutorial's
    /// button on every frame, and a walk over the whole screen for each of them cost more than the frame itself. While no node
    /// has been shown, hidden or renamed since the last walk, its notes still hold, and most frames of a falling board are such.
    /// </summary>
    private sealed class Glance
    {
        private readonly Player player;
        private readonly WatchedNames watched;
        private readonly HashSet<string> shown;

        public Glance(Player player, WatchedNames watched)
        {
            (this.player, this.watched) = (player, watched);
            var app = player.App;
            app.MakeCurrent();
            if (player.lastWalk is { } last && last.App == app && last.Watched == watched && last.Changes == Scene.ShownChanges)
            {
                shown = last.Shown;
                return;
            }

            shown = new(StringComparer.Ordinal);
            Note(Scene.Root);
            player.lastWalk = (app, watched, Scene.ShownChanges, shown);
        }

        /// <summary>As <see cref="Player.Find(string)"/> finds now.</summary>
        public Node? Find(string path)
        {
            var slash = path.IndexOf('/');
            var first = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
            return watched.Contains(first) && !shown.GetAlternateLookup<ReadOnlySpan<char>>().Contains(first) ? null : player.Find(path);
        }

        public bool Sees(string path) => Find(path) is not null;

        // The same walk as the search's: through active nodes only.
        private void Note(Node under)
        {
            var children = under.Children;
            for (int index = 0, count = children.Count; index < count; index++)
            {
                var child = children[index];
                if (!child.Active)
                    continue;
                if (watched.Of(child.Name) is { } known)
                    shown.Add(known);
                Note(child);
            }
        }
    }

    private static string FirstName(string path) => path.IndexOf('/') is var slash and >= 0 ? path[..slash] : path;

    private static bool IsCalled(Node node, string name) =>
        node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or Templates.CopySuffix;

    public string DescribeScreen() => $"Scene \"{Scene.Name}\"; buttons in reach: {string.Join(", ", ReachableButtons())}";
}
