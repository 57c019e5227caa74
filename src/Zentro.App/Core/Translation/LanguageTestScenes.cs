/*
 * Builds two scenes for checking translations by eye: a row of language buttons, and a page of
 * labels that get their text by different routes, such as a key, a translator component or code. A
 * press on a button sets the language first and then replaces the samples page, so that the new
 * labels start out in the language just chosen.
 */
using Zentro.App.Core.Navigation;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Core.Translation;

/// <summary>Scenes for trying languages out: a choice of three, and a page of sample labels that is loaded over it.</summary>
internal static class LanguageTestScenes
{
    public const string Choice = "MultipleLanguageTest";
    public const string Samples = "MultipleLanguageLoadingTest";

    private static readonly DeviceLanguage[] Offered = [DeviceLanguage.German, DeviceLanguage.Polish, DeviceLanguage.English];

    public static SceneObject BuildChoice() => SceneRoot.Build(Choice,
        Ui.Column(Ui.Icon("Globe", 96), Ui.Row(Offered.Select(ButtonFor))).At(Anchor.Top, y: -56));

    public static SceneObject BuildSamples() => Ui.Group(Samples,
        Ui.Column(
                Ui.Heading("LangTest1").With(new CapitalizeLetters()),
                Ui.Body("LangTest2"),
                Ui.Text(Fonts.Body).With(new LanguageTranslatorColor { Id = "LangTest2", Color = Palette.Cyan }),
                Ui.Text(Fonts.Body).With(new LanguageTranslator { Id = "LangTest3", ShowIdMode = true }),
                Ui.Text(Fonts.Body).Named("LangTest3").With(new LowerLetters()).Keep(out var named),
                Ui.Text(Fonts.Body).With(new MultipleLanguageTestCode()))
            .Padded(32).Wide(900).OnPanel().At(Anchor.Bottom, y: 64)
            .With(new LanguageTextContainer { TextContainer = [named] }));

    /// <summary>
    /// The caption is the language's own name for itself, looked up per language, so a language
    /// added to the offered ones needs an entry there too.
    /// </summary>
    private static Button ButtonFor(DeviceLanguage language) => Ui.Button(null, ButtonStyle.Primary).Named(language.ToString())
        .Setup(button => button.Look.Caption?.Text = LanguageDirectoryDictionary.LanguageNativeName[language])
        .OnClick(() => ChangeLanguage(language));

    private static void ChangeLanguage(DeviceLanguage language)
    {
        Log.Info($"Language set: {language}");
        LanguageManager.Dictionary.SetLanguage(language);
        // The load below is additive and removes nothing, so without this step a second press
        // would leave two sample pages on top of each other.
        foreach (var earlier in Scenes.All.Where(scene => scene.Name == Samples))
            Scenes.Unload(earlier);
        Scenes.Load(Samples, LoadMode.Additive);
    }

    private sealed class MultipleLanguageTestCode : Component
    {
        /// <summary>
        /// Reads the text once, at the start. Nothing here listens for a change of language, so the
        /// label follows one only when the page is built again.
        /// </summary>
        protected override void OnStarted() => Owner.Require<Label>().Markup = Texts.Rich("Text generated in the code");
    }
}
