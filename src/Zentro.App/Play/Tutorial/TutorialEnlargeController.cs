/*
 * Grows a copy of a tutorial step from the step's place to the centre and shrinks it back.
 * SetElementToEnlarge and Shrink share actualEnlargedElement, which is null as soon as shrinking
 * begins, and one animation, which each of them kills before starting its own. The object stays
 * active until the shrinking has finished.
 */
namespace Zentro.App.Play.Tutorial;

/// <summary>Shows a large copy of one step over the darkened screen.</summary>
internal sealed class TutorialEnlargeController : Component
{
    private TutorialListElement? actualEnlargedElement;
    private Tween? animation;

    public event Action? BackgroundClicked;

    public required TutorialListElement EnlargeElement { get; init; }
    public required Graphic Background { get; init; }

    /// <summary>For the step that is shown already, or for the copy itself, this shrinks it again.</summary>
    public void SetElementToEnlarge(TutorialListElement element)
    {
        if (element == actualEnlargedElement || element == EnlargeElement)
        {
            Shrink();
            return;
        }

        (Owner.Active, actualEnlargedElement) = (true, element);
        EnlargeElement.SetElementText(element.TextId);
        EnlargeElement.SetNumberText(element.Number);
        // Starts at size zero on top of the step, even when another step was enlarged just before.
        EnlargeElement.Scaled(0).Owner.Position = PlaceOf(element);
        animation?.Kill();
        animation = Tween.Sequence(this)
            .Append(Background.OpacityTo(0.9f, 0.4f))
            .Join(EnlargeElement.ScaleTo(1, 0.4f))
            .Join(EnlargeElement.MoveTo(Vector2.Zero, 0.4f));
    }

    public void Shrink()
    {
        if (actualEnlargedElement is not { } element)
            return;

        actualEnlargedElement = null;
        animation?.Kill();
        animation = Tween.Sequence(this)
            .Append(Background.OpacityTo(0, 0.3f))
            .Join(EnlargeElement.ScaleTo(0, 0.3f))
            .Join(EnlargeElement.MoveTo(PlaceOf(element), 0.2f))
            .Then(() => Owner.Active = false);
    }

    protected override void OnCreated() => Background.Owner.Require<Button>().Clicked += () =>
    {
        // Clicks while the copy is shrinking are ignored. The event only reports the click;
        // shrinking is left to its handler.
        if (actualEnlargedElement is not null)
            BackgroundClicked?.Invoke();
    };

    private Vector2 PlaceOf(TutorialListElement element) => Owner.ToLocal(element.Owner.WorldBounds.Center);
}
