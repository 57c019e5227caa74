/*
 * Sends the infrared switch command to the robot in the background, trying again when it times
 * out. Callers get neither a result nor a failure; the log alone tells how it went.
 */
using Zentro.App.RobotLink;

namespace Zentro.App.Fight.Session;

internal static class IrAvailabilityWrapper
{
    private const int Attempts = 5;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(300);

    /// <summary>Starts switching the robot's infrared fight mode, and returns at once.</summary>
    public static void SetIrAvailability(bool isAvailable) => SwitchAsync(isAvailable).Forget();

    private static async Task SwitchAsync(bool isAvailable)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Checked before each attempt, since the link may drop during a pause. InfraredKeeper
            // switches infrared on again after a reconnection.
            if (!BluetoothFactory.Instance.IsZentroConnected)
                return;

            try
            {
                await BluetoothFactory.Instance.Sender.EnableIrCommunicationAsync(isAvailable);
                // Only a timeout leads to another attempt; any other exception ends the loop.
                return;
            }
            catch (TimeoutException timeout)
            {
                Log.Error($"[IrAvailabilityManager] {timeout.Message}");
                await Clock.Delay(Pause);
            }
        }

        Log.Warning($"[IrAvailabilityManager] Tried to set ir availability {Attempts} times, but no success.");
    }
}
