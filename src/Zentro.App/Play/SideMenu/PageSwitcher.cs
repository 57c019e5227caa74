/*
 * Turns the pages of the open sound category. UpdatePages takes over a category's pages and shows
 * the first, and the arrows then move through them by way of Turn. The slide in progress is kept
 * so that either path can finish it before moving pages again.
 */
namespace Zentro.App.Play.SideMenu;

internal sealed class PageSwitcher : Component
{
    private const float SlideSeconds = 0.2f;
    private const float Dimmed = 0.5f;

    private IReadOnlyList<SceneObject> currentPages = [];
    private int currentActivePage;
    private Tween? slide;

    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required Label PageCount { get; init; }

    public void UpdatePages(IReadOnlyList<SceneObject> pages)
    {
        slide?.Complete();
        (currentPages, currentActivePage) = (pages, 0);
        Owner.Active = pages.Count > 1;
        foreach (var (number, page) in pages.Index())
            (page.Active, page.Offset) = (number == 0, Vector2.Zero);
        Refresh();
    }

    public void ChangePageToTheRight() => Turn(1);

    public void ChangePageToTheLeft() => Turn(-1);

    protected override void OnCreated()
    {
        LeftButton.Clicked += ChangePageToTheLeft;
        RightButton.Clicked += ChangePageToTheRight;
    }

    private void Turn(int step)
    {
        // Before the first page and past the last this yields null, so a tap there does nothing.
        // The same holds while there are no pages.
        if (currentPages.ElementAtOrDefault(currentActivePage + step) is not { } next)
            return;

        slide?.Complete();
        var previous = currentPages[currentActivePage];
        currentActivePage += step;
        (next.Active, next.Offset) = (true, new Vector2(step * previous.Width, 0));
        // Going right with pages 500 wide, the next one slides from 500 to 0 while the previous
        // one goes to -500 and is then switched off.
        slide = Tween.Sequence(this)
            .Append(previous.OffsetXTo(-step * previous.Width, SlideSeconds))
            .Join(next.OffsetXTo(0, SlideSeconds))
            .Then(() => previous.Active = false);
        Refresh();
    }

    private void Refresh()
    {
        PageCount.Text = $"{currentActivePage + 1}/{currentPages.Count}";
        if (currentActivePage == 0)
            (LeftButton.Owner.Alpha, RightButton.Owner.Alpha) = (Dimmed, 1);
        else if (currentActivePage == currentPages.Count - 1)
            (LeftButton.Owner.Alpha, RightButton.Owner.Alpha) = (1, Dimmed);
    }
}
