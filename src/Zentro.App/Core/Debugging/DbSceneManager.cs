/*
 * Shows as a table what a tester's profile has seen and owns after each lesson. The data is the
 * fixed list in DbSceneLessonInfo, and Build turns it into a header line and one line per lesson,
 * both laid out by Line. A lesson's number is not stored but follows from its place in the list,
 * so the order of the entries matters.
 */
using Zentro.App.Core.Modals;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Core.Debugging;

/// <summary>What a tester's profile has seen and owns after a lesson.</summary>
internal sealed record DbSceneLessonInfo(int[] CutScenes, int[] GameLevels, string[] ColorNames, string[] SoundNames)
{
    /// <summary>
    /// The names are lookup keys, not labels: colours go to GetDisplayColor and sounds are compared
    /// with SpriteName, so another spelling changes what is found.
    /// </summary>
    public static IReadOnlyList<DbSceneLessonInfo> Lessons { get; } =
    [
        new([1, 2], [1, 2, 3], ["yellow", "lightblue"], ["cow", "dog"]),
        new([3], [4, 5, 6], ["red", "turquiose"], ["juhu", "frog"]),
        new([4, 5], [7, 8], ["blue", "darkgreen", "lightgreen"], ["wolf", "owl"]),
        new([6], [9, 10, 11], ["orange", "purple"], ["laughing", "wow"]),
        new([7, 8], [12], ["pink", "white", "black"], ["cat", "siren_fire"]),
    ];
}

internal static class DbSceneManager
{
    /// <summary>
    /// One width for each column. Zip stops at the shorter list, so a sixth cell would vanish
    /// without an error unless it got a width here.
    /// </summary>
    private static readonly float[] ColumnWidths = [120, 190, 190, 200, 300];

    public static SceneObject Build() => TestScenes.Frame(TestScenes.Database, "DEV70", Exit,
        Ui.Column([Line(Header("DEV71"), Header("DEV72"), Header("DEV73"), Header("DEV74"), Header("DEV75")),
            .. DbSceneLessonInfo.Lessons.Select(Lesson)]).Spaced(10).Padded(26).OnPanel(Palette.Navy));

    public static void Exit() => ModalHub.Instance.BackToPreviousScene();

    private static Label Header(string key) => Ui.Translated(key, Fonts.Button).Tinted(Palette.Yellow).OneLine().AtMost(170);

    private static StackLayout Line(params INode[] cells) =>
        Ui.Row(cells.Zip(ColumnWidths, (cell, width) => Ui.Group("Cell", cell).Sized(width, 66)));

    /// <summary>
    /// Sounds are filtered out of the full list, so they appear in that list's order, and a name
    /// without a match is left out silently. Colours keep the lesson's order.
    /// </summary>
    private static StackLayout Lesson(DbSceneLessonInfo lesson, int index) => Line(
            Ui.Text(Fonts.Heading, $"{index + 1}"),
            Ui.Text(Fonts.Body, string.Join(", ", lesson.CutScenes)),
            Ui.Text(Fonts.Body, string.Join(", ", lesson.GameLevels)),
            Ui.Row(lesson.ColorNames.Select(name => Ui.Circle(ColorList.GetDisplayColor(name), 36))).Spaced(8),
            Ui.Row(SoundList.GetSoundList()
                .Where(sound => lesson.SoundNames.Contains(sound.SpriteName()))
                .Select(sound => Ui.Body(sound.Name))))
        .OnBox(Palette.Hollow, 20);
}
