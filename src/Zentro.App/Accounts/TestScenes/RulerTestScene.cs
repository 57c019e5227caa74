/*
 * Builds a bare scene for opening the ruler panel: Build lays out two buttons and hands them to
 * RulerTestSceneManager, which connects their clicks when it starts.
 */
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.Accounts.TestScenes;

internal static class RulerTestScene
{
    /// <summary>
    /// Names the built root and is also what SynchronizingTestManager passes to LoadScene, so both
    /// follow a change made here.
    /// </summary>
    public const string Name = "RulerTestScene";

    public static SceneObject Build() => SceneRoot.Build(Name,
            Ui.IconButton("Close").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).Keep(out var close),
            Ui.Column(RobotFigure.Build(260), Ui.Button("Sync12", ButtonStyle.Primary, "Search").Keep(out var showRuler)).Spaced(36))
        .With(new RulerTestSceneManager { ShowRulerButton = showRuler, CloseButton = close });
}

internal sealed class RulerTestSceneManager : Component
{
    public required Button ShowRulerButton { get; init; }
    public required Button CloseButton { get; init; }

    protected override void OnStarted()
    {
        ShowRulerButton.Clicked += () => UserPanelManager.Instance.ShowRulerPanel();
        CloseButton.Clicked += () => ModalHub.Instance.BackToPreviousScene();
    }
}
