/*
 * Stores which hand steers and lets layouts arrange themselves for it. HandLayout reads the stored
 * setting on start and takes later changes through OnHandSettingsChange. Both is arranged like
 * Right.
 */
namespace Zentro.App.Play.Steering;

internal enum HandSetting { Right = 1, Left = 2, Both = 3 }

internal interface IHandSettingsChange
{
    void OnHandSettingsChange(HandSetting hand);
}

internal static class HandSettings
{
    private const string Key = "HandSettings";

    public static HandSetting HandSetting
    {
        get
        {
            // TryParse also accepts numbers, so "7" would pass without the IsDefined check.
            // Missing or unknown values give Right.
            if (!Enum.TryParse<HandSetting>(Preferences.GetString(Key), out var hand) || !Enum.IsDefined(hand))
                return HandSetting.Right;

            Log.Info($"Got enum value {hand}");
            return hand;
        }
        set
        {
            // Stored by name, so renaming a member would lose saved choices.
            Preferences.SetString(Key, value.ToString());
            Log.Info($"Set hand settings to {value}");
        }
    }
}

/// <summary>Arranges its controls for the steering hand, when the scene starts and whenever the hand changes.</summary>
internal abstract class HandLayout : Component, IHandSettingsChange
{
    public void OnHandSettingsChange(HandSetting hand) => Arrange(leftHanded: hand == HandSetting.Left);

    protected override void OnStarted() => OnHandSettingsChange(HandSettings.HandSetting);

    protected abstract void Arrange(bool leftHanded);
}
