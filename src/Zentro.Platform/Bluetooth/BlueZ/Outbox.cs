using System.Globalization;

namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>Carries messages from any thread to the main thread, in the order they were sent.</summary>
internal sealed class Outbox(Action<string> deliver)
{
    private readonly SynchronizationContext mainThread = MainThread.Context;
    private string? lastWarning;
    private int waiting;

    public void Send(params object[] fields)
    {
        var message = Join(fields);
        Interlocked.Increment(ref waiting);
        mainThread.Post(_ =>
        {
            Interlocked.Decrement(ref waiting);
            deliver(message);
        }, null);
    }

    /// <summary>For the main thread: spares the message the wait for the next frame, unless it would overtake another.</summary>
    public void SendAtOnce(params object[] fields)
    {
        if (Volatile.Read(ref waiting) == 0)
            Guard.Run(deliver, Join(fields));
        else
            Send(fields);
    }

    /// <summary>Says a thing once in a row: driving on after the robot is lost would otherwise flood the log.</summary>
    public void Warn(string text) => mainThread.Post(_ =>
    {
        if (text != lastWarning)
            Log.Warning($"[BluetoothNative] {text}");
        lastWarning = text;
    }, null);

    public void SendWriteResult(int status) => Send("UpdateWriteCharacteristic", status == 0 ? "true" : "false", status);

    private static string Join(object[] fields) =>
        string.Join(BluetoothLEReceiver.Separator, fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));
}
