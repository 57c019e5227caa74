using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;

namespace Zentro.Testing;

/// <summary>The way from the launch to the profiles, as a user goes it.</summary>
public static class ConnectSteps
{
    /// <summary>Waits until the scene is there and the curtain has lifted.</summary>
    public static TestApp ArriveAt(this TestApp app, string scene)
    {
        if (app.HasServices)
            app.WaitFor(() => app.SceneName != SceneNames.Intro);
        app.Until(() => app.SceneName == scene && !ZentroSceneManager.Instance.IsLoaderActive && Scenes.Find<ModalLoadingScreen>() is null);
        return app;
    }

    /// <summary>Waits out the intro and closes the notice that greets the user.</summary>
    public static TestApp OpenConnectScreen(this TestApp app)
    {
        app.ArriveAt(SceneNames.Connect).Until(() => Scenes.Find<BaseModal>() is not null);
        app.Tap("Common8");
        app.Until(() => Scenes.Find<BaseModal>() is null);
        return app;
    }

    /// <summary>Taps the start button and waits for the scan to end.</summary>
    public static TestApp Scan(this TestApp app)
    {
        app.Tap("CS42");
        app.Until(() => !app.IsShown("ScanningPanel"));
        app.Pass(0.6);
        return app;
    }

    public static TestApp GoOnWithoutRobot(this TestApp app)
    {
        app.Tap("CS43");
        app.Until(() => app.SceneName is SceneNames.ProfileList or SceneNames.ProfileCreation);
        app.ArriveAt(app.SceneName).Pass(1);
        return app;
    }
}
