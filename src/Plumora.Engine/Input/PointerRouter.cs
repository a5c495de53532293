/*
 * Turns each frame's pointer input into calls on handler components. Route takes the front-most
 * graphic that catches the pointer, and Dispatch walks up from its node to the nearest running
 * handler for hover, wheel, press, drag and release. A touch is remembered between frames in the
 * pressed, draggable, pressPosition and dragging fields, so Route has to run after
 * InputQueue.BeginFrame has set the frame's input. RouteBackKey puts the same hit test to marked
 * buttons, so that Escape clicks only what a touch could.
 */
namespace Plumora.Engine;

/// <summary>Finds the graphic under the pointer and tells the handlers above it; gives the back key to the button it stands for.</summary>
internal sealed class PointerRouter
{
    /// <summary>Screen pixels that a press may wander before it is a drag.</summary>
    private const float DragThreshold = 20;

    private readonly DrawList list = new();
    /// <summary>
    /// Keyed by frame, so that a later reader in the same frame gets the first answer even if a
    /// handler has changed the tree since.
    /// </summary>
    private (long Frame, Graphic? Graphic) underPointer = (-1, null);
    private IPointerHandler? hovered;
    private IPointerHandler? pressed;
    private IDragHandler? draggable;
    private Vector2 pressPosition;
    private bool dragging;

    public Graphic? GraphicUnderPointer
    {
        get
        {
            if (underPointer.Frame != Time.Frame)
                underPointer = (Time.Frame, HitTest(App.Current.Input.Position));
            return underPointer.Graphic;
        }
    }

    public Graphic? HitTest(Vector2 screen) => (Graphic?)list.Frontmost(App.Current.Tree, screen, Touches);

    /// <summary>
    /// Touches runs first, which makes the cast to Graphic valid for the caller's test.
    /// </summary>
    public Graphic? HitTest(Vector2 screen, Func<Graphic, bool> among) =>
        (Graphic?)list.Frontmost(App.Current.Tree, (screen, among),
            static (in item, state) => Touches(in item, state.screen) && state.among((Graphic)item.Renderer));

    /// <summary>
    /// The clip is tested in screen space and the rectangle in the node's own space, so turned and
    /// scaled graphics are hit where they are drawn. A placement scaled to zero has no inverse and
    /// is never hit.
    /// </summary>
    private static bool Touches(in DrawItem item, Vector2 screen) =>
        item.Renderer is Graphic { CatchesTouches: true } graphic && item.Placement.TakesTouches && item.Placement.Clip.Contains(screen)
        && Matrix3x2.Invert(item.Placement.LocalToScreen, out var toLocal) && graphic.Node.Rect.Contains(Vector2.Transform(screen, toLocal));

    public void Route(InputQueue input)
    {
        // A running drag goes on even while the pointer rests, because OnDrag is promised on every
        // frame.
        if (!input.WentDown && !input.WentUp && !dragging && input.Delta == Vector2.Zero && input.Wheel == 0)
            return;

        try
        {
            Dispatch(input, GraphicUnderPointer?.Node);
        }
        catch (Exception error)
        {
            Log.Error("A pointer handler failed.", error);
        }
    }

    /// <summary>Presses the button that the back key stands for now, if any: see <see cref="AnswersBackKey"/>.</summary>
    public void RouteBackKey(InputQueue input)
    {
        if (input.KeyHolder is not null || !input.IsPressed(Key.Escape))
            return;

        List<Button> reachable = [];
        foreach (var mark in App.Current.Tree.Root.FindAll<AnswersBackKey>())
        {
            if (mark.IsRunning && mark.Node.Get<Button>() is { } button && WouldClick(button))
                reachable.Add(button);
        }

        if (reachable.Count == 0)
            return;

        // Spent before the handler runs, so that code reading Escape during or after the click no
        // longer sees it.
        input.Spend(Key.Escape);
        try
        {
            ((IPointerHandler)Frontmost(reachable)).OnRelease(click: true);
        }
        catch (Exception error)
        {
            Log.Error("A back key handler failed.", error);
        }
    }

