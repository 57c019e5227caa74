/*
 * Updates a button's look in each late frame from the state of its Button. The sink it works out
 * moves the face and, through the layout's padding, the content with it.
 */
namespace Zentro.App.Theme;

/// <summary>Sinks a button onto its lip while it is pressed, lifts it under the mouse and dims it while it is disabled.</summary>
internal sealed class ButtonLook : Component
{
    private const float DimmedAlpha = 0.42f;
    private const float HoverLift = 2;

    private Button? button;
    private StackLayout? layout;

    public required Shape Face { get; init; }

    public required SceneObject Content { get; init; }

    public Label? Caption { get; init; }

    public Picture? Icon { get; init; }

    public bool DimsWhenDisabled { get; set; } = true;

    public void Apply(ButtonStyle style)
    {
        Face.Color = style.Face;
        Caption?.Color = style.Ink;
        Icon?.Color = style.Ink;
    }

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        // Looked up at first use, because Ui.Pressable attaches the Button after this component.
        button ??= Owner.Require<Button>();
        layout ??= Owner.Require<StackLayout>();
        var sink = button.IsPressed ? Face.Lip - 2 : button.IsHovered && button.IsUsable ? -HoverLift : 0;
        Face.Sink = sink;
        // Top and bottom always add up to the lip, so the button keeps its size: with a lip of 8,
        // pressed gives 6 and 2, hovered -2 and 10.
        layout.Padding = layout.Padding with { Top = sink, Bottom = Face.Lip - sink };
        Face.Owner.Alpha = Content.Alpha = button.Interactable || !DimsWhenDisabled ? 1 : DimmedAlpha;
    }
}
