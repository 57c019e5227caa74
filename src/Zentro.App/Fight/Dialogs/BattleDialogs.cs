/*
 * Shows the dialogs that end a battle: won, lost, or left early. The win and defeat dialogs differ
 * only in the result they pass to the shared Show, which reports it as the dialog appears, not
 * when the home button is pressed. The quit dialog reports nothing and acts only on confirmation.
 * In all of them the caller's action runs last and may be null.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Sounds;
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Driving;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Fight.Dialogs;

internal abstract class ModalBattleResult : BaseModal
{
    private const double GraceTime = 1;

    public required Button HomeButton { get; init; }

    public required SoundOnAction Fanfare { get; init; }

    protected void Show(SkirmoMatchResult result, Action? backToHome)
    {
        SetActionOnButton(HomeButton, () =>
        {
            HideModal();
            AnalogRobotMovement.StopSending = false;
            // The stop is not awaited, so going home does not depend on the robot's answer.
            BluetoothFactory.Instance.Sender.StopAsync(CancellationToken.None).ForgetTimeout();
            backToHome?.Invoke();
        });

        // The button comes up right over the skills, on which a child is still hammering.
        HomeButton.Interactable = false;
        // The button stays dead for one second, so a tap meant for the battle cannot dismiss the
        // result unseen.
        After(GraceTime, () => HomeButton.Interactable = true);
        ShowModal();
        Fanfare.PlaySound();
        AnalyticsManager.Instance.SkirmoManager.ReportEndOfMatch(result);
    }
}

internal sealed class ModalWinBattle : ModalBattleResult
{
    public void WinBattle(Action? backAction) => Show(SkirmoMatchResult.Win, backAction);
}

internal sealed class ModalLostBattle : ModalBattleResult
{
    public void LostBattle(Action? backAction) => Show(SkirmoMatchResult.Defeat, backAction);
}

internal sealed class ModalQuitBattle : BaseModal
{
    public required Button CancelButton { get; init; }

    public required Button BackButton { get; init; }

    public required SceneObject WarningText { get; init; }

    public void QuitBattle(Action? quitAction, bool isHost)
    {
        // No action is passed here, so cancelling leaves the panel alone and does not call
        // quitAction.
        CloseOn(CancelButton);
        CloseOn(BackButton, () =>
        {
            // A Bluetooth error locks the panel. Hidden like that, it could never be pulled up again.
            UserPanelManager.Existing?.SetBlockGestures(false);
            // Without an existing panel manager both panel steps are skipped, and quitAction still
            // runs.
            UserPanelManager.Existing?.HidePanel();
            quitAction?.Invoke();
        });
        // Only the host gets the warning. It is set on every call, so an earlier battle's value
        // does not linger.
        WarningText.Active = isHost;
        ShowModal();
    }
}
