namespace Zentro.Runtime;

/// <summary>Something that the user operates. It has no look of its own: a theme reads its state.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private int presses;

    /// <summary>The control's own switch. A disabled control still catches the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, and not disabled by an object above it.</summary>
    public bool IsUsable => Interactable && Owner.AllowsInteraction;

    public bool IsPressed => presses > 0 && IsUsable;

    public bool IsHovered { get; private set; }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        presses++;
        if (IsUsable)
            OnPress(pointer);
    }

    void IPressHandler.OnPointerUp(Pointer pointer) => presses = Math.Max(0, presses - 1);

    void IPressHandler.OnClick(Pointer pointer)
    {
        if (IsUsable)
            OnClick(pointer);
    }

    void IHoverHandler.OnPointerEnter() => IsHovered = true;

    void IHoverHandler.OnPointerExit() => IsHovered = false;

    protected virtual void OnPress(Pointer pointer) { }

    protected virtual void OnClick(Pointer pointer) { }

    protected override void OnDisabled() => (presses, IsHovered) = (0, false);
}

/// <summary>Pointer events as plain events, for a layout to wire up.</summary>
public sealed class PressArea : Component, IPressHandler
{
    public event Action<Pointer>? Pressed;

    public event Action<Pointer>? Released;

    public void OnPointerDown(Pointer pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(Pointer pointer) => Released?.Invoke(pointer);
}
