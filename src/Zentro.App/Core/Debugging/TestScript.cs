/*
 * Builds a scene whose buttons each send one command to the robot, read its sensors or choose the
 * kind of link. The handlers are static and reach the robot through Link, and only the exit needs
 * the script itself. Commands are started and not awaited, so a press returns before the robot has
 * answered.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Widgets;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.App.Core.Debugging.TestScenes;

namespace Zentro.App.Core.Debugging;

/// <summary>Sends single commands to the robot over any link. What comes of them is in the log.</summary>
internal sealed class TestScript : Component, IExitButton
{
    private const int Speed = 35;
    private const int DogTrack = 37;

    /// <summary>
    /// Looked up at each use and not kept in a field, so a press works with the factory's sender of
    /// that moment.
    /// </summary>
    private static BluetoothFactory Link => BluetoothFactory.Instance;

    public static SceneObject Build()
    {
        var script = new TestScript();
        return Frame(Robot, "DEV30", script.OnExitButton,
                Section("DEV31",
                    Command("DEV32", "Up", Forward),
                    Command("DEV33", "Down", () => Link.Sender.MoveVerticalAsync(-10, Speed, default).ForgetTimeout()),
                    Command("DEV34", "Left", () => Link.Sender.RotateAsync(-90, Speed, default).ForgetTimeout()),
                    Command("DEV35", "Right", () => Link.Sender.RotateAsync(90, Speed, default).ForgetTimeout())),
                Section("DEV36",
                    Command("DEV37", "Eye", ChangeColor),
                    Command("DEV38", "Sound", PlaySound),
                    Command("DEV39", "Search", () => ReadSensors().Forget())),
                Section("DEV40",
                    Command("DEV41", "Bluetooth", () => Link.SetConnectionToBluetooth()),
                    Command("DEV42", "Globe", () => Link.SetConnectionToSocket()),
                    Command("DEV43", "Robot", () => Link.SetConnectionToFakeBluetooth())))
            .With(script);
    }

    /// <summary>
    /// Leads to the connection scene by name, wherever the user came from, unlike the GoBack of
    /// other test scenes.
    /// </summary>
    public void OnExitButton()
    {
        ZentroSceneManager.Instance.LoadScene(SceneNames.Connect);
        ZentroSceneManager.Instance.Reset(SceneNames.Connect);
    }

    protected override void OnStarted() => Log.Info("Start Test");

    /// <summary>
    /// The counterpart of the Down button, which sends -10 at the same speed.
    /// </summary>
    private static void Forward()
    {
        Log.Info("Forward");
        Link.Sender.MoveVerticalAsync(10, Speed, default).ForgetTimeout();
    }

    private static void ChangeColor()
    {
        var colors = ColorList.GetColorList();
        // Next leaves out its upper bound, so the index stays inside the list: 8 colours give 0 to
        // 7. The list must not be empty.
        Link.Sender.SetZentroColorAsync(colors[Random.Shared.Next(colors.Count)], default, ConfirmationMode.AfterCompleted).ForgetTimeout();
    }

    /// <summary>
    /// The exclamation mark checks nothing at run time, so the sound list has to contain this
    /// track.
    /// </summary>
    private static void PlaySound() =>
        Link.Sender.PlaySoundAsync(SoundList.GetSound(DogTrack)!, default, ConfirmationMode.WithoutConfirmation).ForgetTimeout();

    /// <summary>
    /// The line is logged only once the sensors have answered. The button forgets the task and does
    /// not wait for it.
    /// </summary>
    private static async Task ReadSensors() => Log.Info($"{await Link.SensorBridgeFactory.SensorBridge.GetAllSensors(default)}");
}
