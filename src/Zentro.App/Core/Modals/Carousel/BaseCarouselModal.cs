/*
 * Runs a dialog of slides, with the current one at x = 0 and the others switched off to its sides.
 * OnStarted connects the buttons, parks the later slides on the right and makes one dot per slide,
 * so the slides have to be in place by then. After that each turn goes through TurnTo, which moves
 * two slides, changes the dots and refreshes the buttons. Derived dialogs step in through the text
 * and action properties and the two virtual methods.
 */
using Zentro.App.Core.Translation;

namespace Zentro.App.Core.Modals.Carousel;

/// <summary>What every carousel dialog has around its slides, which are the children of <paramref name="Slides"/>.</summary>
internal sealed record CarouselParts(SceneObject Slides, SceneObject Dots, Button Previous, Button Next);

/// <summary>Shows slides one at a time. On the last one, the next button does the dialog's final action.</summary>
internal abstract class BaseCarouselModal : BaseModal
{
    private const float AnimationTime = 0.2f;
    private const float SlideDistance = 800;
    private const float DotPitch = 25;

    private static readonly ButtonStyle PreviousUsable = new(new Color(0.66f, 0.72f, 0.8f), Color.White);
    private static readonly ButtonStyle PreviousUnusable = new(Color.White, new Color(0.91f, 0.91f, 0.91f));

    private readonly List<ModalCarouselDot> dots = [];
    private int currentSlide;

    public required CarouselParts Parts { get; init; }

    protected string? TextOnLastButton { get; set; }

    protected Action? OnModalHide { get; set; }

    private IReadOnlyList<SceneObject> Slides => Parts.Slides.Children;

    /// <summary>
    /// With no slides this is 0 &gt;= -1, so an empty carousel counts as being on its last slide.
    /// </summary>
    private bool IsOnLastSlide => currentSlide >= Slides.Count - 1;

    protected override void OnStarted()
    {
        SetActionOnButton(Parts.Previous, () => TurnTo(currentSlide - 1));
        SetActionOnButton(Parts.Next, ShowNext);
        foreach (var slide in Slides.Skip(1))
            (slide.X, slide.Active) = (SlideDistance, false);
        // With fewer than two slides no dots are made. TurnTo needs them, but then the next button
        // goes straight to the final action.
        if (Slides.Count > 1)
            SpawnDots();
        else
            Parts.Previous.Owner.Active = false;
        RefreshButtons();
    }

    protected void CloseModal()
    {
        // The hide action runs as soon as hiding has begun, and does not wait for the animations
        // to end.
        HideModal();
        OnModalHide?.Invoke();
    }

    protected virtual void ActionOnLastButtonClick() => CloseModal();

    protected virtual void HandlePageChange(bool onLastPage)
    {
    }

    private void SpawnDots()
    {
        dots.AddRange(Slides.Select(_ => Parts.Dots.Add(CarouselLayouts.Dot())));
        Parts.Dots.Width = DotPitch * Slides.Count;
        dots[currentSlide].Activate();
    }

    private void ShowNext()
    {
        if (IsOnLastSlide)
            ActionOnLastButtonClick();
        else
            TurnTo(currentSlide + 1);
    }

    /// <summary>
    /// The old slide leaves against the direction of the turn: from 1 to 2 it goes to (1 - 2) * 800
    /// = -800, from 2 back to 1 to +800. currentSlide must change only after the old slide and dot
    /// have been dealt with.
    /// </summary>
    private void TurnTo(int slide)
    {
        MoveSlide(slide, 0);
        MoveSlide(currentSlide, (currentSlide - slide) * SlideDistance);
        dots[currentSlide].Deactivate();
        dots[slide].Activate();
        currentSlide = slide;
        RefreshButtons();
    }

    private void MoveSlide(int slideIndex, float xPosition)
    {
        var slide = Slides[slideIndex];
        // Ends a move still under way from a quick earlier press, which would pull the slide
        // elsewhere.
        slide.KillTweens();
        slide.Active = true;
        // A slide that arrives at 0 stays active, and one that has left is switched off. The exact
        // comparison holds because the arriving slide is given a plain 0.
        slide.MoveXTo(xPosition, AnimationTime).Then(() => slide.Active = xPosition == 0);
    }

    private void RefreshButtons()
    {
        Parts.Previous.Interactable = currentSlide > 0;
        Parts.Previous.Look.Apply(currentSlide > 0 ? PreviousUsable : PreviousUnusable);
        var lastText = string.IsNullOrEmpty(TextOnLastButton) ? Texts.Get("Common8") : TextOnLastButton;
        Parts.Next.Look.Caption?.Text = IsOnLastSlide ? lastText : Texts.Get("Common2");
        // Also reached from OnStarted, so a derived dialog hears of the first page too.
        HandlePageChange(IsOnLastSlide);
    }
}

internal sealed class ModalUserPanelInfo : BaseCarouselModal
{
    public void ShowUserPanelInfo(Action? onModalHideAction)
    {
        OnModalHide = onModalHideAction;
        ShowModal();
    }
}
