namespace Zentro.Platform.Bluetooth.BlueZ;

internal enum UploadKind { Firmware, Sound }

/// <summary>Writes a whole file to a characteristic. It is one operation of its link, so no frame gets between its packets.</summary>
internal sealed class Upload(UploadKind kind, Outbox outbox, TimeProvider time)
{
    private const int FlashWord = 4;
    private const int ProgressSteps = 1000;
    private static readonly TimeSpan UnconfirmedPace = TimeSpan.FromMilliseconds(20);

    public async Task SendAsync(GattCharacteristic characteristic, byte[] bytes, CancellationToken linkEnded)
    {
        var (written, reportedStep) = (0L, -1L);

        // The boot loader takes whole flash words only.
        foreach (var packet in bytes.Chunk(characteristic.PacketSize / FlashWord * FlashWord))
        {
            if (linkEnded.IsCancellationRequested)
                throw new BlueZException("The link ended during the upload.");

            // Waiting for each confirmation is what keeps the robot's small buffer from overflowing.
            await characteristic.WriteAsync(packet, withResponse: true).ConfigureAwait(false);
            if (!characteristic.TakesRequests)
                await Task.Delay(UnconfirmedPace, time, CancellationToken.None).ConfigureAwait(false);

            written += packet.Length;
            var step = written * ProgressSteps / bytes.Length;
            if (step != reportedStep)
                outbox.Send($"{kind}Progress", $"{written};{bytes.Length}");
            reportedStep = step;
        }

        outbox.Send($"{kind}Finished", "OK");
    }

    public void Fail(BlueZException failure)
    {
        if (kind == UploadKind.Firmware)
            outbox.SendWriteResult(failure.Status);
        else
            outbox.Send("SoundFailed", failure.Message);
    }
}
