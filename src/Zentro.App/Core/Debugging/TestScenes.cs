/*
 * Gives the developers' scenes their names and a common look. A scene passes Frame its name, its
 * title key, an exit action and its content, mostly Section columns, which in turn hold Command
 * buttons.
 */
using Zentro.App.Core.Navigation;

namespace Zentro.App.Core.Debugging;

/// <summary>The developers' scenes, opened with <c>--dev --scene NAME</c>, and the frame that they share.</summary>
internal static class TestScenes
{
    public const string Database = "DatabaseEditorForTesting";
    public const string Errors = "ConnectionTestScene";
    public const string Robot = "RobotTestScene";
    public const string Clicks = "ClickTestScene";
    public const string InterfaceFinder = "InterfaceFinderTestScene";
    public const string Widgets = "WidgetTestScene";

    /// <summary>
    /// The name for a number, so 3 gives TestScene3. Scenes are both built and loaded by this name,
    /// so the two uses must keep going through here.
    /// </summary>
    public static string Numbered(int number) => $"TestScene{number}";

    public static SceneObject Frame(string name, string titleKey, Action exit, params IEnumerable<INode?> content) =>
        SceneRoot.Build(name,
            Ui.IconButton("Back").OnClick(exit).At(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
            Ui.Title(titleKey).AtMost(1000, 70).At(Anchor.Top, 0, -Ui.Margin - 8),
            Ui.Row(content).Spaced(28).Aligned(across: Align.Start).At(0, -36));

    /// <summary>
    /// The heading is spread in ahead of the content, so it is the column's first child.
    /// </summary>
    public static StackLayout Section(string headingKey, params IEnumerable<INode?> content) =>
        Ui.Column([Ui.Heading(headingKey).Tinted(Palette.Yellow).OneLine(), .. content])
            .Spaced(14).Padded(26).Wide(400).OnPanel(Palette.Navy);

    public static Button Command(string key, string icon, Action action) =>
        Ui.Button(key, ButtonStyle.Quiet, icon).Wide(348).Tall(68).OnClick(action);

    public static void GoBack() => ZentroSceneManager.Instance.ReturnToLastScene(true);
}
