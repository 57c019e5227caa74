/*
 * Keeps the pressed and enabled state of one arrow button and redraws its face and arrow whenever
 * either is set. The state is stored before the matching event goes out, so a listener already
 * reads the new IsPressed.
 */
namespace Zentro.App.Play.Driving;

/// <summary>One arrow button. It reports presses and releases even while disabled: its listener decides what counts.</summary>
internal sealed class AnalogButtonScript : Component, IPressHandler
{
    public event Action? Pressed;

    public event Action? Released;

    public required Shape Face { get; init; }

    public required Picture Arrow { get; init; }

    public bool IsPressed
    {
        get;
        private set
        {
            field = value;
            Show();
        }
    }

    public bool IsEnable
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = true;

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        IsPressed = true;
        Pressed?.Invoke();
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        IsPressed = false;
        Released?.Invoke();
    }

    private void Show()
    {
        var isLit = IsPressed && IsEnable;
        Face.Color = isLit ? Palette.Yellow : IsEnable ? Palette.Sky : Palette.Panel;
        // A lit face sinks to 2 short of its lip and takes the arrow along: with a lip of 10, Sink
        // is 8 and the arrow's Y goes from 5 to -3.
        Face.Sink = isLit ? Face.Lip - 2 : 0;
        Arrow.Color = IsEnable ? Color.White : Color.Gray;
        Arrow.Owner.Y = (Face.Lip / 2) - Face.Sink;
    }
}
