/*
 * Stores the IsZentroSounds flag as 1 or 0 in the preferences; reading it while unset stores and
 * returns true.
 */
namespace Zentro.App.Play.Recorder;

internal static class ZentroSoundSettings
{
    private const string Key = "ZentroSounds";

    public static bool IsZentroSounds
    {
        get
        {
            if (!Preferences.Has(Key))
                IsZentroSounds = true;
            return Preferences.GetInt(Key) == 1;
        }
        set => Preferences.SetInt(Key, value ? 1 : 0);
    }
}
