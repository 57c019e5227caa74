/*
 * Lets a recorder page find its RecordSoundSceneManager once, cache it, and throw outside the
 * dialog.
 */
namespace Zentro.App.Play.Recorder;

internal abstract class RecorderPage : Component
{
    protected RecordSoundSceneManager SceneManager => field ??=
        Owner.FindAbove<RecordSoundSceneManager>() ?? throw new InvalidOperationException($"\"{Owner}\" is not in the recorder dialog.");
}
