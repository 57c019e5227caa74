namespace Zentro.App.Core.Debugging;

/// <summary>Control and Space save a picture of the window at twice its resolution.</summary>
internal sealed class ScreenshotHelper : Component
{
    private const Key KeyToHold = Key.Control;
    private const Key KeyToPress = Key.Space;
    private const string BaseName = "screenshot";

    private int fileIndex;

    private static string Folder => Settings.Get("Screenshots:Folder") ?? Path.Combine(Application.DataFolder, "Screenshots");

    private string FileName => Path.Combine(Folder, fileIndex == 0 ? $"{BaseName}.png" : $"{BaseName}{fileIndex}.png");

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (!Keyboard.IsHeld(KeyToHold) || !Keyboard.WasPressed(KeyToPress))
            return;

        while (File.Exists(FileName))
            fileIndex++;
        AtomicFile.WriteAllBytes(FileName, Screen.Capture(magnification: 2));
        Log.Info("Screenshot saved");
    }
}
