/*
 * Draws an option card in one of two fixed looks. Both Mark methods hand their look to Show, which
 * overwrites the picture, the colours and the tick together, so nothing of the previous look
 * remains. The card neither remembers its state nor knows its neighbours: whoever marks one as
 * selected must also mark the former one as unselected, and must handle the clicks on Button.
 */
namespace Zentro.App.Core.Widgets;

/// <summary>An option card: a picture, a caption, a border and a round tick mark. Its owner says whether it is the chosen one.</summary>
internal sealed class HandSettingsSelection : Component
{
    /// <summary>
    /// The colours go in by position as border, caption, tick outline, tick background and tick
    /// circle. They share one type, so a swapped pair would still compile.
    /// </summary>
    private static readonly Look Selected = new(
        Color.Bytes(24, 161, 195), Color.Bytes(42, 41, 95),
        Color.Bytes(88, 200, 200), Color.Bytes(88, 200, 200), Color.Bytes(48, 122, 135), IsTicked: true);

    private static readonly Look Unselected = new(
        Color.Bytes(128, 128, 128, 45), Color.Bytes(158, 170, 180),
        Color.Bytes(212, 224, 227), Color.White, Color.Bytes(212, 224, 227), IsTicked: false);

    public required Label HandText { get; init; }
    public required Picture Hand { get; init; }
    public required Graphic Outline { get; init; }
    public required Graphic CheckBoxOutline { get; init; }
    public required Graphic CheckBoxBackground { get; init; }
    public required Graphic CheckBoxMainCircle { get; init; }
    public required SceneObject CheckBoxChecker { get; init; }

    public Button Button => Owner.Require<Button>();

    public void MarkAsSelected(Sprite? selectedHand) => Show(selectedHand, Selected);

    public void MarkAsUnselected(Sprite? unselectedHand) => Show(unselectedHand, Unselected);

    private void Show(Sprite? picture, Look look)
    {
        Hand.Sprite = picture;
        (Outline.Color, HandText.Color) = (look.Border, look.Caption);
        (CheckBoxOutline.Color, CheckBoxBackground.Color) = (look.TickOutline, look.TickBackground);
        (CheckBoxMainCircle.Color, CheckBoxChecker.Active) = (look.TickCircle, look.IsTicked);
    }

    /// <summary>
    /// A part added here must be given in both looks and applied in Show, or it would keep its old
    /// value when the card changes.
    /// </summary>
    private sealed record Look(Color Border, Color Caption, Color TickOutline, Color TickBackground, Color TickCircle, bool IsTicked);
}
