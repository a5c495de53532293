/*
 * Looks through all sources under src for delegates raised with a bare ?.Invoke.
 * Scanners.UnguardedRaises finds them, RatchetTable holds them against the allowed list, and a
 * made-up class checks where the scanner draws the line.
 */
namespace Plumora.Game.Tests.Architecture;

/// <summary>Events are raised with Guard.Run, so that a listener that throws stops only itself.</summary>
public sealed class RaiseTests
{
    /// <summary>
    /// The second part is the receiver as written, without whitespace, so renaming the field or
    /// changing how it is reached makes the pair both stale and new.
    /// </summary>
    private static readonly (string File, string Receiver)[] Allowed =
    [
        ("Plumora.Desktop/GameWindow.cs", "refuseToOpen"),
        ("Plumora.Desktop/Launcher.cs", "options.OnFirstPicture"),
        ("Plumora.Engine/Animation/PropertyTween.cs", "write"), // one writer, called every frame: a guard there costs each tween
    ];

    [Fact]
    public void Events_are_raised_unguarded_only_where_still_listed()
    {
        var files = SourceTree.Read(Path.Combine(SourceTree.Root, "src")).ToList();
        RatchetTable.Check(Scanners.UnguardedRaises(files), Allowed, "An event is raised with ?.Invoke instead of Guard.Run.");
    }

    [Fact]
    public void The_scanner_sees_raises_of_fields_and_properties_but_not_continuations_or_asked_values()
    {
        CodeFile[] files =
        [
            new("Game/Example.cs", SourceTree.Strip("""
                class Example
                {
                    public event Action? Changed;
                    private static Action<int>? counted;
                    void A() { Changed?.Invoke(); }
                    void B(Action? done) { done?.Invoke(); var local = done; local?.Invoke(); }
                    void C() => options.Opened?.Invoke(1);
                    bool D() => options.Ask?.Invoke() == true;
                    void E() { if (x) counted?.Invoke(2); }
                    void F(Action<int>? seen = null) { seen?.Invoke(3); } // Changed?.Invoke();
                    string G = "Changed?.Invoke();";
                }
                """)),
        ];

        var found = Scanners.UnguardedRaises(files).Select(static finding => (finding.Key, finding.Line));

        // options.Opened counts because its receiver has a dot; Changed and counted because the
        // file declares them as members. The parameters and the local do not, and options.Ask is
        // left out because its result is compared.
        Assert.Equal([("Changed", 5), ("options.Opened", 7), ("counted", 9)], found);
    }
}