    /// <summary>Whether a touch at the button's centre would click it now.</summary>
    private bool WouldClick(Button button)
    {
        var point = Input.ScreenPointOf(button.Node, button.Node.Rect.Center);
        // The hit may be a label inside the button, as the search climbs from it; a nearer handler
        // between the two would take the touch instead.
        return button is { IsRunning: true, Interactable: true } && new Rect(Vector2.Zero, Screen.Size).Contains(point)
            && HandlerOf<IPointerHandler>(HitTest(point)?.Node) == button;
    }

    /// <summary>Of buttons that nothing covers, the one drawn in front of the others.</summary>
    private Button Frontmost(List<Button> buttons)
    {
        if (buttons.Count == 1)
            return buttons[0];

        // Position plays no part here: the buttons may stand apart on the screen, so the draw
        // order of their graphics decides.
        var front = (Graphic?)list.Frontmost(App.Current.Tree, buttons, static (in item, buttons) =>
            item.Renderer is Graphic { CatchesTouches: true } graphic && item.Placement.TakesTouches
            && buttons.Exists(button => graphic.Node.IsWithin(button.Node)));
        return buttons.Find(button => front is not null && front.Node.IsWithin(button.Node)) ?? buttons[^1];
    }

    /// <summary>
    /// The climb goes on to the root after a handler is found, since one ancestor that is not
    /// interactable blocks the touch for all below it.
    /// </summary>
    private static T? HandlerOf<T>(Node? touched) where T : class
    {
        T? nearest = null;
        for (var node = touched; node is not null; node = node.Parent)
        {
            if (!node.Interactable)
                return null;
            nearest ??= IfRunning(node.Get<T>());
        }

        return nearest;
    }

    private static T? IfRunning<T>(T? handler) where T : class => handler is Component { IsRunning: true } ? handler : null;

    private void Dispatch(InputQueue input, Node? touched)
    {
        // During a drag nothing is hovered, so the handler hovered before is told that the pointer
        // left.
        Hover(dragging ? null : HandlerOf<IPointerHandler>(touched));
        if (input.Wheel != 0)
            HandlerOf<IDragHandler>(touched)?.OnWheel(input.Wheel);

        if (input.WentDown)
        {
            (pressed, draggable, pressPosition) = (hovered, HandlerOf<IDragHandler>(touched), input.Position);
            pressed?.OnPress();
        }
        else if (input.WentUp)
        {
            if (dragging)
                draggable?.OnDragEnd();
            (dragging, draggable) = (false, null);
            // A click needs the release over the handler that took the press. After a drag,
            // pressed is already null and nobody hears a second release.
            Release(click: pressed == hovered && !input.WasCancelled);
        }
        else if (IfRunning(draggable) is { } handler && (dragging || Vector2.Distance(input.Position, pressPosition) > DragThreshold))
        {
            dragging = true;
            // The press ends as no click once the drag takes over, so a button inside a scrolled
            // list does not fire.
            Release(click: false);
            var node = ((Component)handler).Node;
            // Divides by the screen size of one local unit: at 2 pixels a unit across and -2 up, a
            // movement of (10, 6) becomes (5, -3).
            handler.OnDrag(input.Delta / (Input.ScreenPointOf(node, Vector2.One) - Input.ScreenPointOf(node, Vector2.Zero)));
        }
    }

    private void Hover(IPointerHandler? handler)
    {
        if (handler != hovered)
            IfRunning(hovered)?.OnHover(false);
        hovered = handler;
        handler?.OnHover(true);
    }

    private void Release(bool click)
    {
        var handler = IfRunning(pressed);
        // Cleared before the call, so that a handler that throws is not released again.
        pressed = null;
        handler?.OnRelease(click);
    }
}
