/*
 * Drives a test screen whose buttons write, change and delete a few files in the user's resources
 * folder, which gives synchronization something to carry. OnStarted shows what the files hold,
 * creates the missing number and profile files, and connects the buttons. From then on BindNumber,
 * Save and SetExistence change a file and its label together. The remaining buttons open other
 * screens and panels or run a short robot sequence. No transfer is started from here.
 */
using System.Globalization;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Ruler;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Accounts.TestScenes;

/// <summary>
/// The two buttons mean different things by row: they add and subtract in the number rows, but
/// create and delete the file in the AddDelete row.
/// </summary>
internal sealed record TestFileRow(Label Value, Button More, Button Less);

/// <summary>A developer's screen that changes a few user files, to watch them travel to another device.</summary>
internal sealed class SynchronizingTestManager : Component, IRullerChangable
{
    private const int Step = 100;
    private const int Speed = 50;
    private const string ProfileFile = "Profiles/0BEARRC34/0BEARRC34.txt";
    private const string AddDeleteFile = "TestFiles/addDeleteTestFile.txt";

    public required TestFileRow FirstNumber { get; init; }
    public required TestFileRow SecondNumber { get; init; }
    public required TestFileRow AddDelete { get; init; }
    public required Label ProfileText { get; init; }
    public required Label DistanceText { get; init; }
    public required Button ProfileButton { get; init; }
    public required Button ExitButton { get; init; }
    public required Button RulerButton { get; init; }
    public required Button RecordButton { get; init; }
    public required Button SteeringButton { get; init; }
    public required Button RobotButton { get; init; }

    public void SetDistanceOfOneCell(int distance) => DistanceText.Text = $"{distance}";

    protected override void OnStarted()
    {
        BindNumber(FirstNumber, "TestFiles/normalTestFile.txt", "500");
        BindNumber(SecondNumber, "TestFiles/normalTestFle2.txt", "700");
        ProfileText.Text = ReadOrCreate(ProfileFile, $"{Clock.Now}");
        // Milliseconds give clicks in the same second different contents, so each still changes
        // the file, and the invariant culture keeps the text independent of the device's settings.
        ProfileButton.Clicked += () =>
            ProfileText.Text = Save(ProfileFile, Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));

        // Unlike the files above, this one is not created at the start, because its absence is one
        // of the two states under test.
        AddDelete.Value.Text = File.Exists(PathOf(AddDeleteFile)) ? "EXISTS" : "NOT EXISTS";
        AddDelete.More.Clicked += () => SetExistence(true);
        AddDelete.Less.Clicked += () => SetExistence(false);

        ExitButton.Clicked += () => ModalHub.Instance.BackToPreviousScene();
        RulerButton.Clicked += () =>
            ZentroSceneManager.Instance.LoadScene(RulerTestScene.Name, "some param 1", "some param 2", "and another test param");
        RecordButton.Clicked += () => ModalHub.Instance.RecordSound();
        SteeringButton.Clicked += () => UserPanelManager.Instance.ShowSteeringPanel();
        RobotButton.Clicked += () => TestRobot().ForgetTimeout();
    }

    /// <summary>
    /// Has to name the same folder that Synchronizer gives its store, or the test files would lie
    /// outside the user's files.
    /// </summary>
    private static string PathOf(string file) => Path.Combine(Application.DataFolder, "Data", "Resources", file);

    /// <summary>
    /// Returns what it wrote, so a caller can set the label in the same expression and the label
    /// changes after the write has succeeded.
    /// </summary>
    private static string Save(string file, string content)
    {
        AtomicFile.WriteAllText(PathOf(file), content);
        return content;
    }

    private static string ReadOrCreate(string file, string firstContent)
    {
        if (File.Exists(PathOf(file)))
            return File.ReadAllText(PathOf(file));

        Log.Warning($"Trying to save into file {PathOf(file)}");
        return Save(file, firstContent);
    }

    private static void BindNumber(TestFileRow row, string file, string firstContent)
    {
        row.Value.Text = ReadOrCreate(file, firstContent);
        row.More.Clicked += () => Add(Step);
        row.Less.Clicked += () => Add(-Step);

        // Counts from the label, not from the file. From "500", More saves "600"; a text that is
        // no number counts as 0, so Less saves "-100".
        void Add(int amount) => row.Value.Text = Save(file, $"{(int.TryParse(row.Value.Text, out var number) ? number : 0) + amount}");
    }

    /// <summary>
    /// Each command is awaited before the next is sent. The two moves have opposite distances, and
    /// the five passes send ten colour commands.
    /// </summary>
    private static async Task TestRobot()
    {
        var robot = BluetoothFactory.Instance.Sender;
        await robot.MoveVerticalAsync(10, Speed, CancellationToken.None);
        await robot.MoveVerticalAsync(-10, Speed, CancellationToken.None);
        for (var blink = 0; blink < 5; blink++)
        {
            await robot.SetZentroColorAsync(Colors.blue, CancellationToken.None, ConfirmationMode.AfterCompleted);
            await robot.SetZentroColorAsync(Colors.red, CancellationToken.None, ConfirmationMode.AfterCompleted);
        }
    }

    private void SetExistence(bool wanted)
    {
        // True when the file is already in the wanted state, and then the disk is not touched.
        // Asking for an existing file shows "ALREADY EXISTS"; asking for a missing one creates it
        // empty and shows "EXISTS".
        var already = File.Exists(PathOf(AddDeleteFile)) == wanted;
        if (!already && wanted)
            Save(AddDeleteFile, "");
        else if (!already)
            File.Delete(PathOf(AddDeleteFile));
        AddDelete.Value.Text = (already ? "ALREADY " : "") + (wanted ? "EXISTS" : "NOT EXISTS");
    }
}
