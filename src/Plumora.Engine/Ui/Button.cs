/*
 * Turns pointer callbacks into a visual state and a click. Hover, press, release, disabling and
 * the Interactable setter store their value and then call Refresh, which derives State from all
 * three and raises StateChanged only if it differs. A release reported as a click goes on to
 * OnClick, which a subclass can override.
 */
namespace Plumora.Engine;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Clicks when the pointer is pressed and released on it. It is touched through the graphics on and below its node.</summary>
public class Button(Action? onClick = null) : Component, IPointerHandler
{
    private bool hovered;
    private bool pressed;

    public event Action? Clicked = onClick;

    public event Action<ButtonState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public ButtonState State { get; private set; }

    public void ClearListeners() => Clicked = null;

    void IPointerHandler.OnHover(bool inside)
    {
        hovered = inside;
        Refresh();
    }

    void IPointerHandler.OnPress()
    {
        pressed = true;
        Refresh();
    }

    void IPointerHandler.OnRelease(bool click)
    {
        pressed = false;
        Refresh();
        if (click && Interactable)
            OnClick();
    }

    protected virtual void OnClick() => Guard.Run(Clicked);

    protected override void OnDisabled()
    {
        hovered = pressed = false;
        Refresh();
    }

    private void Refresh()
    {
        // Hover outranks press, so a held press that leaves the button shows Normal, and Pressed
        // again when it returns.
        var state = !Interactable ? ButtonState.Disabled
            : !hovered ? ButtonState.Normal
            : pressed ? ButtonState.Pressed : ButtonState.Hovered;
        if (state == State)
            return;

        State = state;
        Guard.Run(StateChanged, state);
    }
}
