/*
 * Checks the order in which nodes and components are created, enabled, started, disabled and
 * destroyed, how scenes replace each other and how nodes are found. Most order checks are rows of
 * a table: a row sets up a game, the probes write their hooks into the diary, and the text is
 * compared after a few frames. Family supplies the usual pair of nodes, and Settled brings it to
 * rest with an empty diary, so that a row shows only what its own change caused.
 */
namespace Plumora.Engine.Tests;

public class LifeOfANodeTests
{
    /// <summary>
    /// In the diary + is created, &gt; enabled, * started, &lt; disabled and - destroyed, followed
    /// by the probe's name; "|" marks the moment the setup itself is done. Hooks before it ran
    /// inside the call, those after it in a later frame. Two probes are present, so "pause pause"
    /// is one pause heard by both: the Resume before it and the second Pause change nothing and
    /// leave no mark.
    /// </summary>
    private static readonly DiaryCases Cases = new()
    {
        { "a detached node sleeps", "", _ => Family() },
        { "all are created before any is enabled, and start later", "+a +b >a >b | *a *b", stage => { Scene.Add(Family()); stage.Note("|"); } },
        { "born inactive, it waits", "| +a +b >a >b *a *b", stage => { var node = Scene.Add(Family().Hidden()); stage.Note("|"); node.Active = true; } },
        { "a disabled component is only created", "+a", _ => Scene.Add(new Node("A", new Probe("a") { Enabled = false })) },
        { "off and on does not start again", "<a <b >a >b", stage => { var node = Settled(stage); node.Active = false; node.Active = true; } },
        { "hidden by its own created hook", "+a", _ => Scene.Add(Family(new Probe("a") { WhenCreated = a => a.Node.Active = false })) },
        { "hidden by its own enabled hook", "+a +b >a <a", _ => Scene.Add(Family(new Probe("a") { WhenEnabled = a => a.Node.Active = false })) },
        { "a component added later", "+c >c | *c", stage => { Settled(stage).Add(new Probe("c")); stage.Note("|"); } },
        { "moved under a hidden node", "<a <b", stage => Settled(stage).SetParent(Scene.Add(new Node("Box").Hidden())) },
        { "destroyed at the frame's end, disable first", "| <a <b -a -b", stage => { Settled(stage).Destroy(); stage.Note("|"); } },
        { "destroyed twice", "<a <b -a -b", stage => { var node = Settled(stage); node.Destroy(0.05f); node.Destroy(); node.Children[0].Destroy(); } },
        { "one component destroyed", "<a -a", stage => Settled(stage).Require<Probe>().Destroy() },
        { "never created, never destroyed", "", _ => Scene.Add(Family().Hidden()).Destroy() },
        { "the old scene ends before the new begins", "<a <b -a -b +n >n *n", stage => { Settled(stage); Scene.Load("Next"); } },
        { "a lasting node stays", "+n >n *n", stage => { Settled(stage).KeepAcrossScenes(); Scene.Load("Next"); } },
        { "pauses come in pairs", "pause pause resume resume", stage => { Settled(stage); stage.App.Resume(); stage.App.Pause(); stage.App.Pause(); stage.App.Resume(); } },
        { "quit, then disable, then destroy", "quit quit <a <b -a -b", stage => { Settled(stage); stage.App.Quit(); } },
    };

    /// <summary>
    /// Only the names go to xUnit, which needs a public static member; Check looks up the row by
    /// its name.
    /// </summary>
    public static TheoryData<string> Names => Cases.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void Hooks_run_in_order(string name) => Cases.Check(name, frames: 5);

    [Fact]
    public void A_destroyed_node_reads_as_absent_and_its_work_ends()
    {
        using var stage = new Stage();
        var owner = stage.Owner();
        var node = owner.Node;
        // The call, the tween and the routine are all due at 0.2 s, the node goes at 0.1 s. The
        // empty diary at the end shows that none of them outlived it.
        owner.Every(0.2f, 0.2f, stage.Stamp("call"));
        node.ScaleTo(2, 0.2f).OnComplete(stage.Stamp("tween"));
        owner.Run(Later());

        node.Destroy(0.1f);
        stage.Step(5);
        Assert.True(owner.Exists());
        stage.Step(60);

        // The variables still hold references to the objects, so absence is asked through Exists
        // and OrNull, not by comparing with null.
        Assert.False(node.Exists());
        Assert.Null(owner.OrNull());
        Assert.Null(Scene.Find("Owner"));
        Assert.Equal("", stage.Diary);

        Routine Later()
        {
            yield return Wait.Seconds(0.2f);
            stage.Note("routine");
        }
    }

