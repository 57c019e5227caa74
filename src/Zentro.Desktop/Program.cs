/*
 * Starts the application with its first scene, and turns a LaunchException into one error line and
 * an exit code.
 */
using Zentro.App;
using Zentro.Desktop;

try
{
    if (LaunchOptions.Parse(args) is not { } launch)
        return 0;

    using var host = new DesktopHost(launch, SceneList.Scenes, SceneList.Templates);
    Scenes.Load(SceneList.First);
    host.Run();
    return 0;
}
catch (LaunchException failure)
{
    Console.Error.WriteLine($"zentroskirmo: {failure.Message}");
    return failure.ExitCode;
}
