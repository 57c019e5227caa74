namespace Zentro.App.Core.Sounds;

/// <summary>Sounds the clicks of the button on its own object, or of the nearest one above it.</summary>
internal sealed class ButtonClickSound : SoundBase
{
    public void PlayClickSound() => Play();

    protected override void OnCreated()
    {
        Owner.FindAbove<Button>()?.Clicked += PlayClickSound;
        TryToFindAudioSource();
    }
}

/// <summary>Plays when its owner asks.</summary>
internal sealed class SoundOnAction : SoundBase
{
    public void PlaySound()
    {
        AudioSource ??= SoundGetAudioSource.AudioSource;
        Play();
    }

    protected override void OnStarted() => TryToFindAudioSource();
}

/// <summary>Publishes the player on its object as the scene's shared source.</summary>
internal sealed class SoundGetAudioSource : Component
{
    private static readonly PerRun<SoundPlayer?> Published = new();

    public static SoundPlayer? AudioSource => Published.Value.IfAlive();

    protected override void OnCreated() => Published.Value = Owner.Require<SoundPlayer>();
}
