/*
 * Pictures the remote control, the sound recorder and the tools around them: tutorial, ruler, map
 * and voice preview. Most steps go through TapAndTake, which taps, waits and pictures. Each tap
 * works on the screen left by the one before, so the order of the shots matters. The recorder walk
 * also switches the robot's silence and the microphones on the way, to bring up the failures.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Map;
using Zentro.App.Play.Ruler;
using Zentro.App.Play.Speech;
using Zentro.App.Play.Steering;
using Zentro.App.Play.Tutorial;

namespace Zentro.Shots;

internal static class RemoteControlShots
{
    [Shots]
    private static void Driving(Camera camera)
    {
        using var app = camera.Empty();
        app.ConnectRobot();
        app.Open(SceneNames.Analog);
        TapAndTake(camera, app, "remote", "Level4");
        TapAndTake(camera, app, "remote-animals", "Sounds", "animal");
        TapAndTake(camera, app, "remote-emotions", "emotion", "PageSwitcher/Right");
        TapAndTake(camera, app, "remote-recordings", "recorded");
        TapAndTake(camera, app, "remote-colours", "Colors", "orange");
        TapAndTake(camera, app, "remote-programming", "Programming", "AS1");
        app.Pass(3);
        // Tells the layouts of the change directly, without going through the settings, so the
        // same screen is rearranged for the left hand.
        Scenes.FindAll<IHandSettingsChange>().ForEach(layout => layout.OnHandSettingsChange(HandSetting.Left));
        TapAndTake(camera, app, "remote-left-hand", "Sounds", "animal");
    }

    [Shots]
    private static void Recorder(Camera camera)
    {
        using var app = camera.Empty();
        var robot = app.AddRobot();
        // One stored sound has a name and the other an empty one, so the list is pictured with
        // both.
        robot.StoreSound(100, "Cat");
        robot.StoreSound(102, "");
        app.Connect(robot);
        app.Open(SceneNames.Analog);
        TapAndTake(camera, app, "recorder-list", "Record");
        TapAndTake(camera, app, "recorder-countdown", "RS3");
        app.Until(() => app.IsShown("RecordTimer"));
        TapAndTake(camera, app, "recorder-recording");
        TapAndTake(camera, app, "recorder-preview", "RS7");
        // Silenced before the recording is sent, so that sending gets no answer and the failure
        // appears. The robot has to answer again before RS16 is tapped, or the new attempt would
        // fail as well.
        robot.IsSilent = true;
        TapAndTake(camera, app, "recorder-sending", "RS11");
        app.Until(() => app.IsShown("RS16"));
        camera.Take("recorder-failed");
        robot.IsSilent = false;
        app.Tap("RS16");
        app.WaitFor(() => app.IsShown("CheckBadge"));
        camera.Take("recorder-sent");
        // Emptied only now, since the recording above needs a microphone. Starting another one
        // then shows that there is none.
        app.Options.Microphone.Names = [];
        TapAndTake(camera, app, "recorder-no-microphone", "Common8", "RS3");
    }

    [Shots]
    private static void Tools(Camera camera)
    {
        using var speech = new TestSpeech();
        using var app = camera.Start(options =>
        {
            speech.Configure(options);
            (options.IsDevelopment, options.RequestedScene) = (true, TutorialLayout.SceneName);
        });
        app.ArriveAt(TutorialLayout.SceneName);
        TapAndTake(camera, app, "tutorial", "Help");

        // Not every language has a voice.
        if (app.IsShown("Step/Sound"))
            TapAndTake(camera, app, "tutorial-speaking", "Step/Sound");
        TapAndTake(camera, app, "tutorial-enlarged", "Step/Enlarge");
        app.Open(RulerLayout.SceneName);
        TapAndTake(camera, app, "ruler", "RUL2", "Preset2");
        app.Open(MapScene.Name);
        TapAndTake(camera, app, "map", "Trigger");
        app.Open(VoicePreviewScene.Name);
        app.Tap("Language");
        app.Tap("English");
        // The voice turns up some time after the language is chosen, so the walk waits to see it
        // before opening the list again.
        app.Settle(() => app.Sees("English Ada"));
        TapAndTake(camera, app, "voice-preview", "Language");
    }

    /// <summary>
    /// Taps the controls in the order given, with no picture in between, and lets 1.2 seconds pass
    /// so that the last change is finished. Without any taps, as for "recorder-recording", it only
    /// waits and pictures.
    /// </summary>
    private static void TapAndTake(Camera camera, TestApp app, string shot, params string[] taps)
    {
        Array.ForEach(taps, app.Tap);
        app.Pass(1.2);
        camera.Take(shot);
    }
}
