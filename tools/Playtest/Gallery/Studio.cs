using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Plumora.Playtest;

/// <summary>Takes the gallery's pictures, and proof-reads each screen as it does.</summary>
internal sealed partial class Studio(string folder, int width)
{
    public string Folder { get; } = Directory.CreateDirectory(folder).FullName;

    public ConcurrentBag<string> Pictures { get; } = [];

    public ConcurrentBag<string> Problems { get; } = [];

    /// <param name="name">Starts with the feature, as in "level-won", so that neighbours stand together on the sheet.</param>
    public void Take(Player player, string name)
    {
        var file = Path.Combine(Folder, name + ".png");
        player.Screenshot(file, width);
        Pictures.Add(file);
        foreach (var label in Scene.FindAll<Label>().Where(label => label.IsRunning))
        {
            if (Flaw(label) is { } flaw)
                Problems.Add($"{name}: {label.Node} {flaw}: \"{label.Text}\"");
        }
    }

    /// <summary>Takes a picture of nodes laid on an empty canvas.</summary>
    public void TakeSheet(string name, Func<Node> build)
    {
        using var player = Player.OnEmptyStage();
        Scene.Add(Canvas.OnScreen("Sheet", 0, Ui.Fill("Backdrop", Color.Hex(0x4C6A86)), build()));
        Take(player.Wait(1), name);
    }

    private static string? Flaw(Label label) =>
        label.Overflows ? "does not fit"
        : Placeholder().IsMatch(label.Text) ? "shows a placeholder"
        : label.Node.Get<LocalizedLabel>() is { Term: { } term } && label.Text == term && Localization.Get(term) is null ? "shows a raw key"
        : null;

    [GeneratedRegex(@"\{\w*\}|#hr")]
    private static partial Regex Placeholder();
}
