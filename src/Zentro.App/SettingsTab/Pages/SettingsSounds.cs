/*
 * Runs the two switches of the sounds page. A SettingsSound passes on the clicks of its card and
 * paints its state; SettingsSounds flips the stored flag, repaints the switch and reports the
 * change. The flags live in SoundBase and ZentroSoundSettings, so the switches hold no state of
 * their own.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Sounds;
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Recorder;

namespace Zentro.App.SettingsTab.Pages;

internal sealed class SettingsSounds : UserPanelBasePanel
{
    public required SettingsSound AppSounds { get; init; }
    public required SettingsSound ZentroSounds { get; init; }

    protected override void OnCreated()
    {
        // The ^= flips the flag and yields its new value: a click while it is true stores false,
        // shows the cross and reports "False".
        AppSounds.Clicked += () => Show(AppSounds, NameOfEventType.AppSounds, SoundBase.IsPlayable ^= true);
        ZentroSounds.Clicked += () => Show(ZentroSounds, NameOfEventType.ZentroSounds, ZentroSoundSettings.IsZentroSounds ^= true);
    }

    // At every showing, since the management screen has a switch for the application's sounds too.
    protected override void OnEnabled()
    {
        AppSounds.SetActive(SoundBase.IsPlayable);
        ZentroSounds.SetActive(ZentroSoundSettings.IsZentroSounds);
    }

    private static void Show(SettingsSound sound, NameOfEventType change, bool isOn)
    {
        sound.SetActive(isOn);
        AnalyticsManager.Instance.ReportEvent(change, $"{isOn}");
    }
}

/// <summary>One switch of the sounds page, crossed out while it is off.</summary>
internal sealed class SettingsSound : Component
{
    public event Action? Clicked;

    public required CustomButton Button { get; init; }
    public required SceneObject DisabledImage { get; init; }

    public void SetActive(bool isActive)
    {
        DisabledImage.Active = !isActive;
        ChoiceColors.For(isActive).Paint(Button);
    }

    /// <summary>
    /// Clicked is read at the time of the click, so handlers may be added before or after this
    /// runs.
    /// </summary>
    protected override void OnStarted() => Button.Clicked += () => Clicked?.Invoke();
}
