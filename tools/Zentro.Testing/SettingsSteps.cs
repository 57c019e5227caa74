using Zentro.App.Core.Navigation;

namespace Zentro.Testing;

public static class SettingsSteps
{
    /// <summary>Pulls up the panel unless it is up, and opens a page of the settings by its button, such as "Sounds".</summary>
    public static TestApp OpenSettings(this TestApp app, string? page = null)
    {
        if (!app.IsShown("UserPanel/Sheet"))
            app.Tap(app.SceneName == SceneNames.Connect ? "Settings" : "PanelHandle");
        app.Pass(0.4);
        if (!app.IsShown("SettingsPages"))
            app.Tap("SettingsTab");
        if (app.IsShown("SettingsPages/BackPage"))
            app.Tap("SettingsPages/BackPage/Back");
        if (page is not null)
            app.Tap($"{page}Button");
        app.Pass(0.3);
        return app;
    }

    /// <summary>Turns the wheel until the language is in view, and taps it.</summary>
    public static TestApp PickLanguage(this TestApp app, string language)
    {
        var (list, entry) = (app.Object("LanguagesPage/Scroll"), app.Object($"LanguagesPage/{language}"));
        for (var turns = 0; turns < 200 && !app.CanTap($"LanguagesPage/{language}"); turns++)
        {
            app.Wheel(list, Math.Sign(entry.WorldPosition.Y - list.WorldPosition.Y));
            app.Pass(0.1);
        }

        app.Tap($"LanguagesPage/{language}");
        app.Pass(0.3);
        return app;
    }
}
