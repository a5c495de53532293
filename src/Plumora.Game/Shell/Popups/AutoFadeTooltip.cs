/*
 * Builds a hidden plate inside an untouchable parent that also carries a reference to it;
 * ActivateToolTip then shows the plate, holds it and fades it out.
 */
namespace Plumora.Game.Shell;

/// <summary>Says for a moment that the automatic hints have been switched on or off.</summary>
public sealed class AutoFadeTooltip(Label toolTipText) : Component
{
    private const float HoldSeconds = 1;
    private const float FadeSeconds = 1;

    public static Node Build()
    {
        var plate = Theme.Plate("AutoFadeTooltip", 600, 120, Ui.Text("Text", TextStyles.Outlined.Sized(34)).Stretch(new Insets(40, 20)));
        var toolTip = plate.At(Anchor.Top, 0, -110).Hidden().Add(new AutoFadeTooltip(plate.Find<Label>()!));
        return new Node("ToolTip", plate, new ReferenceContainerToolTip { toolTip = toolTip }).Stretch().Untouchable();
    }

    public void ActivateToolTip(bool value)
    {
        // A fade still running would otherwise hide the plate under the new text. Each call thus
        // gets its full second of hold and second of fade.
        Node.KillTweens();
        (Node.Active, Node.Alpha) = (true, 1);
        toolTipText.Text = Localization.Get(value ? "Auto hints on" : "Auto hints off");
        Node.FadeTo(0, FadeSeconds).Delayed(HoldSeconds).Eased(Ease.Linear).OnComplete(() => Node.Active = false);
    }
}
