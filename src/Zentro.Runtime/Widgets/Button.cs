namespace Zentro.Runtime;

public class Button : Control
{
    public event Action? Clicked;

    /// <summary>Clicks as the user would, so not while the button is disabled or hidden.</summary>
    public void Click()
    {
        if (!IsRunning || !IsUsable)
            return;

        Operate();
        Guard.Raise(Clicked);
    }

    public void RemoveListeners() => Clicked = null;

    protected override void OnClick(Pointer pointer) => Click();

    /// <summary>What a click does to the button itself, before anyone hears of it.</summary>
    protected virtual void Operate() { }
}

public sealed class Toggle : Button
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (Property.Change(ref isOn, value))
                Guard.Raise(Changed, value);
        }
    }

    public void SetSilently(bool on) => isOn = on;

    protected override void Operate() => IsOn = !IsOn;
}
