/*
 * Builds a playable strip of map from the Course table: one platform per entry, set on a board
 * between the robot on the left and the finish on the right. Each platform gets its position,
 * colour and task through LoadPlatform, and the buttons below the board give the robot the colours
 * and messages that tasks wait for. Presses on the board go to the robot's Follow, and reaching
 * the finish plays a sound.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Sounds;
using Zentro.App.Core.Widgets;
using Zentro.App.Play.Ruler;
using Zentro.App.Play.Widgets;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.Map;

/// <summary>A small course that shows the map's pieces at work.</summary>
internal static class MapScene
{
    public const string Name = "MapScene";

    /// <summary>
    /// Task becomes the trigger's MessageToUnlock, which sensor triggers compare letter for letter,
    /// so "catSound" here and in the cat button's Tell must stay the same.
    /// </summary>
    private static readonly (Func<Platform> Build, string Color, string Task)[] Course =
    [
        (MapPieces.MovePlatform, "orange", "move"),
        (MapPieces.ColorPlatform, "red", "red"),
        (MapPieces.SoundPlatform, "lightblue", "cow"),
        (MapPieces.SpriteSoundPlatform, "purple", "catSound"),
        (MapPieces.SensorPlatform, "lightgreen", "WaitForTouch"),
    ];

    public static SceneObject Build()
    {
        var board = Ui.Panel().Named("Board").Sized(1280, MapPieces.GateLength + 28).At(0, 20).Owner;
        foreach (var (index, (build, color, task)) in Course.Index())
        {
            var platform = build();

            // A sprite platform counts from the middle of the scene, and loads with its trigger switched off.
            var place = new Vector2(-470 + index * 204, 0) + (platform is SpritePlatform ? board.WorldPosition : Vector2.Zero);
            // For index 1 the place is (-470 + 204, 0), so the trigger stands at (-266, -110) and
            // the gate at (-162, 3). Even entries have their trigger at 110 instead, which makes
            // the path zigzag through the gates.
            platform.LoadPlatform(place + new Vector2(0, index % 2 == 0 ? 110 : -110), place + new Vector2(104, 3), board, color, task);
            // Has to follow LoadPlatform, because SpritePlatform.Place sets Collides to false.
            platform.Trigger.Collides = true;
        }

        var finish = board.Add(MapPieces.Finish().At(548, 0));
        var figure = board.Add(RobotFigure.Build(96).At(-580, 0));
        var robot = figure.With(new MapBody()).Owner.Attach(new MapRobot { Figure = figure });
        board.Attach(new PressArea()).Pressed += robot.Follow;
        finish.Reached += board.Attach(new SoundOnAction { ClickSound = "Win" }).PlaySound;
        return SceneRoot.Build(Name,
                Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).With(new ExitSceneButton()),
                Ui.Heading("MAP1").Sized(880, 84).At(Anchor.Top, 0, -28),
                RulerLayout.Opener().At(Anchor.TopRight, -Ui.Margin, -Ui.Margin),
                board,
                Ui.Row(
                        Action("red", ColorList.GetDisplayColor("red"), "Icons/Palette").OnClick(() => robot.ShowColor("red")),
                        Action("cow", Palette.Sky, "RobotSounds/cow").OnClick(() => robot.Tell("cow")),
                        Action("cat", ColorList.GetDisplayColor("purple"), "RobotSounds/cat").OnClick(() => robot.Tell("catSound")),
                        Action("touch", Palette.Green, "WaitForActions/WaitForTouch").OnClick(() => robot.Tell("WaitForTouch")),
                        CommonRestartButtonScript.Build(100))
                    .At(Anchor.Bottom, 0, 64))
            .With(new PlatformResetter());
    }

    private static Button Action(string name, Color color, Sprite picture) => Ui.Tile(name, color, Ui.Picture(picture, 64)).Sized(104);
}
