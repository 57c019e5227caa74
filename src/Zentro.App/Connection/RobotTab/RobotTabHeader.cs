/*
 * Builds the tab's header and switches it between two looks, a connected robot and none.
 * ShowConnected and ShowNoRobot both go through Show, which sets picture, name and status together
 * so that they cannot disagree. The battery gauge is only built here; BatteryState fills it and
 * shows it. KindOf and NameOf also serve the connected page, which keeps both places alike.
 */
using Zentro.App.Core.Translation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

/// <summary>The robot's head, name, battery and status in the tab strip.</summary>
internal sealed class RobotTabHeader : Component
{
    /// <summary>
    /// Used by Build and ShowNoRobot alike, so the header starts out in its look without a robot.
    /// </summary>
    private const string NoRobotPicture = "RobotTab/HeadNone";

    public required Picture ZentroIcon { get; init; }
    public required Label ZentroNumberText { get; init; }

    /// <summary>Stands in for the name while there is no robot.</summary>
    public required Label NoRobotText { get; init; }

    public required LanguageTranslator ConnectionStatusText { get; init; }
    public required BatteryGauge Battery { get; init; }

    public static RobotTabHeader Build()
    {
        // Hidden until a robot is connected. The gauge built below holds this label too and shifts
        // it by 30 when the battery is shown.
        var name = Ui.Text(Fonts.Button).Named("RobotName").OneLine().Sized(84, 34).Hidden();
        return Ui.Group("RobotHeader",
                Ui.Group("Head", Ui.Picture(NoRobotPicture).Sized(105).Keep(out var icon)).Sized(70).At(Anchor.Left),
                Ui.Group("NameLine",
                        Ui.Translated("CS5", Fonts.Button).OneLine().Fill().Keep(out var noRobot),
                        name,
                        BatteryGauge.Build(name, -38).Keep(out var battery))
                    .Sized(196, 34).At(Anchor.Right, 0, 11),
                Ui.Translated("CS26", Fonts.Caption.Sized(15)).Named("Status").Tinted(Palette.Ice).OneLine()
                    .Sized(196, 22).At(Anchor.Right, 0, -16).Keep(out var status))
            .Sized(272, 64)
            .Attach(new RobotTabHeader
            {
                ZentroIcon = icon,
                ZentroNumberText = name,
                NoRobotText = noRobot,
                ConnectionStatusText = status.Owner.Require<LanguageTranslator>(),
                Battery = battery,
            });
    }

    /// <summary>The end of the names of the pictures that show this kind of robot.</summary>
    public static string KindOf(BTDevice? robot) => robot?.ZentroType switch
    {
        ZentroDeviceType.Internal => "Internal",
        ZentroDeviceType.Education => "Education",
        _ => "Customer",
    };

    /// <summary>
    /// Falls back to the plain name when there is no robot or it gives no short name, so a
    /// connected header has a name to show.
    /// </summary>
    public static string NameOf(BTDevice? robot) => robot?.GetShortName() ?? "zentro";

    public void ShowConnected(BTDevice? robot) => Show(NameOf(robot), $"RobotTab/Head{KindOf(robot)}", 118, 6.43f, "CS12");

    public void ShowNoRobot() => Show(null, NoRobotPicture, 105, 0, "CS26");

    /// <summary>
    /// A null name, not an empty one, means no robot: it hides the name and shows NoRobotText in
    /// its place.
    /// </summary>
    private void Show(string? name, Sprite picture, float size, float y, string statusKey)
    {
        ZentroIcon.Sized(size).At(0, y).Sprite = picture;
        ZentroNumberText.Text = name ?? "";
        (ZentroNumberText.Owner.Active, NoRobotText.Owner.Active) = (name is not null, name is null);
        // The status is passed as a text key, not as finished text, and the translator looks after
        // the wording.
        ConnectionStatusText.Id = statusKey;
    }
}
