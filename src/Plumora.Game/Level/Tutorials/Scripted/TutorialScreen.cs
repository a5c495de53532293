/*
 * Builds the tutorial panels once, hidden, under the given canvas and then only switches them on
 * and off. Showing a step, the goal message or the menu pointer starts with HideAll, so one of
 * these replaces another and the spotlight is lowered before it is raised on new targets. Button
 * presses go back to the tutorial manager of the current level manager, which decides what comes
 * next.
 */
namespace Plumora.Game.Level;

/// <summary>What the scripted tutorials put on the screen: a step, the message about the goal, and the pointer at the menu.</summary>
internal sealed class TutorialScreen
{
    private const float ArrowOverPiece = 0.95f;
    private const float MenuArrowY = 200, MenuMessageY = 250, GoalArrowY = -270;

    private readonly Node levelCanvas;
    private readonly Spotlight spotlight = new();
    private readonly Label menuText;
    /// <summary>
    /// These fields are filled by BuildStep and BuildGoalMessage through out parameters and
    /// assignments, so both must run in the constructor before any show or hide call touches them.
    /// </summary>
    private Label stepText = null!;
    private HandTutorial hand = null!;
    private GetTextFromDefaultData goalText = null!;
    private Node continueButton = null!, dismissButton = null!, pieceArrow = null!;

    public TutorialScreen(Node canvas, Node levelCanvas)
    {
        this.levelCanvas = levelCanvas;
        Step = canvas.Add(BuildStep());
        GoalMessage = canvas.Add(BuildGoalMessage());
        MenuShade = canvas.Add(Theme.Dimmer().Named("MenuTutorialLayer").Hidden());
        MenuArrow = canvas.Add(SetArrowPosition.Arrow("MenuArrow").At(Anchor.Bottom, 0, MenuArrowY).Hidden());
        MenuArrow.Add(new SetArrowPosition(MenuButton));
        MenuMessage = canvas.Add(Narrator.Build(out var bubble, out menuText).Named("MenuTutorial").At(0, MenuMessageY).Hidden());
        bubble.Add(Narrator.DismissButton());
    }

    public Node Step { get; }

    public Node GoalMessage { get; }

    public Node MenuShade { get; }

    public Node MenuArrow { get; }

    public Node MenuMessage { get; }

    /// <summary>
    /// Looked up when a button is pressed, because the manager is created with this screen as its
    /// argument and so does not exist yet while the buttons are built.
    /// </summary>
    private static TutorialManager Lessons => LevelManager.THIS.tutorialManager!;

    private Node MenuButton => levelCanvas.FindDeep("MenuButton")!;

    public void SetMenuUsable(bool usable) => MenuButton.Require<Button>().Interactable = usable;

    /// <summary>Darkens all but the pieces, says the step's text and acts its move out.</summary>
    public void ShowStep(ScriptedStep step, IEnumerable<Item> pieces)
    {
        HideAll();
        var grid = LevelManager.THIS.Grid;
        // Pieces that are already gone are skipped, and the rest are turned into their squares.
        // The list is the method's own, so the move's two cells can be added below.
        var cells = pieces.Where(piece => piece.Exists()).Select(piece => piece.square).ToList();
        stepText.Text = step.Text;
        // A step with a move is finished by making that move, so it offers only the dismiss
        // button; a step without one needs the continue button to go on.
        dismissButton.Active = step.Move is not null;
        continueButton.Active = step.Move is null;
        Step.Active = true;
        // The hand needs both cells of the move on the grid. If either is null, or the step has no
        // move, the arrow marks the first listed piece instead, and with no pieces neither pointer
        // shows.
        if (step.Move is { } move && grid[move.From] is { } from && grid[move.To] is { } to)
        {
            cells.AddRange(from, to);
            hand.Show(from.Node, to.Node);
        }
        else if (cells is [var first, ..])
        {
            // The arrow sits 0.95 above the square's centre: a square at y 2 puts it at y 2.95.
            pieceArrow.Position = first.Node.Position + new Vector2(0, ArrowOverPiece);
            pieceArrow.Active = true;
        }

        spotlight.Raise(cells);
    }

    public void ShowGoalMessage(string textKey)
    {
        HideAll();
        goalText.key = textKey;
        GoalMessage.Active = true;
        spotlight.Raise(levelCanvas.FindDeep("GoalPanel")!);
    }

    public void PointAtMenu()
    {
        HideAll();
        menuText.Text = Localization.Get("Tutorial_Menu") ?? "";
        MenuShade.Active = MenuArrow.Active = MenuMessage.Active = true;
        spotlight.Raise(MenuButton);
    }

    /// <summary>
    /// Leaves the other panels as they are, since the clock's popup is not part of this screen;
    /// HideAll lowers the spotlight afterwards.
    /// </summary>
    public void PointAtClock() => spotlight.Raise(levelCanvas.FindDeep("Medallion")!);

    public void HideAll()
    {
        spotlight.Lower();
        Step.Active = hand.Node.Active = pieceArrow.Active = GoalMessage.Active = false;
        MenuShade.Active = MenuArrow.Active = MenuMessage.Active = false;
    }

    private Node BuildStep()
    {
        var narrator = Narrator.Build(out var bubble, out stepText, popsUp: false);
        continueButton = bubble.Add(Narrator.ContinueButton(() => Lessons.Continue()));
        dismissButton = bubble.Add(Narrator.DismissButton());
        var pointers = new Node("Pointers", new Canvas(Spotlight.OverCells),
            HandTutorial.Build().KeepPart(out hand), SetArrowPosition.Arrow("ArrowGreen").Hidden().Keep(out pieceArrow));
        return new Node("Tutorial", Theme.Dimmer(), narrator, pointers).Stretch().Hidden();
    }

    private Node BuildGoalMessage()
    {
        var narrator = Narrator.Build(out var bubble, out var text);
        goalText = text.Node.Named("MessageText").Add(new GetTextFromDefaultData(DictType.kBasicTutorialText, ""));
        bubble.Add(Narrator.ContinueButton(() => Lessons.CompleteLevel1TargetTutorial()));
        // The goal panel is searched for at build time, so the level canvas must already contain
        // it.
        var arrow = SetArrowPosition.Arrow("Arrow").At(Anchor.Top, 0, GoalArrowY).Rotated(180)
            .With(new SetArrowPosition(levelCanvas.FindDeep("GoalPanel")!));
        return new Node("GoalTutorial", Theme.Dimmer(), arrow, narrator).Stretch().Hidden();
    }
}
