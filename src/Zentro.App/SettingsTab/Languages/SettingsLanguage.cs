using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.Base.Core.Translation;

namespace Zentro.App.SettingsTab.Languages;

/// <summary>Lists the languages that have texts, each under its own name, and switches to one once the user has confirmed.</summary>
internal sealed class SettingsLanguage : UserPanelBasePanel
{
    public required ScrollView List { get; init; }
    public required SettingsLanguageConfirmation ConfirmationPanel { get; init; }
    public required UserPanelBasePanel BackToMainPanelButton { get; init; }

    /// <summary>Tells every translatable component, then reloads the scene for the texts that were put together at its start.</summary>
    public static void CallLanguageChangedInterface()
    {
        var roots = Scenes.Active.Roots.Concat(Scenes.LastingRoots);
        foreach (var translatable in roots.SelectMany(root => root.FindAll<ITranslatable>(includeHidden: true)).ToList())
            translatable.OnLanguageChanged();

        // A room is not on the scene stack: reloading would bring up the lobby and leave the session running behind it.
        if (Scenes.Active.Name is not (SceneNames.Intro or SceneNames.Fight))
            ZentroSceneManager.Instance.ReloadScene();
    }

    public void LoadLanguageButtons()
    {
        var names = LanguageDirectoryDictionary.LanguageNativeName;
        foreach (var language in LanguageManager.Dictionary.AvailableLanguages.OrderBy(it => names[it], StringComparer.InvariantCulture))
            List.Content.Add(LanguageLayout.Entry()).InitializeButton(language, names[language], () => Ask(language, names[language]));
    }

    protected override void OnEnabled() => ScrollToCurrentLanguage();

    private void ScrollToCurrentLanguage()
    {
        Layout.Refresh();
        var hidden = List.Content.Height - List.Owner.Height;
        if (hidden <= 0 || List.Content.FindAll<SettingsLanguageButton>(includeHidden: true).Find(it => it.IsCurrent) is not { } current)
            return;

        var depth = List.Content.WorldBounds.Max.Y - current.Owner.WorldBounds.Center.Y;
        List.VerticalFraction = 1 - Math.Clamp((depth - (List.Owner.Height / 2)) / hidden, 0, 1);
    }

    private void Ask(DeviceLanguage language, string languageName)
    {
        ConfirmationPanel.ConfirmLanguageChange(languageName, () => OnConfirmChangeLanguage(language), () => ChangePanelVisibility(true));
        ChangePanelVisibility(false);
    }

    private void OnConfirmChangeLanguage(DeviceLanguage language)
    {
        LanguageManager.Dictionary.SetLanguage(language, CallLanguageChangedInterface);
        ChangePanelVisibility(true);
    }

    private void ChangePanelVisibility(bool isVisible)
    {
        SetActive(isVisible);
        BackToMainPanelButton.SetActive(isVisible);
    }
}
