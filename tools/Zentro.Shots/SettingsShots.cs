/*
 * Pictures the settings pages, the bug report with and without a service behind it, the pages that
 * are opened as scenes of their own, and the management screen. The ordinary pages are reached
 * through the settings as a user would reach them, the others by starting the application in the
 * wanted scene through Open. The camera remembers the application started last, so its pictures
 * are of that one.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.App.SettingsTab;
using Zentro.App.SettingsTab.Management;
using Zentro.StandIns.Trello;

namespace Zentro.Shots;

internal static class SettingsShots
{
    [Shots]
    private static void Pages(Camera camera)
    {
        using var app = camera.Start().OpenConnectScreen().OpenSettings();
        camera.Take("settings");
        app.OpenSettings("Sounds").Tap("RobotSounds");
        camera.Take("settings-sounds");
        app.OpenSettings("Steering");
        camera.Take("settings-steering");
        app.OpenSettings("Authors");
        camera.Take("settings-authors");
        app.OpenSettings("Languages");
        camera.Take("settings-languages");
        var dictionary = LanguageManager.Dictionary;
        // Takes the first language that is not in use, whichever the camera's locale is, because
        // the question is about changing to another. With only one language the picture is left
        // out.
        if (dictionary.AvailableLanguages.Where(it => it != dictionary.GetLanguage()).ToList() is [var other, ..])
        {
            app.PickLanguage($"{other}");
            camera.Take("settings-language-question");
            app.Tap("Common5");
        }

        // Called up through its manager, as no tap on these pages leads to it in this walk.
        UserPanelManager.Instance.ShowSteeringPanel();
        app.Pass(0.3);
        camera.Take("settings-steering-confirm");
    }

    [Shots]
    private static void BugReport(Camera camera)
    {
        using var trello = new TrelloStandIn();
        using var app = camera.Start(options => trello.Configure(options.Settings)).OpenConnectScreen().OpenSettings("ReportBug");
        app.Tap("STG36");
        camera.Take("settings-report-empty");
        app.Fill("Description", "My robot turns left when I press right.");
        app.Fill("ReportBugPage/Email", "mia@example.org");
        app.Tap("STG36");
        // Taken straight after the tap, while the report is on its way. The wait for the text
        // STG16 comes only after it.
        camera.Take("settings-report-sending");
        app.WaitFor(() => app.Sees(Texts.Get("STG16")));
        camera.Take("settings-report-sent");
    }

    [Shots]
    private static void BugReportNotSetUp(Camera camera)
    {
        using var app = camera.Start().OpenConnectScreen().OpenSettings("ReportBug");
        app.Fill("Description", "My robot turns left when I press right.");
        app.Fill("ReportBugPage/Email", "mia@example.org");
        app.Tap("STG36");
        app.Pass(0.5);
        camera.Take("settings-report-not-set-up");
    }

    [Shots]
    private static void HiddenPages(Camera camera)
    {
        // Each application is closed by its own block before the next one starts. The last is kept
        // open, as it has a second picture to come.
        using (Open(camera, HiddenPageScenes.Ruler))
            camera.Take("settings-ruler");
        using (Open(camera, HiddenPageScenes.Units))
            camera.Take("settings-units");

        using var app = Open(camera, HiddenPageScenes.Export);
        camera.Take("settings-export");
        app.Tap("QrCode");
        app.Pass(0.3);
        camera.Take("settings-export-large");
    }

    [Shots]
    private static void Management(Camera camera)
    {
        using var app = Open(camera, ManagementScreen.Name);
        app.Tap("RobotSounds");
        app.Pass(0.3);
        camera.Take("management");
        app.Tap("STG7");
        camera.Take("management-help");
    }

    /// <summary>
    /// Starts the application in development mode with the scene requested, waits until it has
    /// arrived and lets it settle for 0.8 seconds. The caller owns the result and has to dispose
    /// it.
    /// </summary>
    private static TestApp Open(Camera camera, string scene)
    {
        var app = camera.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, scene));
        app.ArriveAt(scene).Pass(0.8);
        return app;
    }
}
