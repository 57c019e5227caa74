/*
 * Lays out the first scene: the splash, a hidden spinner, a corner button that counts five clicks,
 * and the objects for analytics and saving. The tree is built first, and the splash, spinner and
 * gate it yields are then handed to the main script, which animates them and decides when to
 * leave.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;

namespace Zentro.App.Core.StartUp;

internal static class IntroScene
{
    /// <summary>
    /// Arguments are evaluated before With is called, so splash, spinner and gate are assigned by
    /// the time the scripts read them.
    /// </summary>
    public static SceneObject Build() => SceneRoot.Build(SceneNames.Intro,
            Ui.Column(RobotFigure.Build(280), Logo.Build(120)).Spaced(28).Named("Splash").At(0, 30).Faded(0).Keep(out var splash),
            Ui.Spinner(56).At(Anchor.Bottom, 0, 48).PivotedAt(Anchor.Center).Hidden().Keep(out var spinner),
            Ui.Group("HiddenGate", Ui.Icon("Settings").Tinted(Palette.Sky).Hidden().Keep(out var gateMark)).Sized(120).At(Anchor.TopRight)
                .With(new Button())
                .Attach(new ActiveAfterClicks { NumberOfClicks = 5, ObjectsToActivate = [gateMark.Owner] }).Keep(out var gate),
            Ui.Group(nameof(AnalyticsSetup)).With(new AnalyticsSetup()),
            Application.IsDevelopment ? ScreenshotHelper.Build() : null,
            Ui.Group(nameof(ZentroManager)).With(new ZentroManager()))
        .With(
            new IntroSceneMainScript { Splash = splash.Owner, LoaderAnimation = spinner.Owner, ActiveAfterClicks = gate },
            new IntroSceneComponentsLoader(),
            new ModalHubInitializer(),
            new AutoSaverBetweenScenes());
}
