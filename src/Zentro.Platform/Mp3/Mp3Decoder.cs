/*
 * Decodes a whole MPEG audio stream held in memory into an AudioClip, gathering NLayer's floats
 * block by block and reporting failures as InvalidDataException.
 */
using System.Runtime.InteropServices;
using NLayer;

namespace Zentro.Platform.Mp3;

public static class Mp3Decoder
{
    /// <exception cref="InvalidDataException">The bytes are not MPEG audio.</exception>
    public static AudioClip Decode(byte[] bytes, string name)
    {
        try
        {
            using var file = new MpegFile(new MemoryStream(bytes));
            var samples = new List<float>();
            var block = new float[4096];
            // A read may fill only part of the block, so just its first count floats are kept;
            // zero ends the loop.
            while (file.ReadSamples(block, 0, block.Length) is > 0 and var count)
                samples.AddRange(block.AsSpan(0, count));
            // The exception thrown here passes the filter below unwrapped, so it keeps its own
            // message.
            return samples.Count > 0
                ? new AudioClip(name, CollectionsMarshal.AsSpan(samples), file.Channels, file.SampleRate)
                : throw new InvalidDataException("The MPEG audio holds no sound.");
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            // A damaged frame surfaces as whatever the decoder trips over.
            throw new InvalidDataException($"The MPEG audio is damaged: {failure.Message}", failure);
        }
    }
}
