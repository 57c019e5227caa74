/*
 * Shows one button for each available language and reports a click through LanguageChosen. Build
 * makes the list empty, and LoadLanguageButtons has to be called to fill it. LanguageButton then
 * writes the caption and marks the language in use.
 */
using Zentro.App.Core.Widgets;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Core.Translation;

/// <summary>The management screen's list of languages, ordered by their own names.</summary>
internal sealed class LanguageOptionsManager : Component
{
    private const float ButtonHeight = 100;
    private const float Gap = 20;

    /// <summary>The list switches nothing by itself: its screen does.</summary>
    public event Action<DeviceLanguage>? LanguageChosen;

    public required SceneObject LanguagesViewport { get; init; }

    /// <summary>An empty list that fills its parent.</summary>
    public static LanguageOptionsManager Build(Color surface) =>
        Ui.ScrollList(Ui.Column().Spaced(Gap).Padded(Insets.Of(0, Gap)).Keep(out var list), surface)
            .Attach(new LanguageOptionsManager { LanguagesViewport = list.Owner });

    public void LoadLanguageButtons()
    {
        var names = LanguageDirectoryDictionary.LanguageNativeName;
        // Cleared first, so the list can be loaded again after a switch without doubling its
        // buttons, and the mark moves to the new language.
        LanguagesViewport.DestroyChildrenImmediate();
        // The native name serves as both sort key and caption, so each available language needs an
        // entry in names.
        foreach (var language in LanguageManager.Dictionary.AvailableLanguages.OrderBy(language => names[language]))
        {
            Ui.Button(null, ButtonStyle.Quiet).Named(language.ToString()).Fill().Tall(ButtonHeight).Keep(out var button)
                .OnClick(() => LanguageChosen?.Invoke(language));
            LanguagesViewport.Add(button).Owner.Attach(new LanguageButton()).InitializeButton(language, names[language]);
        }
    }
}

internal sealed class LanguageButton : Component
{
    private static readonly ButtonStyle Current = new(Color.White, Color.Bytes(76, 64, 150));

    /// <summary>
    /// Needs a Button on the same object. Languages other than the current one get only their
    /// caption.
    /// </summary>
    public void InitializeButton(DeviceLanguage systemLanguage, string languageName)
    {
        var button = Owner.Require<Button>();
        button.Look.Caption?.Text = languageName;
        if (systemLanguage != LanguageManager.Dictionary.GetLanguage())
            return;

        button.Look.Apply(Current);
        // The current language cannot be chosen again. Dimming is turned off with it, so that the
        // disabled button keeps its highlight.
        button.Interactable = button.Look.DimsWhenDisabled = false;
    }
}
