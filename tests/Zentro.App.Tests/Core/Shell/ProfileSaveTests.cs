using Zentro.App.Core.Navigation;

namespace Zentro.App.Tests.Core.Shell;

public sealed class ProfileSaveTests
{
    [Fact]
    public void The_chosen_profile_is_saved_behind_each_curtain_and_at_quit()
    {
        using var app = TestApp.Start(ShellApp.UseBareScenes);
        app.WaitFor(() => app.SceneName == SceneNames.Connect);
        app.ChooseProfile();
        var before = Saves();

        app.Go("One");
        app.Go("Two");
        Assert.Equal(before + 2, Saves());

        app.Quit();
        Assert.Equal(before + 3, Saves());

        int Saves() => app.Logged.Count(entry => entry.Message.StartsWith("Saving profile "));
    }
}
