namespace Plumora.Engine;

/// <summary>A component that hears of touches on the graphics on and below its node. The nearest one hears alone.</summary>
public interface IPointerHandler
{
    void OnHover(bool inside) { }

    void OnPress() { }

    /// <param name="click">Released where it was pressed, without a drag between.</param>
    void OnRelease(bool click) { }
}

/// <summary>A component that takes over a touch below its node once it moves, and hears the wheel there.</summary>
public interface IDragHandler
{
    /// <summary>Called on every frame of the drag, with the movement in the node's own units.</summary>
    void OnDrag(Vector2 localDelta);

    void OnDragEnd();

    void OnWheel(float notches) { }
}
