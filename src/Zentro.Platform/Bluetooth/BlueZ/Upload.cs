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
        // The boot loader takes whole flash words only.
        var packetSize = characteristic.PacketSize / FlashWord * FlashWord;
        for (var (written, reportedStep) = (0, -1L); written < bytes.Length;)
        {
            if (linkEnded.IsCancellationRequested)
                throw new BlueZException("The link ended during the upload.");

            var packet = bytes[written..Math.Min(written + packetSize, bytes.Length)];
            try
            {
                await WriteAsync(characteristic, packet).ConfigureAwait(false);
            }
            catch (BlueZException refusal) when (refusal.IsInvalidLength && packet.Length > GattCharacteristic.SmallestPacket)
            {
                // A characteristic may hold less than the link carries, and nothing tells how much.
                packetSize = GattCharacteristic.SmallestPacket;
                continue;
            }

            written += packet.Length;
            var step = (long)written * ProgressSteps / bytes.Length;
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

    private async Task WriteAsync(GattCharacteristic characteristic, byte[] packet)
    {
        // Waiting for each confirmation is what keeps the robot's small buffer from overflowing.
        await characteristic.WriteAsync(packet, withResponse: true).ConfigureAwait(false);
        if (!characteristic.TakesRequests)
            await Task.Delay(UnconfirmedPace, time).ConfigureAwait(false);
    }
}
