/*
 * Counts the clicks on the button it is attached to and loads the Connect scene on the fifth;
 * Build makes the test screen around that button.
 */
using Zentro.App.Core.Navigation;

namespace Zentro.App.Core.Debugging;

internal sealed class ClickFiveTimesToExecuteButton : Component
{
    private const int ClicksNeeded = 5;

    private int clicks;

    public static SceneObject Build() => TestScenes.Frame(TestScenes.Clicks, "DEV50", TestScenes.GoBack,
        Ui.Column(RobotFigure.Build(240), Ui.Button("DEV51", ButtonStyle.Primary, "Play").With(new ClickFiveTimesToExecuteButton())));

    protected override void OnCreated() => Owner.Require<Button>().Clicked += OnClick;

    private void OnClick()
    {
        Log.Info($"Click {++clicks}");
        // Tests for equality and does not reset the count, so a sixth click loads nothing.
        if (clicks == ClicksNeeded)
            ZentroSceneManager.Instance.LoadScene(SceneNames.Connect);
    }
}