    [Fact]
    public void A_background_load_is_held_until_it_is_allowed()
    {
        using var stage = new Stage();
        var load = Scene.LoadInBackground("Next");
        load.AllowActivation = false;
        stage.Step(120);
        // A held load stops at 0.9; the rest comes only with the activation, which takes one step
        // once allowed.
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));

        load.AllowActivation = true;
        stage.Step();
        Assert.Equal(("Next", true), (Scene.Name, load.IsDone));
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_others_run()
    {
        using var stage = new Stage();
        Scene.Add(Family(new Probe("a") { WhenCreated = _ => throw new InvalidOperationException("broken") }));

        // The probe notes "+a" before it throws and is still enabled afterwards. No step is run,
        // so no start appears.
        Assert.Equal("+a +b >a >b", stage.Diary);
        Assert.Equal(1, stage.Errors.RemoveAll(error => error.Contains("broken")));
    }

    [Fact]
    public void Deep_search_prefers_a_direct_child_and_then_goes_depth_first_through_hidden_nodes()
    {
        // The tree is never added to a scene, so no Stage is needed.
        var tree = new Node("Top",
            new Node("First", new Node("Inner", new Node("Goal").Keep(out var deep), new Node("Twin"))).Hidden(),
            new Node("Second", new Node("Goal")),
            new Node("Twin").Keep(out var direct));

        // No direct child is called Goal, so the search goes down through the first branch,
        // although that is hidden and the other Goal lies less deep. Twin is a direct child and
        // wins over the nested one that comes earlier.
        Assert.Same(deep, tree.FindDeep("Goal"));
        Assert.Same(direct, tree.FindDeep("Twin"));
        Assert.Same(deep, tree.Find("First/Inner/Goal"));
        Assert.Null(tree.FindDeep("goal"));
    }

    [Fact]
    public void The_scene_is_searched_by_exact_name_path_tag_and_type_through_shown_nodes_only()
    {
        using var stage = new Stage();
        // The hidden branch comes first on purpose: a search that did not skip it would find the
        // wrong Goal.
        Scene.Add(new Node("Top",
            new Node("Hidden", new Node("Goal", new Probe("h")).Keep(out var hidden)).Hidden(),
            new Node("Shown", new Node("Goal", new Probe("s")).Keep(out var shown))));
        (hidden.Tag, shown.Tag) = ("Prize", "Prize");
        var copy = Templates.Spawn("Kit/Star", shown);

        // A path may begin at any shown node, as "Shown/Goal" does, but may not leave out a level,
        // so "Top/Goal" below finds nothing.
        Assert.All([Scene.Find("Goal"), Scene.Find("Shown/Goal"), Scene.Find("Top/Shown/Goal"), Scene.FindWithTag("Prize")],
            found => Assert.Same(shown, found));
        Assert.All([Scene.Find("goal"), Scene.Find("Hidden/Goal"), Scene.Find("Top/Goal")], Assert.Null);
        Assert.Equal(["Star(Clone)"], [.. Scene.FindAllWithTag("Star").Select(node => node.Name)]);
        Assert.Same(copy, Scene.Find("Goal/Star(Clone)"));
        Assert.Same(shown.Get<Probe>(), Scene.Find<Probe>());
        Assert.Equal(2, Scene.FindAll<Probe>(includeInactive: true).Count);

        shown.Destroy();
        // Destruction takes effect at the frame's end, so the search is repeated only after a
        // step. The copy goes too, being a child of the destroyed node.
        stage.Step();
        Assert.Equal((null, null), (Scene.Find("Goal"), Scene.Find<Probe>()));
        Assert.Same(hidden, Scene.Root.FindDeep("Goal"));
    }

    /// <summary>What may change which names a walk over the shown nodes finds, and what may not.</summary>
    public static TheoryData<string, bool, Action<Node, Node, Node>> ShownChanges => new()
    {
        { "a hidden node is shown", true, (_, _, hidden) => hidden.Active = true },
        { "a shown node is hidden", true, (shown, _, _) => shown.Active = false },
        { "a node is put under a shown one", true, (shown, _, _) => shown.Add(new Node("New")) },
        { "a shown node is destroyed", true, (shown, _, _) => shown.Destroy() },
        { "a shown node is renamed", true, (shown, _, _) => shown.Name = "Other" },
        { "a shown node moves under a hidden one", true, (shown, _, hidden) => shown.SetParent(hidden) },
        { "a shown node moves under another shown one", false, (shown, other, _) => shown.SetParent(other) },
        { "a hidden node is renamed", false, (_, _, hidden) => hidden.Name = "Other" },
        { "a hidden node is put under a shown one", false, (shown, _, _) => shown.Add(new Node("New").Hidden()) },
        { "a node under a hidden one is switched on and off", false, (_, _, hidden) => hidden.Children[0].Active = !hidden.Children[0].Active },
        { "a detached node changes", false, (_, _, _) => new Node("Loose", new Node("Child")).Named("Renamed").Active = false },
        { "a shown node is moved", false, (shown, _, _) => shown.Position += Vector2.One },
    };

    [Theory]
    [MemberData(nameof(ShownChanges))]
    public void The_count_of_shown_changes_moves_exactly_when_what_is_shown_may_differ(string what, bool moves, Action<Node, Node, Node> change)
    {
        using var stage = new Stage();
        var shown = Scene.Add(new Node("Shown", new Node("Child")));
        var other = Scene.Add(new Node("Other"));
        var hidden = Scene.Add(new Node("Hidden", new Node("Inside")).Hidden());
        // Settles the scene before the count is read, so that only the change itself can move it.
        stage.Step();
        var before = Scene.ShownChanges;

        change(shown, other, hidden);
        // Some changes, such as a destruction, take effect only at the end of a frame.
        stage.Step();

        Assert.True(moves == (Scene.ShownChanges != before), what);
    }

    /// <summary>
    /// Spawn finds this by its path and names the result "Star(Clone)".
    /// </summary>
    [Template("Kit/Star")]
    private static Node Star() => new("Star") { Tag = "Star" };

    [Scene("Next")]
    private static Node NextScene() => new("Next", new Probe("n"));

    /// <summary>
    /// Only the outer probe can be replaced, so a case can hook into A and watch what becomes of
    /// its child B.
    /// </summary>
    private static Node Family(Probe? a = null) => new("A", a ?? new Probe("a"), new Node("B", new Probe("b")));

    /// <summary>
    /// The step lets both probes start, and Forget then clears the diary of everything up to here.
    /// </summary>
    private static Node Settled(Stage stage)
    {
        var node = Scene.Add(Family());
        stage.Step();
        stage.Forget();
        return node;
    }
}
