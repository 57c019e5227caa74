/*
 * Keeps a row of pages and the index of the one in view. Set ItemSize, and Spacing if a page holds
 * several items, before the first AddItem, since a new page takes its grid from them; then call
 * Initialize once items are in. Button presses and drags both arrive at OnSwipe, which goes
 * through Turn to animate the old and the new page, move the dot and update the buttons. Pages
 * before the current one wait on the left, later ones on the right, and Turn relies on that.
 */
using Zentro.App.Core.Sounds;

namespace Zentro.App.Connection.Carousels.Paged;

/// <summary>Pages of items, turned by swiping or with two buttons. Add every item, then call <see cref="Initialize"/>.</summary>
internal sealed class CarouselManager : Component, ICarouselSwipe, ICarouselButton
{
    private readonly List<CarouselContainer> containers = [];
    private int itemCounter;
    private int currentPage;
    /// <summary>
    /// True from the start of a turn until a page reports AnimationCompleted. Taps on items are
    /// ignored meanwhile, though they still click.
    /// </summary>
    private bool isMoving;
    /// <summary>
    /// True while a page button is held, which lets Turn tell a press from a drag.
    /// </summary>
    private bool buttonClicked;

    public required CarouselButton LeftButton { get; init; }

    public required CarouselButton RightButton { get; init; }

    public required CarouselDots Pages { get; init; }

    public required SoundPlayer AudioSource { get; init; }

    public int ItemsOnPage { get; init; } = 1;

    public Vector2 ItemSize { get; set; }

    public Vector2 Spacing { get; set; }

    /// <summary>Counted from 1.</summary>
    public int StartPage { get; set; } = 1;

    public static CarouselManager Build(int itemsOnPage = 1) => Ui.Group("Carousel",
            PageButton("Left", SwipeDirection.Right).At(Anchor.Left, 56).Keep(out var left),
            PageButton("Right", SwipeDirection.Left).At(Anchor.Right, -56).Keep(out var right),
            Ui.Row().Spaced(2).Tall(40).At(Anchor.Bottom, 0, -20).Owner.Attach(new CarouselDots()).Keep(out var dots))
        .With(new SoundPlayer().Keep(out var sounds))
        .Attach(new CarouselManager
        {
            LeftButton = left,
            RightButton = right,
            Pages = dots,
            AudioSource = sounds,
            ItemsOnPage = itemsOnPage,
        });

    public void AddItem(SceneObject item, Action action)
    {
        if (ItemSize.X == 0)
            throw new InvalidOperationException("[CarouselManager] You forgot to set item size.");
        if (ItemsOnPage != 1 && Spacing.X == 0)
            throw new InvalidOperationException("[CarouselManager] You forgot to set spacing between items.");

        item.PivotedAt(Anchor.Top).Attach(new Button()).Clicked += () =>
        {
            Play("Click", volume: 0.5f, pitch: 1);
            if (!isMoving)
                action();
        };
        // Opens a page for the first item and whenever the last one is full: at 3 to a page, for
        // items 0, 3 and 6.
        if (itemCounter++ % ItemsOnPage == 0)
            AddPage();
        containers[^1].AddItem(item);
    }

    public void Initialize()
    {
        currentPage = StartPage - 1;
        Pages.SetCurrentPage(currentPage);
        Pages.GeneratePageDots(ItemsOnPage, itemCounter);
        // The start page is put on the right with the later ones, so that the Forward animation
        // below brings it from side 1 to 0. At least one item must have been added, and StartPage
        // must name an existing page.
        foreach (var (index, page) in containers.Index())
            page.SetPositionX(index < currentPage ? -1 : 1);
        containers[currentPage].Animate(AnimationDirection.Forward);
        LeftButton.AssignInterfaces(this, this);
        RightButton.AssignInterfaces(this, this);
        UpdateButtons();
    }

