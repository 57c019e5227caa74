/*
 * Names the stages and outcomes of a firmware update, including both low-battery refusals.
 */
namespace Zentro.App.Connection.Firmware;

internal enum RemotelyUpdateState
{
    None,
    ReadyToUpdate,
    ZentroBatteryTooLow,
    TabletBatteryTooLow,
    UpdateInProgress,
    UpdateCompleted,
    UpdateFailed,
    UpdateRetry,
    FinishingUpdate,
}
