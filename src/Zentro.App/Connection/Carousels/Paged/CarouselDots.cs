/*
 * Shows which page is current by enlarging and brightening its dot. The page index is kept here as
 * well as in the carousel, so the two must be changed together. SetCurrentPage only stores the
 * index, and has to come before GeneratePageDots, which makes the dots and selects that one.
 */
namespace Zentro.App.Connection.Carousels.Paged;

/// <summary>A dot for each page, as children of its object.</summary>
internal sealed class CarouselDots : Component
{
    private readonly List<CarouselDot> dots = [];
    private int currentPage;

    public void SetCurrentPage(int index) => currentPage = index;

    public void GeneratePageDots(int itemsOnPage, int itemCount)
    {
        // Rounds up: 7 items at 3 to a page give 3 dots. Dots already there are counted, not made
        // again.
        while (dots.Count * itemsOnPage < itemCount)
            dots.Add(Owner.Add(CarouselDot.Build()));
        Select(currentPage);
    }

    public void SelectNextPage() => Select(Math.Min(currentPage + 1, dots.Count - 1));

    public void SelectPreviousPage() => Select(Math.Max(currentPage - 1, 0));

    /// <summary>
    /// Removes the dot at the index still stored here; indexToSelect counts the dots as they are
    /// after the removal.
    /// </summary>
    public void DeleteCurrentDot(int indexToSelect)
    {
        dots[currentPage].Owner.DestroyNow();
        dots.RemoveAt(currentPage);
        Select(indexToSelect);
    }

    private void Select(int index)
    {
        currentPage = index;
        foreach (var (page, dot) in dots.Index())
        {
            if (page == index)
                dot.MarkAsSelected();
            else
                dot.MarkAsUnselected();
        }

        // A whole class may share one device.
        Owner.Scale = new Vector2(Math.Min(1, 20f / dots.Count));
    }
}

internal sealed class CarouselDot : Component
{
    private const float SmallSize = 28.5f;
    private const float LargeSize = 38.5f;

    public required Graphic Image { get; init; }

    public static CarouselDot Build() =>
        Ui.Group("Dot", Ui.Box(Color.White.WithAlpha(0.5f), Shape.Round).Fill(7).Keep(out var image))
            .Sized(SmallSize)
            .Attach(new CarouselDot { Image = image });

    public void MarkAsSelected() => Become(LargeSize, 1);

    public void MarkAsUnselected() => Become(SmallSize, 0.5f);

    private void Become(float size, float opacity)
    {
        // Without this, a dot selected and left again within 0.3 seconds would have two tweens
        // pulling at its size.
        this.KillTweens();
        Tween.Sequence(this).Append(this.ResizeTo(new Vector2(size), 0.3f)).Join(Image.OpacityTo(opacity, 0.3f));
    }
}