    /// <summary>Removes the current page, whose item the caller has destroyed, and shows a neighbour.</summary>
    public void ResetCarousel()
    {
        if (ItemsOnPage != 1)
        {
            Log.Warning("Reset carousel will only work when there is only 1 element on page.");
            return;
        }

        containers[currentPage].Owner.DestroyNow();
        containers.RemoveAt(currentPage);
        if (containers.Count == 0)
        {
            Log.Info("[CarouselManager] Nothing to show. Disabling carousel.");
            Owner.Active = false;
            return;
        }

        // The page before takes over, coming from the left. If the first page is removed, the next
        // one slips into index 0 and comes from the right. Removing index 2 of 4 shows index 1.
        var neighbourSide = currentPage > 0 ? -1 : 1;
        currentPage = Math.Max(0, currentPage - 1);
        containers[currentPage].CentreAndResetRotation(neighbourSide);
        Pages.DeleteCurrentDot(currentPage);
        UpdateButtons();
    }

    /// <summary>Shows or hides both page buttons.</summary>
    public void SetButtonsInteractable(bool shown) => LeftButton.Owner.Active = RightButton.Owner.Active = shown;

    /// <summary>
    /// Going back shows the page on the left, so a swipe to the right ends up here too.
    /// </summary>
    public void OnLeftButtonClick() => Turn(LeftButton, AnimationDirection.Backward, Pages.SelectPreviousPage);

    public void OnRightButtonClick() => Turn(RightButton, AnimationDirection.Forward, Pages.SelectNextPage);

    public void FinishedAnimation() => isMoving = false;

    public void OnSwipe(SwipeDirection direction)
    {
        if (direction == SwipeDirection.Right)
            OnLeftButtonClick();
        else
            OnRightButtonClick();
    }

    public void OnButtonDown() => buttonClicked = true;

    public void OnButtonUp() => buttonClicked = false;

    /// <summary>
    /// Multi-touch is switched off for as long as the carousel exists, not just for touches on it.
    /// </summary>
    protected override void OnCreated() => Touches.MultiTouch = false;

    protected override void OnDestroyed() => Touches.MultiTouch = true;

    private static CarouselButton PageButton(string icon, SwipeDirection direction) =>
        Ui.IconButton(icon, size: 88).Owner.Attach(new CarouselButton { SwipeDirection = direction });

    private void AddPage()
    {
        var page = Owner.Add(CarouselContainer.Build());
        // Pages are added after the buttons and dots, and would otherwise cover them.
        page.Owner.SendToBack();
        page.SetGrid(Spacing, ItemSize);
        page.AssignSwipe(this);
        page.AnimationCompleted += FinishedAnimation;
        containers.Add(page);
    }

    private void Turn(CarouselButton button, AnimationDirection direction, Action selectDot)
    {
        if (Touches.Current.Count > 1)
            return;

        // Interactable doubles as the range check: UpdateButtons clears it at either end, so the
        // index below stays within the list. It must therefore be called after any change to
        // currentPage or the pages.
        if (!button.Interactable)
        {
            // A drag past the end has to spring back, but a press on a disabled button has moved
            // nothing. This needs OnButtonDown to come before OnSwipe, as CarouselButton does it.
            if (!buttonClicked)
                containers[currentPage].ResetPositionToCenter();
            return;
        }

        Play("Swipe", volume: 0.7f, pitch: 1.5f);
        isMoving = true;
        containers[currentPage].Animate(direction);
        // Forward is -1, the way pages move, so subtracting it raises the index by one.
        currentPage -= (int)direction;
        containers[currentPage].Animate(direction);
        selectDot();
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        (LeftButton.Interactable, RightButton.Interactable) = (currentPage > 0, currentPage < containers.Count - 1);
        SetButtonsInteractable(containers.Count > 1);
    }

    private void Play(AudioClip? clip, float volume, float pitch)
    {
        if (!SoundBase.IsPlayable)
            return;

        (AudioSource.Volume, AudioSource.Pitch) = (volume, pitch);
        AudioSource.PlayOnce(clip);
    }
}
