using System.Globalization;

namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>Carries messages from any thread to the main thread, in the order they were sent.</summary>
internal sealed class Outbox(Action<string> deliver)
{
    private readonly SynchronizationContext mainThread = MainThread.Context;
    private string? lastWarning;

    public void Send(params object[] fields)
    {
        var message = string.Join(BluetoothLEReceiver.Separator,
            fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));
        mainThread.Post(_ => deliver(message), null);
    }

    /// <summary>Says a thing once in a row: driving on after the robot is lost would otherwise flood the log.</summary>
    public void Warn(string text) => mainThread.Post(_ =>
    {
        if (text != lastWarning)
            Log.Warning($"[BluetoothNative] {text}");
        lastWarning = text;
    }, null);

    public void SendWriteResult(int status) => Send("UpdateWriteCharacteristic", status == 0 ? "true" : "false", status);
}
