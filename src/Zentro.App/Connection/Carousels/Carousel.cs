/*
 * Scrolls a strip of pictures and brings the nearest one to the middle when the strip comes to
 * rest. A press or drag calls CatchCarousel, which cancels a slide and the speed sampling; the
 * release calls PullCarousel, which starts sampling again. Each frame rescales the items and, if
 * the strip is resting, untouched and not sliding, starts a slide through SetItemOnCenter. The
 * three flags for touch, rest and sliding together decide this, so whatever moves the strip must
 * keep them right.
 */
using Zentro.Base.Core;

namespace Zentro.App.Connection.Carousels;

/// <summary>A strip of items that grow towards the middle. At rest it slides the nearest one there.</summary>
internal sealed class Carousel : Component, IDragHandler
{
    /// <summary>
    /// The strip counts as resting when it moved less than this between two samples, 0.1 seconds
    /// apart.
    /// </summary>
    private const float RestingStep = 5;
    /// <summary>
    /// Makes the time of a slide grow with its distance: 300 units take 0.3 seconds.
    /// </summary>
    private const float SecondsPerUnit = 0.001f;

    private CarouselListOfItems<Action>? carouselItems;
    private Routine? slide;
    private Routine? sampling;
    private bool isTouched;
    private bool isResting;

    /// <summary>Its content is the strip.</summary>
    public required ScrollView Scroll { get; init; }

    public float CarouselObserverRange { get; init; } = 100;

    public float CarouselCenterPictureScale { get; init; } = 1.5f;

    /// <summary>
    /// Scrolling is off during a slide so that the two don't both move the strip. Setting this to
    /// false also stops the slide, which is how a touch interrupts it.
    /// </summary>
    public bool IsLerping
    {
        get;
        private set
        {
            field = value;
            Scroll.Enabled = !value;
            if (!value)
                slide?.Stop();
        }
    }

    private SceneObject Strip => Scroll.Content;

    private bool InteractableState => Scroll.Horizontal;

    public void AddItem(SceneObject item, Action use)
    {
        Strip.Add(item).Require<CarouselPicture>().SetPayload(use, CatchCarousel, PullCarousel, SetItemOnCenter);
        UpdateCarousel();
    }

    public void ClearCarousel()
    {
        // The loop reads the children anew each time, so it ends only because DestroyNow removes
        // the last one at once.
        while (Strip.Children is [.., var last])
            last.DestroyNow();
        UpdateCarousel();
    }

    public void RunCarousel()
    {
        Run(FitHeight());
        UpdateCarousel();
    }

    /// <summary>
    /// The list is built from the items present now, so it must be rebuilt after items are added or
    /// removed.
    /// </summary>
    public void UpdateCarousel() =>
        carouselItems = new(Strip.FindAll<CarouselPicture>(), CarouselObserverRange, Owner.WorldPosition.X, CarouselCenterPictureScale);

    /// <summary>Slides the strip so that what is at <paramref name="x"/> on the canvas comes to its middle.</summary>
    public void SetItemOnCenter(float x)
    {
        // After ExecuteCenterAction or SetInteractable(false) no slide starts until the carousel
        // is made interactable again.
        if (!InteractableState)
            return;

        slide?.Stop();
        IsLerping = true;
        var start = Strip.WorldPosition;
        // The strip moves against the offset: from 40, an item at 120 sends it to -80 in 0.12
        // seconds.
        var end = start with { X = start.X - x };
        slide = Run(LerpAnimationScript.LerpWithCallback(() => IsLerping = false, Strip, start, end, Math.Abs(x) * SecondsPerUnit));
    }

    public void CatchCarousel()
    {
        (isTouched, IsLerping) = (true, false);
        StopUpdatingSpeedOfCarousel();
    }

    public void PullCarousel()
    {
        isTouched = false;
        StartUpdatingSpeedOfCarousel();
    }

    public void ExecuteCenterAction()
    {
        SetInteractable(false);
        carouselItems?.TryGetSelectedItem()?.Payload();
    }

    public void SetInteractable(bool interactable) => Scroll.Horizontal = interactable;

    /// <summary>
    /// Leaves scrolling itself on, so the selected picture can still slide to the middle. If none
    /// is selected, the buttons of all items are turned off.
    /// </summary>
    public void SetInteractableFalseButCenterPicture()
    {
        var selected = carouselItems?.TryGetSelectedItem();
        foreach (var item in Strip.FindAll<CarouselPicture>().Where(item => item != selected))
            item.Owner.Get<Button>()?.Interactable = false;
    }

    public void StartUpdatingSpeedOfCarousel()
    {
        StopUpdatingSpeedOfCarousel();
        sampling = Run(SampleSpeed());
    }

    public void StopUpdatingSpeedOfCarousel()
    {
        sampling?.Stop();
        // Until a new sample is taken the strip counts as moving, which keeps TryToPullItem from
        // acting straight after a release.
        isResting = false;
    }

    public void TryToPullItem()
    {
        // The small tolerance stops a centred item from starting a new slide in each frame.
        if (isResting && !isTouched && !IsLerping && carouselItems?.TryGetSelectedItem()?.GetXPosition() is (> 0.01f or < -0.01f) and var x)
            SetItemOnCenter(x);
    }

    // A drag takes the pointer from the item that was pressed, which then reports its release early.
    void IDragHandler.OnDragBegin(Pointer pointer) => CatchCarousel();

    void IDragHandler.OnDragEnd(Pointer pointer) => PullCarousel();

    /// <summary>
    /// Starts as resting, so an item can be centred before anyone has touched the strip.
    /// </summary>
    protected override void OnEnabled() => (isResting, isTouched, IsLerping) = (true, false, false);

    protected override void OnFrame()
    {
        carouselItems?.UpdateScales();
        TryToPullItem();
    }

    private IEnumerable<Wait> SampleSpeed()
    {
        while (Strip.Children.Count > 0)
        {
            var lastX = Strip.WorldPosition.X;
            yield return Wait.RealSeconds(0.1);
            isResting = Math.Abs(Strip.WorldPosition.X - lastX) < RestingStep;
        }
    }

    private IEnumerable<Wait> FitHeight()
    {
        // Items may arrive after RunCarousel, so this waits for the first one and takes its height
        // for the strip.
        while (Strip.Children.Count == 0)
            yield return Wait.Seconds(0.2);
        Strip.Height = Strip.Children[0].Height;
    }
}

/// <summary>For trying a carousel out: adds ten items to the one on its object, two a second.</summary>
internal sealed class CarouselObjectsModify : Component
{
    public required Func<SceneObject> TestObject { get; init; }

    protected override void OnStarted() => Run(Fill(Owner.Require<Carousel>()));

    private IEnumerable<Wait> Fill(Carousel carousel)
    {
        // This can run before there are items, since the routine that sets the height waits for
        // one.
        carousel.RunCarousel();
        for (var i = 0; i < 10; i++)
        {
            carousel.AddItem(TestObject(), () => Log.Info($"Iterator i : {i}"));
            yield return Wait.Seconds(0.5);
        }
    }
}
