/*
 * Checks which button, if any, the Escape key presses. Each case puts nodes on a canvas through
 * Escape, which then presses the key, and the frames that follow let buttons and listeners write
 * their names in the stage's diary. An empty diary means that nothing answered.
 */
namespace Plumora.Engine.Tests;

public class BackKeyTests
{
    /// <summary>
    /// Three frames last 0.05 s, so the button that appears over 0.25 s is still on its way when
    /// the press is handled.
    /// </summary>
    private static readonly DiaryCases Cases = new()
    {
        { "the marked button is pressed", "a", stage => Escape(Back(stage, "a"), Button(stage, "b").At(0, -150)) },
        { "of two uncovered, the one in front", "b", stage => Escape(Back(stage, "b").At(200, 0).With(new Canvas(2)), Back(stage, "a").At(-200, 0).With(new Canvas(1))) },
        { "a cover without a close of its own takes it", "", stage => Escape(Back(stage, "a"), Ui.Fill("Cover", Color.Clear)) },
        { "a cover's own close", "b", stage => Escape(Back(stage, "a").At(-200, 300), Ui.Fill("Cover", Color.Clear, Back(stage, "b"))) },
        { "a see-through cover changes nothing", "a", stage => Escape(Back(stage, "a"), Ui.Fill("Cover", Color.Black).Untouchable()) },
        { "a locked group", "", stage => Escape(new Node("Closing", Back(stage, "a")) { Interactable = false }) },
        { "a switched-off button", "", stage => { Escape(Back(stage, "a").KeepPart(out Button a)); a.Interactable = false; } },
        { "still appearing", "", stage => Escape(Back(stage, "a").With(new Appearing(0.25f))) },
        { "off the screen", "", stage => Escape(Back(stage, "a").At(2000, 0)) },
        { "a screen that holds the keys", "", stage => { Input.HoldKeys(stage); Escape(Back(stage, "a")); } },
        { "a press that clicks is spent", "a", stage => Escape(Back(stage, "a"), Listener(stage)) },
        { "a press that clicks nothing goes on", "heard", stage => Escape(Button(stage, "a"), Listener(stage)) },
    };

    public static TheoryData<string> Names => Cases.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void The_back_key_presses_the_front_most_marked_button_that_a_touch_would_reach(string name) => Cases.Check(name, frames: 3);

    /// <summary>
    /// At a size of 100, the offsets in the cases, 150 or 400 between centres, keep two buttons
    /// from covering each other.
    /// </summary>
    private static Node Button(Stage stage, string name) => new Node(name, new Image(), new Button(() => stage.Note(name))).Sized(100);

    private static Node Back(Stage stage, string name) => Button(stage, name).With(new AnswersBackKey());

    /// <summary>
    /// Writes "heard" only if the press is still there to be read, which tells a spent press from
    /// one that goes on.
    /// </summary>
    private static Node Listener(Stage stage) => new("Listener", new KeyListener(() => stage.Note("heard")));

    private static void Escape(params Node[] nodes)
    {
        Scene.Add(Canvas.OnScreen("Canvas", 0, nodes));
        // The press is only handled in a later frame: the switched-off case disables its button
        // after this call and still expects no click.
        App.Current.Input.PressKey(Key.Escape);
    }

    private sealed class KeyListener(Action heard) : Component
    {
        protected override void OnUpdate()
        {
            if (Input.KeyDown(Key.Escape))
                heard();
        }
    }
}
