namespace Zentro.App.Core.Sounds;

internal abstract class SoundBase : Component
{
    private const string PreferenceKey = "AppSounds";

    /// <summary>The user's switch for every sound that the application plays itself. The robot's sounds have their own.</summary>
    public static bool IsPlayable
    {
        get
        {
            if (!Preferences.Has(PreferenceKey))
                IsPlayable = true;
            return Preferences.GetInt(PreferenceKey) == 1;
        }
        set
        {
            Preferences.SetInt(PreferenceKey, value ? 1 : 0);
            Preferences.Save();
        }
    }
}
