/*
 * Builds the loading curtain and wires its pieces into a ModalLoadingScreen. Build captures parts
 * with Keep while the tree is being described, and the final Attach reads those variables. Halo is
 * separate and Build does not call it: it sets eight icons on a circle of radius 200, the first at
 * 22.5 degrees and the rest 45 degrees apart.
 */
using Zentro.App.Core.Navigation;

namespace Zentro.App.Core.Modals;

internal static class CurtainLayout
{
    public static ModalLoadingScreen Build()
    {
        // The same instance is a component of the sheet and the modal's OffScreen, so both places
        // must be given this one object. It starts disabled.
        var offScreen = new LoadingScreen { Enabled = false };
        // The antennas and eyes are kept one by one because Lights takes them in a loop around the
        // head: left antenna, right antenna, right eye, left eye.
        return Ui.Group("Curtain",
                Ui.Group("Raycaster").Blocking().Keep(out var raycaster),
                Ui.Group("Sheet",
                        Ui.Box(Palette.Yellow, 0).Fill(Insets.Of(0, -14)),
                        Backdrop.Build(),
                        Ui.Group("Center",
                                Ui.Picture("Robot/Body", 224).At(0, 6).Containing(
                                        Ui.Circle(Color.White, 24).At(-46, 91).Keep(out var leftAntenna),
                                        Ui.Circle(Color.White, 24).At(46, 91).Keep(out var rightAntenna),
                                        Ui.Circle(Color.White, 26).At(-24, 15).Keep(out var leftEye),
                                        Ui.Circle(Color.White, 26).At(24, 15).Keep(out var rightEye),
                                        Ui.Box(Palette.Cyan, Shape.Round).Sized(36, 12).At(0, -52))
                                    .Keep(out var robot))
                            .Sized(440).At(0, 40).Keep(out var center),
                        Logo.Build(60).At(0, -250))
                    .With(new LoadingScreenAnimation(), offScreen))
            .Layered(Layers.Curtain)
            .Attach(new ModalLoadingScreen
            {
                Raycaster = raycaster,
                OffScreen = offScreen,
                Logo = robot.Owner,
                CenterContent = center,
                Lights = [leftAntenna, rightAntenna, rightEye, leftEye],
            });
    }

    /// <summary>What stands behind the robot: a disc within a ring of glyphs that hint at where the user is going.</summary>
    public static SceneObject Halo(string icon) => Ui.Group("Halo",
    [
        Ui.Circle(Palette.Sky.WithAlpha(0.45f), 320),
        .. Enumerable.Range(0, 8).Select(index => float.SinCosPi((index + 0.5f) / 4))
            .Select(angle => Ui.Icon(icon, 36).Tinted(Palette.Yellow).At(angle.CosPi * 200, angle.SinPi * 200)),
    ]);
}
