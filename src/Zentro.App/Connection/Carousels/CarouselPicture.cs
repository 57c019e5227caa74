/*
 * Passes presses on an item to its carousel through events. Pressing raises the drag start,
 * releasing raises the drag stop, and a release that counts as a tap also asks for the item to be
 * centred; the payload is only held here, for the carousel to run.
 */
using Zentro.Base.Core;

namespace Zentro.App.Connection.Carousels;

/// <summary>An item of a <see cref="Carousel"/>.</summary>
internal sealed class CarouselPicture : Component, ICarouselWorldObject<Action>, IPressHandler
{
    private const float TapDistance = 30;

    public event Action? OnDragStart;

    public event Action? OnDragStop;

    public event Action? OnClick;

    public required ColorFade Background { get; init; }

    public required ColorFade NameBackground { get; init; }

    public Action Payload { get; private set; } = () => { };

    /// <summary>
    /// A destroyed item reports 0, the middle, so the carousel does not slide towards it.
    /// </summary>
    public float GetXPosition() => IsAlive ? Owner.WorldPosition.X : 0;

    public void SetScale(float scale) => this.IfAlive()?.Owner.Scale = new Vector2(scale);

    public void SetBackground(Color color, bool immediate) => Background.Set(color, immediate);

    public void SetNameBackground(Color color, bool immediate) => NameBackground.Set(color, immediate);

    /// <summary>
    /// Meant for one call per item: another call would replace the payload but add the handlers a
    /// second time.
    /// </summary>
    public void SetPayload(Action use, Action catchCarousel, Action pullCarousel, Action<float> centre)
    {
        Payload = use;
        OnDragStart += catchCarousel;
        OnDragStop += pullCarousel;
        // The position is read at the tap, not now, because the strip moves in between.
        OnClick += () => centre(GetXPosition());
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => OnDragStart?.Invoke();

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        OnDragStop?.Invoke();
        // A release is a tap only if no drag is under way and the pointer is less than 30 from
        // where it went down.
        if (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) < TapDistance)
            OnClick?.Invoke();
    }

    protected override void OnStarted() => Owner.Add(Ui.Group("TouchBox").Fill(Insets.Of(-10, -50)).Floating().Blocking()).SendToBack();
}
