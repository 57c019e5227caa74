using Zentro.App.Core.Navigation;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Core.StartUp;

/// <summary>Saves the chosen profile when the application quits.</summary>
internal sealed class ZentroManager : GlobalSingleton<ZentroManager>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Application.Quitting += SaveProfile;
    }

    protected override void OnDestroyed() => Application.Quitting -= SaveProfile;

    private void SaveProfile()
    {
        try
        {
            PlayerDataManager.Instance.Save();
        }
        catch (Exception failure)
        {
            Log.Warning("Current profile is null");
            Log.Error($"[ZentroManager] The profile could not be saved: {failure}");
        }
    }
}

/// <summary>From its scene on, the chosen profile is saved behind every curtain.</summary>
internal sealed class AutoSaverBetweenScenes : Component
{
    protected override void OnCreated()
    {
        // Once only: repeated saves would push the older files, which are the profile's backups, out of its folder.
        ZentroSceneManager.Instance.OnSceneUnloadCompleted -= SaveProfile;
        ZentroSceneManager.Instance.OnSceneUnloadCompleted += SaveProfile;
    }

    private static void SaveProfile() => PlayerDataManager.Instance.Save();
}
