/*
 * Turns an AudioClip into MP3 bytes in one pass through native LAME calls. Encode creates an
 * encoder, sets its format, initialises it, feeds it the whole clip as two channel arrays, flushes
 * it and closes it. The settings must come before lame_init_params, and the flush after the
 * samples. Check turns LAME's negative results into exceptions.
 */
using System.Runtime.InteropServices;

namespace Zentro.Platform.Mp3;

/// <summary>Encodes through the system's libmp3lame.</summary>
public static class Mp3Encoder
{
    private const string Library = "libmp3lame.so.0";

    // The room that the encoder may need beyond one and a quarter bytes a sample, and again for its last frames.
    private const int Reserve = 7200;

    /// <summary>Encodes at a constant bit rate, keeping the clip's frequency and its one or two channels.</summary>
    /// <exception cref="InvalidOperationException">The encoder is not installed, or refuses the format.</exception>
    public static byte[] Encode(AudioClip clip, int kilobitsPerSecond)
    {
        // Stays outside the try, since a failed creation leaves no handle to close.
        var encoder = Create();
        try
        {
            Check(lame_set_num_channels(encoder, clip.Channels));
            Check(lame_set_in_samplerate(encoder, clip.Frequency));
            Check(lame_set_out_samplerate(encoder, clip.Frequency));
            Check(lame_set_brate(encoder, kilobitsPerSecond));
            // With the tag on, LAME would put a placeholder frame first that has to be rewritten
            // after encoding.
            Check(lame_set_bWriteVbrTag(encoder, 0));
            Check(lame_init_params(encoder));

            // For 48000 frames this gives 60000 + 14400 = 74400 bytes; the unused end is cut off
            // on return.
            var output = new byte[clip.Frames * 5 / 4 + 2 * Reserve];
            // With one channel both indexes are 0, so left and right hold the same samples.
            var (left, right) = (Channel(clip, 0), Channel(clip, clip.Channels - 1));
            var length = Check(lame_encode_buffer_ieee_float(encoder, left, right, clip.Frames, ref output[0], output.Length));
            // LAME holds back samples until a frame is full; the flush writes the rest right after
            // the bytes already there.
            length += Check(lame_encode_flush(encoder, ref output[length], output.Length - length));
            return output[..length];
        }
        finally
        {
            _ = lame_close(encoder);
        }
    }

    private static nint Create()
    {
        try
        {
            // The library is loaded on this first native call, so its absence shows up here.
            return lame_init() is not 0 and var encoder ? encoder : throw new InvalidOperationException("The MP3 encoder did not start.");
        }
        catch (DllNotFoundException missing)
        {
            throw new InvalidOperationException($"The MP3 encoder ({Library}) is not installed.", missing);
        }
    }

    /// <summary>
    /// Samples are interleaved: in stereo, frame 3 of channel 1 is sample 3 * 2 + 1 = 7.
    /// </summary>
    private static float[] Channel(AudioClip clip, int channel) =>
        [.. Enumerable.Range(0, clip.Frames).Select(frame => clip.Samples[frame * clip.Channels + channel])];

    /// <summary>
    /// Zero and above pass through, because the encoding calls return the number of bytes written.
    /// </summary>
    private static int Check(int result) =>
        result >= 0 ? result : throw new InvalidOperationException($"The MP3 encoder failed with error {result}.");

    [DllImport(Library)] private static extern nint lame_init();
    [DllImport(Library)] private static extern int lame_set_num_channels(nint encoder, int channels);
    [DllImport(Library)] private static extern int lame_set_in_samplerate(nint encoder, int hertz);
    [DllImport(Library)] private static extern int lame_set_out_samplerate(nint encoder, int hertz);
    [DllImport(Library)] private static extern int lame_set_brate(nint encoder, int kilobitsPerSecond);
    [DllImport(Library)] private static extern int lame_set_bWriteVbrTag(nint encoder, int writes);
    [DllImport(Library)] private static extern int lame_init_params(nint encoder);
    [DllImport(Library)] private static extern int lame_encode_flush(nint encoder, ref byte output, int room);
    [DllImport(Library)] private static extern int lame_close(nint encoder);

    [DllImport(Library)]
    private static extern int lame_encode_buffer_ieee_float(
        nint encoder, float[] left, float[] right, int frames, ref byte output, int room);
}
