namespace Plumora.Game.Shell;

/// <summary>Always active, so that the hints switch can find the hidden tooltip through it.</summary>
public sealed class ReferenceContainerToolTip : Component
{
    public required AutoFadeTooltip toolTip;
}
