namespace Plumora.Game.Level;

/// <summary>Puts a tick in the place of a goal counter that has come down to nothing.</summary>
internal sealed class GoalTick(Label count, Node tick) : Component
{
    protected override void OnLateUpdate()
    {
        var isDone = count.Text == "0";
        if (isDone == tick.Active)
            return;

        (tick.Active, count.Enabled) = (isDone, !isDone);
        tick.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }
}
