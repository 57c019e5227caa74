/*
 * Takes pictures of the window from any scene. The key check on each frame and the click handler
 * both end in Capture, which picks a free file name and writes the picture.
 */
namespace Zentro.App.Core.Debugging;

/// <summary>While Control is held, Space or a click on its object saves a picture of the window at twice its size.</summary>
internal sealed class ScreenshotHelper : Component, IPressHandler
{
    private const Key KeyToHold = Key.Control;
    private const Key KeyToPress = Key.Space;
    private const string BaseName = "screenshot";

    /// <summary>
    /// Only grows: 0 stands for screenshot.png, 1 for screenshot1.png.
    /// </summary>
    private int fileIndex;

    private static string Folder => Settings.Get("Screenshots:Folder") ?? Path.Combine(Application.DataFolder, "Screenshots");

    private string FileName => Path.Combine(Folder, fileIndex == 0 ? $"{BaseName}.png" : $"{BaseName}{fileIndex}.png");

    public static SceneObject Build() => Ui.Group(nameof(ScreenshotHelper)).Sized(24).At(Anchor.BottomLeft).With(new ScreenshotHelper());

    public void OnClick(Pointer pointer)
    {
        if (Keyboard.IsHeld(KeyToHold))
            Capture();
    }

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnFrame()
    {
        // Comes before the early return, because on the frame of the release the key is no longer
        // held.
        LogChange(KeyToHold, "_keyToHold");
        if (!Keyboard.IsHeld(KeyToHold))
            return;

        LogChange(KeyToPress, "_keyToPress");
        if (Keyboard.WasPressed(KeyToPress))
            Capture();
    }

    private static void LogChange(Key key, string name)
    {
        if (Keyboard.WasPressed(key))
            Log.Info($"{name} pressed");
        if (Keyboard.WasReleased(key))
            Log.Info($"{name} released");
    }

    private void Capture()
    {
        // FileName is worked out anew from fileIndex on each pass. If screenshot.png and
        // screenshot1.png exist, the loop stops at screenshot2.png, and neither is overwritten.
        while (File.Exists(FileName))
            fileIndex++;
        AtomicFile.WriteAllBytes(FileName, Screen.Capture(magnification: 2));
        Log.Info("Screenshot saved");
    }
}
