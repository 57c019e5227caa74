/*
 * Tests sound on a test stage: the samples mixed for a speaker, the playing time kept by the
 * stage's clock without one, the report for a clip that is not found, and the decoding of damaged
 * WAV bytes. The playing tests show an object with a SoundPlayer and move time on with Pass.
 */
using CsCheck;

namespace Zentro.Runtime.Tests;

public sealed class SoundTests
{
    [Fact]
    public void The_mixer_resamples_sums_and_limits_what_plays()
    {
        using var stage = TestStage.Start();
        var mixer = stage.Stage.Mixer;
        mixer.HasSpeaker = true;
        var player = stage.Show(new SceneObject("Speaker").Attach(new SoundPlayer { Volume = 0.5f }));
        player.PlayOnce(new AudioClip("ramp", [0, 1], channels: 1, Mixer.Frequency / 2));
        player.PlayOnce(new AudioClip("stereo", [0.5f, -0.5f, 4, -4], channels: 2, Mixer.Frequency));
        stage.Pass(1);
        var buffer = new float[10];
        mixer.Mix(buffer);

        // The ramp runs at half the mixer's rate, so it gives 0, 0.5, 1, 1, halved by the volume,
        // in both channels. The stereo clip adds 0.25 and -0.25, then 2 and -2, so the second
        // frame sums to 2.25 and -1.75 and is limited to 1 and -1.
        Assert.Equal([0.25f, -0.25f, 1, -1, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0], buffer);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Without_a_speaker_a_clip_lasts_its_time_by_the_clock()
    {
        using var stage = TestStage.Start();
        var clip = new AudioClip("two seconds", new float[2000], channels: 1, frequency: 1000);
        var player = stage.Show(new SceneObject("Speaker").Attach(new SoundPlayer { Clip = clip, Pitch = 2 }));
        player.Play();
        stage.Pass(0.9);
        // Pitch 2 turns 0.9 s into 1.8 s of clip; 0.2 s more would reach 2.2 s, past its length of
        // 2000 / 1000 = 2 s.
        Assert.Equal(1.8, player.Time, 0.01);
        stage.Pass(0.2);
        Assert.False(player.IsPlaying);

        player.Play();
        player.Owner.Active = false;
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_missing_clip_is_reported_and_silent()
    {
        using var stage = TestStage.Start();
        AudioClip missing = "Nothing";

        Assert.Equal(0, missing.Length);
        Assert.Contains("Nothing", Assert.Single(stage.TakeFailures()).Message);
    }

    [Fact]
    public void A_damaged_wav_file_is_read_or_refused()
    {
        var file = Wav.Encode([16384, -16384], frequency: 8000, channels: 1);
        Assert.Equal([0.5f, -0.5f], Wav.Decode(file, "whole").Samples);

        Gen.Select(Gen.Int[0, file.Length - 1], Gen.Byte, Gen.Int[0, file.Length]).Sample((index, value, length) =>
        {
            // One byte is replaced and the end cut off, down to nothing at the extreme. Any
            // exception but InvalidDataException, such as an index out of range, makes the lambda
            // false and fails the test.
            byte[] damaged = [.. file[..index], value, .. file[(index + 1)..]];
            return Record.Exception(() => Wav.Decode(damaged.AsSpan(0, length), "damaged")) is null or InvalidDataException;
        }, iter: 2000);
    }
}
