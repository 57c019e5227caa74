/*
 * Checks through the log and the reported failures that the chosen profile is saved on each scene
 * change and once more at quit, and that a failing save does not stop navigation.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Tests.Core.Shell;

public sealed class ProfileSaveTests
{
    [Fact]
    public void The_chosen_profile_is_saved_behind_each_curtain_and_at_quit()
    {
        using var app = TestApp.Start(ShellApp.UseBareScenes);
        app.WaitFor(() => app.SceneName == SceneNames.Connect);
        // The count is taken after choosing, so saves made up to here do not matter: two moves add
        // two and quitting adds a third.
        app.ChooseProfile();
        var before = Saves();

        app.Go("One");
        app.Go("Two");
        Assert.Equal(before + 2, Saves());

        app.Quit();
        Assert.Equal(before + 3, Saves());

        int Saves() => app.Logged.Count(entry => entry.Message.StartsWith("Saving profile "));
    }

    [Fact]
    public void A_profile_that_cannot_be_saved_locks_no_curtain_and_its_real_error_is_logged_at_quit()
    {
        using var app = TestApp.Start(ShellApp.UseBareScenes);
        app.WaitFor(() => app.SceneName == SceneNames.Connect);
        app.ChooseProfile();
        var folder = PlayerDataManager.Instance.GetPathToProfiles();
        Directory.Delete(folder, recursive: true);
        // With a file in place of the folder, saving throws. The two moves report one failure
        // each, while the save at quit writes its error to the log instead.
        File.WriteAllText(folder, "A file is in the folder's way.");
        app.ExpectsFailures = true;

        app.Go("One");
        app.Go("Two");
        app.Quit();

        Assert.Equal(2, app.TakeFailures().Count);
        Assert.True(app.HasLogged("The profile could not be saved: System.IO."));
    }
}
