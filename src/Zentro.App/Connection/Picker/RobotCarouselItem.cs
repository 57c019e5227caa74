/*
 * Joins a card's look, size and actions for the strip. The layout reads and moves the slot, while
 * the card inside keeps its unscaled size, from which each new scale is worked out.
 */
namespace Zentro.App.Connection.Picker;

/// <summary>A card. It scales inside a slot, its parent, which takes the card's place and room in the strip.</summary>
internal sealed class RobotCarouselItem : Component, ICarouselItem, IPressHandler
{
    private Action? connectAction;
    private Action? clickAction;

    public required ColorFade Background { get; init; }

    public required ColorFade NameBackground { get; init; }

    public required SceneObject TouchRegion { get; init; }

    public float Width => Slot.Width;

    public float DefaultWidth => Owner.Width;

    public Vector2 Position { get => Slot.Position; set => Slot.Position = value; }

    /// <summary>
    /// Card and slot change together, so that Width equals DefaultWidth times Scale: a card 270
    /// wide at 0.6 has a slot of 162.
    /// </summary>
    public float Scale
    {
        get => Owner.Scale.X;
        set => (Owner.Scale, Slot.Size) = (new Vector2(value), Owner.Size * value);
    }

    private SceneObject Slot => Owner.Parent!;

    /// <summary>
    /// Connecting and clicking are separate, as a click only brings the card to the middle. Until
    /// this is called, both do nothing.
    /// </summary>
    public void SetActions(Action connect, Action click) => (connectAction, clickAction) = (connect, click);

    public void SetTouchRegionHeight(float maxScale) => TouchRegion.Height = Owner.Height * maxScale;

    public void SetBackgroundColor(Color color, bool immediate) => Background.Set(color, immediate);

    public void SetNameBackgroundColor(Color color, bool immediate) => NameBackground.Set(color, immediate);

    public void Connect() => connectAction?.Invoke();

    void IPressHandler.OnClick(Pointer pointer) => clickAction?.Invoke();
}
