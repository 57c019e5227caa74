namespace Zentro.App.Connection.Carousels.Paged;

/// <summary>The way the finger goes: a swipe to the right shows the previous page.</summary>
internal enum SwipeDirection { Left, Right }

/// <summary>What a page change adds to the side of the screen that a page is on.</summary>
internal enum AnimationDirection { Forward = -1, Backward = 1 }

internal interface ICarouselSwipe
{
    void OnSwipe(SwipeDirection direction);
}

internal interface ICarouselButton
{
    void OnButtonDown();

    void OnButtonUp();
}

/// <summary>Makes the button on its object turn the page as soon as it is pressed.</summary>
internal sealed class CarouselButton : Component, IPressHandler
{
    private ICarouselSwipe? swipe;
    private ICarouselButton? listener;

    public required SwipeDirection SwipeDirection { get; init; }

    public bool Interactable
    {
        get => Owner.Require<Button>().Interactable;
        set => Owner.Require<Button>().Interactable = value;
    }

    public void AssignInterfaces(ICarouselSwipe swipeReceiver, ICarouselButton buttonReceiver) =>
        (swipe, listener) = (swipeReceiver, buttonReceiver);

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        listener?.OnButtonDown();
        swipe?.OnSwipe(SwipeDirection);
    }

    void IPressHandler.OnPointerUp(Pointer pointer) => listener?.OnButtonUp();
}
