namespace Plumora.Engine;

/// <summary>A button that flips a value.</summary>
public sealed class Toggle(bool isOn = false) : Button
{
    /// <summary>Raised on every change, by click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Guard.Run(Changed, value);
        }
    } = isOn;

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
