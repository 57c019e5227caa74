using Zentro.App.Core.Navigation;

namespace Zentro.Testing;

public static class RemoteControlSteps
{
    extension(TestApp app)
    {
        /// <summary>Goes straight to a scene, once any intro is over.</summary>
        public void Open(string scene)
        {
            app.WaitFor(() => app.SceneName is not (SceneNames.Intro or SceneNames.Loading) && !ZentroSceneManager.Instance.IsLoaderActive);
            ZentroSceneManager.Instance.LoadScene(scene);
            app.ArriveAt(scene);
        }

        /// <summary>From the recorder's list to its preview page, recording for as long as it goes.</summary>
        public void RecordInFull()
        {
            app.Tap("RS3");
            app.Until(() => app.IsShown("RecordedSound"));
        }
    }
}
