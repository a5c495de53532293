namespace Plumora.Game.Level;

/// <summary>Lines an arrow up with the control that it points at.</summary>
public sealed class SetArrowPosition(Node pointingTransform) : Component
{
    /// <summary>An arrow that points down and bobs.</summary>
    internal static Node Arrow(string name, float size = 104) =>
        new(name, Theme.Icon("Picture", "Icons/arrow_pointer", size).With(new Idle { Bob = size / 8, Period = 0.9f }));

    protected override void OnEnabled() => Node.Position = Node.Position with { X = pointingTransform.Position.X };
}
