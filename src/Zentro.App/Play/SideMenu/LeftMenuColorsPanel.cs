/*
 * Offers the robot's colours as swatches and sends the chosen one to the robot. Initialize builds
 * the swatches from the manager's offer, and a tap leads to Select, which moves the highlight,
 * plays a note, sends the colour and raises ColorChosen. ActiveColorButton remembers the lit
 * swatch and is null until the first choice.
 */
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.SideMenu;

internal sealed class LeftMenuColorsPanel : LeftMenuBasePanel
{
    public event Action<ZentroColor>? ColorChosen;

    public required SceneObject Container { get; init; }
    public required LeftMenuClickSounds ClickSounds { get; init; }

    public EyesColorButton? ActiveColorButton { get; private set; }

    public override void Initialize(LeftMenuManager manager)
    {
        base.Initialize(manager);
        var offer = manager.SoundsAndColors;
        // Union puts the active colours first and drops duplicates. With red active and red and
        // blue visible, red gets one enabled swatch and blue a disabled one.
        foreach (var color in offer.ActiveColors.Union(offer.VisibleColors))
            CreateButton(color, offer.ActiveColors.Contains(color));
    }

    private void CreateButton(ZentroColor color, bool isColorEnabled)
    {
        var swatch = Container.Add(EyesColorButton.Build(color));
        swatch.Button.Interactable = isColorEnabled;
        swatch.Button.Clicked += () => Select(swatch);
    }

    private void Select(EyesColorButton swatch)
    {
        // A tap on the lit swatch sends nothing and plays no note.
        if (swatch == ActiveColorButton)
            return;

        ActiveColorButton?.DisableButton();
        (ActiveColorButton = swatch).ActivateButton();
        ClickSounds.PlaySound();
        // The command is neither confirmed nor awaited, so ColorChosen is raised whether or not
        // the robot has taken the colour.
        BluetoothFactory.Instance.Sender
            .SetZentroColorAsync(swatch.ZentroColor, CancellationToken.None, ConfirmationMode.WithoutConfirmation).ForgetTimeout();
        ColorChosen?.Invoke(swatch.ZentroColor);
    }
}

/// <summary>A dot of colour in a white ring. Selected, the two change places.</summary>
internal sealed class EyesColorButton : Component
{
    public required ZentroColor ZentroColor { get; init; }
    public required Button Button { get; init; }
    public required Shape ColorIcon { get; init; }

    public static EyesColorButton Build(ZentroColor color) =>
        Ui.Tile(color.SpriteName() ?? "Color", Color.White, Ui.Circle(color.ReturnAsColor(), 66).Keep(out var dot))
            .Setup(button => button.Look.Face.Radius = Shape.Round).Silent().Keep(out var tile)
            .Owner.Attach(new EyesColorButton { ZentroColor = color, Button = tile, ColorIcon = dot });

    public void ActivateButton() => Paint(ring: ZentroColor.ReturnAsColor(), dot: Color.White, dotScale: 0.5f);

    /// <summary>
    /// Restores the look that Build gives a new swatch, so the two must be changed together.
    /// </summary>
    public void DisableButton() => Paint(ring: Color.White, dot: ZentroColor.ReturnAsColor(), dotScale: 1);

    private void Paint(Color ring, Color dot, float dotScale)
    {
        Button.Look.Face.Color = ring;
        ColorIcon.Tinted(dot).Scaled(dotScale);
    }
}
