/*
 * Opens the connect screen with the user panel unblocked and hidden, shows the end-of-support
 * dialog a moment later, and leaves for the profile list or, when the profile count is 0, for
 * profile creation; the base class calls LoadNextScene once the player goes on.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Fight.Dialogs;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Connection.ConnectScene;

internal sealed class ConnectSceneManager : ConnectSceneManagerBase
{
    protected override void ExecuteOnStart()
    {
        // A language switch reloads this screen while the settings hold the panel's gestures blocked.
        UserPanelManager.Instance.SetBlockGestures(false);
        UserPanelManager.Instance.HidePanel();
        After(0.3, ShowEndOfSupport);
    }

    protected override void LoadNextScene()
    {
        UserPanelSceneChangeListener.Listen();
        var hasProfiles = PlayerDataManager.Instance.GetProfilesCount() != 0;
        ZentroSceneManager.Instance.LoadScene(hasProfiles ? SceneNames.ProfileList : SceneNames.ProfileCreation);
    }

    private static void ShowEndOfSupport() => ModalHubSkirmo.Instance.ZentroSkirmoEndOfSupport();
}
