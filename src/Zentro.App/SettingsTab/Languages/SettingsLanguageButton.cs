/*
 * Runs one entry of the language list. InitializeButton gives it a language, a name and a click
 * action; from then on OnLanguageChanged repaints it, called through
 * SettingsLanguage.CallLanguageChangedInterface after a switch.
 */
using Zentro.App.Core.Translation;
using Zentro.Base.Core.Translation;

namespace Zentro.App.SettingsTab.Languages;

/// <summary>One language of the list. The one in use is ticked and takes no taps.</summary>
internal sealed class SettingsLanguageButton : Component, ITranslatable
{
    private DeviceLanguage? language;

    public required Button LanguageChangeButton { get; init; }
    public required Label LanguageText { get; init; }
    public required SceneObject Tick { get; init; }

    public bool IsCurrent => language == LanguageManager.Dictionary.GetLanguage();

    public void InitializeButton(DeviceLanguage shownLanguage, string languageName, Action onClick)
    {
        (language, Owner.Name, LanguageText.Text) = (shownLanguage, $"{shownLanguage}", languageName);
        // Adds to the handlers, so initializing an entry twice would make one tap run both
        // actions.
        LanguageChangeButton.Clicked += onClick;
        OnLanguageChanged();
    }

    public void OnLanguageChanged()
    {
        // A language change also reaches entries that have not been initialized, which have
        // nothing to show yet.
        if (language is null)
            return;

        ChoiceColors.For(IsCurrent).Paint(LanguageChangeButton);
        (Tick.Active, LanguageChangeButton.Interactable) = (IsCurrent, !IsCurrent);
    }
}
