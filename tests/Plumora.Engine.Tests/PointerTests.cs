/*
 * Checks which node a press, drag or scroll reaches, and that canvas and world positions agree
 * under a moved camera. Show puts the nodes on one screen canvas, where a later one lies in front,
 * and every Button writes its name to the diary when clicked. Input is only fed in by the tests;
 * it takes effect in the frames stepped afterwards, which the table's Check runs itself.
 */
namespace Plumora.Engine.Tests;

public class PointerTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;
    private static readonly Vector2 Corner = new(5, 5);

    /// <summary>
    /// The expected text names the button that was clicked, and is empty if none was. In "masked
    /// away" button b lies at 200 - 200 = 0, right under the pointer, but its mask shows only 175
    /// to 225, so the click goes to a. In "a locked group swallows" b cannot react, yet still keeps
    /// the click from a.
    /// </summary>
    private static readonly DiaryCases Cases = new()
    {
        { "a click within one frame", "a", stage => Click(stage, Button(stage, "a")) },
        { "the later sibling is in front", "b", stage => Click(stage, Button(stage, "a"), Button(stage, "b")) },
        { "a nested canvas lifts", "a", stage => Click(stage, Button(stage, "a").With(new Canvas(1)), Button(stage, "b")) },
        { "the lower layer loses whatever its order", "a", stage => Click(stage, Button(stage, "a"), Button(stage, "b").With(new Canvas(9, SortingLayer.Default))) },
        { "a clear cover blocks", "", stage => Click(stage, Button(stage, "a"), Ui.Fill("Cover", Color.Clear)) },
        { "a transparent cover does not", "a", stage => Click(stage, Button(stage, "a"), Ui.Fill("Cover", Color.Black).Untouchable()) },
        { "a locked group swallows", "", stage => Click(stage, Button(stage, "a"), new Node("Closing", Button(stage, "b")) { Interactable = false }) },
        { "masked away", "a", stage => Click(stage, Button(stage, "a"), new Node("Mask", new RectMask(), Button(stage, "b").At(-200, 0)).Sized(50).At(200, 0)) },
        { "a second camera draws over the first", "b", stage => { Scene.Add(new Node("Eye", new Camera { Layer = "Hunt", Depth = 1 }).At(50, 50)); Scene.Add(Canvas.OnScreen("Hunt", -5, Button(stage, "b"))).Layer = "Hunt"; Click(stage, Button(stage, "a")); } },
        { "released elsewhere", "", stage => { Show(Button(stage, "a")); stage.App.Input.Press(Middle); stage.App.Input.Release(Corner); } },
        { "focus lost", "", stage => { Show(Button(stage, "a")); stage.App.Input.Press(Middle); stage.App.Input.Cancel(Middle); } },
        { "the first click after focus was lost while held", "a", stage => { Show(Button(stage, "a")); ButtonStates(stage, Middle, true, null, true, false); } },
        { "a button state that does not change", "a", stage => { Show(Button(stage, "a")); ButtonStates(stage, Middle, false, true, true, false, false); } },
    };

    public static TheoryData<string> Names => Cases.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void A_click_reaches_what_is_on_top(string name) => Cases.Check(name, frames: 5);

    [Fact]
    public void A_press_that_began_while_a_node_appeared_reaches_nothing_even_when_let_go_after_and_the_next_press_clicks()
    {
        using var stage = new Stage();
        Show(Button(stage, "below"), Button(stage, "a").With(new Appearing(0.25f)));
        var input = stage.App.Input;

        // This press falls in the 0.25 s during which the front node appears. It must not fall
        // through to the button below, nor become a click when it is released after the appearing
        // is over.
        input.Press(Middle);
        stage.Step(30);
        input.Release(Middle);
        input.Press(Middle);
        input.Release(Middle);
        stage.Step(4);

        Assert.Equal("a", stage.Diary);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_within_bounds_and_clicks_nothing()
    {
        using var stage = new Stage();
        // Ten rows of 100 in a window of 300 leave 1000 - 300 = 700 as the largest offset.
        Show(Ui.Scroll("List", Ui.Column("Rows", 0, [.. Enumerable.Range(0, 10).Select(row => Button(stage, $"row{row}"))])).Sized(100, 300).KeepPart(out ScrollList list));
        var input = stage.App.Input;

        input.Press(Middle);
        // Released 40 units from the press, so this counts as a drag; the diary checked at the end
        // holds no click from it.
        input.Release(Middle + new Vector2(0, 40));
        stage.Step(120);
        Assert.InRange(list.Offset, 30, 700);

        input.Scroll(-100);
        stage.Step(120);
        input.Press(Middle);
        input.Release(Middle);
        stage.Step(2);
        // The long scroll stops at 700. The middle of the window is then 700 + 150 = 850 down the
        // column, which is in row8.
        Assert.Equal((700, "row8"), (list.Offset, stage.Diary));
    }

    [Fact]
    public void A_screen_canvas_follows_its_camera_so_world_and_canvas_positions_agree()
    {
        using var stage = new Stage();
        var camera = Scene.Add(new Node("Camera").At(3, 40)).Add(new Camera { OrthographicSize = 7 });
        Show(new Node("Counter").At(Anchor.Top, 0, 0).Keep(out var counter));
        var piece = Scene.Add(new Node("Piece").At(4, 41));

        // The camera stands at height 40 and sees 7 units up, so the top edge of the canvas is at
        // 47.
        Assert.Equal(47, counter.Position.Y, tolerance: 0.001f);
        piece.SetParent(counter, keepWorldPlacement: true);
        // Adds the shift in position to the error in scale, so one small bound covers both.
        Assert.InRange(Vector2.Distance(new Vector2(4, 41), piece.Position) + Math.Abs(piece.WorldScale.X - 1), 0, 0.001f);
        Assert.InRange(Vector2.Distance(camera.WorldToScreen(piece.Position), Input.ScreenPointOf(piece, Vector2.Zero)), 0, 0.1f);
    }

    private static Node Button(Stage stage, string name) => new Node(name, new Image(), new Button(() => stage.Note(name))).Sized(100);

    /// <summary>Feeds a window's readings of the button: down, up, or null where the window loses focus.</summary>
    private static void ButtonStates(Stage stage, Vector2 at, params bool?[] states)
    {
        foreach (var state in states)
        {
            // The pattern matches only a reading that is not null and unwraps it.
            if (state is { } down)
                stage.App.Input.SetButton(down, at);
            else
                stage.App.Input.Cancel(at);
        }
    }

    private static void Show(params Node[] nodes) => Scene.Add(Canvas.OnScreen("Canvas", 0, nodes));

    /// <summary>
    /// Press and release are both fed in before any step, so the whole click falls within one
    /// frame.
    /// </summary>
    private static void Click(Stage stage, params Node[] nodes)
    {
        Show(nodes);
        stage.App.Input.Press(Middle);
        stage.App.Input.Release(Middle);
    }
}
