/*
 * Stacks four pictures into a robot and tints two of them, the antennas and the eyes, when it is
 * built or later through SetColor.
 */
namespace Zentro.App.Theme;

/// <summary>The robot, whose eyes and antennas take any colour. All layers in Pictures/Robot share one frame.</summary>
internal sealed class RobotFigure : Component
{
    /// <summary>
    /// Width over height of the shared frame: a height of 130 gives a width of about 104.5.
    /// </summary>
    private const float Proportion = 180f / 224;

    public required Picture Eyes { get; init; }

    public required Picture Antennas { get; init; }

    /// <summary>
    /// Without a colour, both tinted layers are cyan.
    /// </summary>
    public static RobotFigure Build(float height, Color? color = null) => Ui.Group("Robot",
            Ui.Picture("Robot/Body"),
            Ui.Picture("Robot/Antennas").Tinted(color ?? Palette.Cyan).Keep(out var antennas),
            Ui.Picture("Robot/Eyes").Tinted(color ?? Palette.Cyan).Keep(out var eyes),
            Ui.Picture("Robot/Shine"))
        .Sized(height * Proportion, height)
        .Attach(new RobotFigure { Eyes = eyes, Antennas = antennas });

    public void SetColor(Color color) => Eyes.Color = Antennas.Color = color;
}
