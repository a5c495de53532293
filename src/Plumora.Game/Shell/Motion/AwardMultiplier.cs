namespace Plumora.Game.Shell;

/// <summary>Writes on its node's label how many times a prize counts.</summary>
public sealed class AwardMultiplier : Component
{
    public int Multiplier { get; private set; } = 1;

    public int SetMultiplier(int multiplier)
    {
        Node.Require<Label>().Text = $"x{multiplier}";
        return Multiplier = multiplier;
    }

    public void SetFontSize(int size)
    {
        var label = Node.Require<Label>();
        label.Style = label.Style.Sized(size);
    }
}
