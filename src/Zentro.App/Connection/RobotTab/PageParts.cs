using Zentro.App.Core.UserPanel;

namespace Zentro.App.Connection.RobotTab;

/// <summary>What the robot tab's pages are built of.</summary>
internal static class PageParts
{
    public const float DiscSize = 260;

    /// <summary>A column in the middle of the tab.</summary>
    public static SceneObject Page(string name, params IEnumerable<INode?> content) =>
        Ui.Group(name, Ui.Column(content).Spaced(22).Wide(860).AtMost(height: 572));

    public static SceneObject Disc(params IEnumerable<INode?> content) => Ui.Circle(Palette.Blue, DiscSize).Containing(content).Owner;

    public static CustomButton MainButton(string key, string? icon = null) =>
        Ui.Button(key, ButtonStyle.Primary, icon).AtLeast(260).Custom();

    public static CustomButton QuietButton(string key, string? icon = null) => Ui.Button(key, ButtonStyle.Quiet, icon).Custom();
}
