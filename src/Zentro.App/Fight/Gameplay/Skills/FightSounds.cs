using Zentro.App.Core.Sounds;

namespace Zentro.App.Fight.Gameplay.Skills;

internal static class FightSounds
{
    /// <summary>Plays the clip in place of whatever is playing, unless the application's sounds are off.</summary>
    public static void Restart(this SoundPlayer player, AudioClip clip, float volume)
    {
        if (!SoundBase.IsPlayable)
            return;

        player.Stop();
        (player.Clip, player.Volume, player.Pitch) = (clip, volume, 1);
        player.Play();
    }
}
