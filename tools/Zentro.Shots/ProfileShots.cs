/*
 * Pictures the making, listing and deleting of profiles, a profile that cannot be read, and the
 * avatar and driving controls on their own. The first three walks go through the connect screen
 * without a robot, while the last builds a scene of its own in an empty application. Each walk
 * makes the profiles it needs, so none relies on another.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.Driving;
using Zentro.App.Play.Profiles;
using Zentro.App.Play.Widgets;
using Zentro.App.Theme;

namespace Zentro.Shots;

internal static class ProfileShots
{
    [Shots]
    private static void Creator(Camera camera)
    {
        using var app = camera.Start().OpenConnectScreen().GoOnWithoutRobot();
        app.Tap("Done");
        app.Pass(0.8);
        camera.Take("creator-new");

        app.Fill("NameField", "Mia");
        // Each word is the name of a control in the creator, and they are tapped from left to
        // right.
        foreach (var choice in "Girl Hair2 Cloth2 HairColor1 FaceColor1 EyesColor2 ClothColor0 LightBackground".Split(' '))
            app.Tap(choice);
        app.Pass(0.5);
        camera.Take("creator");
    }

    [Shots]
    private static void List(Camera camera)
    {
        using var app = camera.Start().OpenConnectScreen();
        app.ChooseProfile("Mia").ChooseProfile("Theo", look: 1).ChooseProfile("Alexandra-Sophie", look: 2).GoOnWithoutRobot();
        camera.Take("profiles");
        app.Tap("Trash");
        app.Pass(1.5);
        camera.Take("profiles-delete");
        app.Tap("PL8");
        // One of the three profiles is already gone, so two rounds empty the list for the last
        // picture.
        for (var left = 2; left > 0; left--)
        {
            app.Tap("ProfileCard/Trash");
            app.Tap("PL8");
        }

        app.Pass(1);
        camera.Take("profiles-none");
    }

    [Shots]
    private static void Unopened(Camera camera)
    {
        using var app = camera.Start().OpenConnectScreen().ChooseProfile("Mia");
        // The damaged profile is a folder whose only file holds plain text. It has to be there
        // before the walk goes on to the list that shows it.
        var damaged = Path.Combine(PlayerDataManager.Instance.GetPathToProfiles(), "Q7W2E9R4T");
        Directory.CreateDirectory(damaged);
        File.WriteAllText(Path.Combine(damaged, "Q7W2E9R4T.K3J9QW0PL.txt"), "not a record");
        app.GoOnWithoutRobot();
        camera.Take("profiles-unopened");
        app.Tap("ProfileCard/Trash");
        app.Tap("PL8");
        app.Pass(1);
        camera.Take("profiles-unopened-none");
    }

    [Shots]
    private static void Parts(Camera camera)
    {
        using var app = camera.Empty();
        // Twelve portraits go through the choices together: the first six have gender 0 and the
        // rest gender 1, and each six run through hair and cloth 0 to 5. The multipliers keep the
        // colours from moving in step. Portrait 7, for instance, has hair 1, hair colour 2, face
        // colour 4 and cloth colour 1.
        var portraits = Enumerable.Range(0, 12).Select(i => Portrait.Round(170).Setup(portrait => portrait.Show(new PlayerAvatar
        {
            Gender = (AvatarGender)(i / 6),
            Background = (AvatarBackground)(i % 2),
            Hair = i % 6,
            Cloth = i % 6,
            HairColor = i % 5,
            FaceColor = i * 2 % 5,
            EyesColor = i % 5,
            ClothColor = i * 3 % 10,
        })));
        app.Show(SceneRoot.Build("Parts",
            Ui.Grid(new Vector2(170), 10, portraits).Wide(1100).At(Anchor.Top, 0, -8),
            Ui.Row(DriveControls.Joystick().Keep(out var joystick), DriveControls.Arrows(DriveControls.Joystick()), DriveControls.Arrows(),
                CommonRestartButtonScript.Build()).Spaced(60).At(Anchor.Bottom)));
        // The joystick is dragged 70 each way from where it was pressed. The two buttons use
        // pointers of their own, so that all three are held at once in the picture.
        app.MoveTo(app.Press(joystick) + new Vector2(70, 70));
        app.Press(app.Object("Forward"), pointer: 1);
        app.Press(app.Object("Restart"), pointer: 2);
        app.Pass(0.3);
        camera.Take("avatars-and-driving");
    }
}
