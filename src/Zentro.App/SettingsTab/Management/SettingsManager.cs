/*
 * Ties the management screen's controls to what they change. Bind restores each sound toggle from
 * its preference and saves later changes as 1 or 0; the application toggle also sets
 * SoundBase.IsPlayable. A chosen language goes to the dictionary, with SettingsLanguage's method
 * as the callback that updates the texts.
 */
using Zentro.App.Core.Sounds;
using Zentro.App.Core.Translation;
using Zentro.App.SettingsTab.Languages;

namespace Zentro.App.SettingsTab.Management;

/// <summary>The management screen's sound switches, which have preferences of their own, and its language list.</summary>
internal sealed class SettingsManager : Component
{
    public required Toggle ApplicationSoundsToggle { get; init; }
    public required Toggle ZentroSoundsToggle { get; init; }
    public required SceneObject AppSounsdDisabledImage { get; init; }
    public required SceneObject ZentroSoundDisabledImage { get; init; }
    public required LanguageOptionsManager LanguageOptionsManager { get; init; }

    protected override void OnStarted()
    {
        Bind(ApplicationSoundsToggle, AppSounsdDisabledImage, "appsound");
        Bind(ZentroSoundsToggle, ZentroSoundDisabledImage, "zentrosound");
        ApplicationSoundsToggle.Changed += isOn => SoundBase.IsPlayable = isOn;
        LanguageOptionsManager.LoadLanguageButtons();
        LanguageOptionsManager.LanguageChosen +=
            language => LanguageManager.Dictionary.SetLanguage(language, SettingsLanguage.CallLanguageChangedInterface);
    }

    private static void Bind(Toggle toggle, SceneObject disabledImage, string key)
    {
        // A preference that was never saved reads as 1, so the toggle starts switched on.
        toggle.SetSilently(Preferences.GetInt(key, 1) != 0);
        // The handler that keeps the cross up to date is added only below, so the starting state
        // has to be set here.
        disabledImage.Active = !toggle.IsOn;
        toggle.Changed += isOn =>
        {
            Preferences.SetInt(key, isOn ? 1 : 0);
            disabledImage.Active = !isOn;
        };
    }
}
