/*
 * Checks how stored texts become what the user sees: markers resolved, language chosen, switched
 * and remembered, titles capitalised and languages listed. The constructor starts a fresh stage,
 * moves the asset root into its data folder and writes three small languages there, so a test
 * knows every text it can meet. The dictionary is read at its first use, which is why tests set
 * locale, preference and additional files before they touch it. Faults are looked for in the
 * stage's log, because lookups go on and return something even when a text is broken.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Theme;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Tests.Core;

public sealed class TranslationTests : IDisposable
{
    private readonly TestStage stage = TestStage.Start();

    public TranslationTests()
    {
        // The root has to move first, since Write finds its folder through Assets.PathOf.
        UseOwnAssets();
        Write("EN/A.xml", ("Hello", "Hello"));
        Write("DE/A.xml", ("Hello", "Hallo"));
        Write("ZH_TW/A.xml", ("Hello", "你好"));
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The looked-up key differs in case from the stored one, and errors name it in lower case. A
    /// name between dollar signs is trimmed and matched without regard to case, so "$ HELLO $"
    /// gives "Hello". An unknown name stays as plain text with an error, while a text that names
    /// itself comes back untouched with none.
    /// </summary>
    [Theory]
    [InlineData(@"One\nTwo", "One\nTwo", null)]
    [InlineData("A {big} one", "A <color=#FDBB11FF><b>big</b></color> one", null)]
    [InlineData("$hello$, $ HELLO $!", "Hello, Hello!", null)]
    [InlineData("Say $Nothing$", "Say Nothing", "There is no translation for ID: Nothing")]
    [InlineData("$Sample$", "$Sample$", null)]
    [InlineData("5 $", "5 $", "Multi language: Error parsing $text$. Language: English in ID: sample")]
    [InlineData("odd}", "odd}", "Multi language: Error parsing RichText {text}. Language: English in ID: sample")]
    public void Markers_are_resolved_and_faulty_ones_reported(string stored, string shown, string? error)
    {
        Write("EN/B.xml", ("Sample", stored));

        Assert.Equal(shown, Texts.Rich("sAMPLE"));
        // SingleOrDefault throws on a second error, so each case also proves that a fault is
        // logged once at most.
        Assert.Equal(error, stage.Logged.SingleOrDefault(entry => entry.Level == LogLevel.Error)?.Message);
    }

    [Fact]
    public void Reading_goes_on_past_repeated_and_missing_keys()
    {
        // "HELLO" repeats the key of A.xml, whose text wins. "Last" stands behind both faulty
        // nodes, so finding it shows that neither ended the reading. A key that is nowhere comes
        // back as itself.
        Write("EN/B.xml", ("HELLO", "Again"), ("", "Nameless"), ("Last", "The {end}"));

        Assert.Equal(("Hello", "The end", "NoSuchKey"), (Texts.Get("Hello"), Texts.Get("Last"), Texts.Get("NoSuchKey")));
        Assert.True(stage.HasLogged("Error reading xml. Language: English ID: hello"));
        Assert.True(stage.HasLogged("There is no ID for node: Nameless Language: English"));
    }

    /// <summary>
    /// Region and script do not matter: "de-AT" gives German. French has no folder here and falls
    /// back to English. A stored name beats the locale, but "Klingon" is no language and "10" is a
    /// number rather than a name, so both give way to it.
    /// </summary>
    [Theory]
    [InlineData("de-AT", null, "German")]
    [InlineData("zh", null, "ChineseTraditional")]
    [InlineData("zh-Hant-HK", null, "ChineseTraditional")]
    [InlineData("fr-FR", null, "English")]
    [InlineData("de-DE", "English", "English")]
    [InlineData("de-DE", "Klingon", "German")]
    [InlineData("de-DE", "10", "German")]
    public void The_first_language_is_the_stored_one_or_else_the_computers(string locale, string? stored, string chosen)
    {
        stage.Device.Locale = locale;
        if (stored is not null)
            Preferences.SetString("Language", stored);

        Assert.Equal(chosen, LanguageManager.Dictionary.GetLanguage().ToString());
        // The choice is written back, even when it came from the locale or replaced an unusable
        // stored value.
        Assert.Equal(chosen, Preferences.GetString("Language"));
    }

    [Fact]
    public void A_switch_relabels_once_and_survives_a_restart()
    {
        var label = Scenes.Add(Ui.Body("Hello"));
        Assert.Equal("Hello", label.Text);
        var switches = 0;

        // The second pass asks for the language that is already current, so its callback must not
        // run and the count stays at 1.
        for (var i = 0; i < 2; i++)
            LanguageManager.Dictionary.SetLanguage(DeviceLanguage.German, () => switches++);
        label.Owner.Require<ITranslatable>().OnLanguageChanged();

        Assert.Equal(("Hallo", 1), (label.Text, switches));
        Assert.Equal("Hello", LanguageManager.Dictionary.GetTranslationByLanguage(DeviceLanguage.English, "Hello", false));
        stage.Restart();
        // A restart needs the root set again before the first lookup; German then comes from the
        // stored preference.
        UseOwnAssets();
        Assert.Equal("Hallo", Texts.Get("Hello"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void A_malformed_language_is_never_switched_to(string locale)
    {
        // With "en" the switch itself meets the broken file; with "de" the start does too, and
        // must fall back to English. DE/A.xml is sound, so one bad file is enough to rule out the
        // language.
        stage.Device.Locale = locale;
        AtomicFile.WriteAllText(Assets.PathOf("Language/DE/B.xml"), "<Language><Group>");

        LanguageManager.Dictionary.SetLanguage(DeviceLanguage.German, () => Assert.Fail("Nothing has changed."));

        Assert.Equal(("Hello", "English"), (Texts.Get("Hello"), Preferences.GetString("Language")));
        Assert.True(stage.HasLogged("Error reading xml. Language: German"));
    }

    [Fact]
    public void Arabic_keeps_its_order_and_braces_but_loses_vowel_marks_and_gets_eastern_digits()
    {
        Write("AR/A.xml", ("Hello", "مَرْحَبًا {12}"));
        LanguageManager.Dictionary.SetLanguage(DeviceLanguage.Arabic);

        // The digits of the text turn Eastern, but those in the colour code must stay as they are
        // or the tag would break.
        Assert.Equal("مرحبا <color=#FDBB11FF><b>١٢</b></color>", Texts.Rich("Hello"));
        Assert.Equal("مَرْحَبًا 12", LanguageManager.Dictionary.TranslateWithoutArabicFix("Hello"));
    }

    [Fact]
    public void The_language_list_is_sorted_by_native_name_and_offers_all_but_the_current_one()
    {
        // Reading the dictionary before the root moves fixes the choice to the three languages
        // written above, while the list is built with the assets beside the test assembly.
        _ = LanguageManager.Dictionary;
        Assets.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        var list = stage.Show(LanguageOptionsManager.Build(Palette.Panel));
        var chosen = new List<DeviceLanguage>();
        list.LanguageChosen += chosen.Add;

        list.LoadLanguageButtons();
        // Buttons go by the language's English name although they show its native one.
        stage.Tap("German");

        Assert.Equal(["Deutsch", "English", "繁體中文"], stage.Texts);
        Assert.Equal([DeviceLanguage.German], chosen);
        Assert.False(stage.CanTap("English"));
    }

    /// <summary>
    /// Turkish has a dotted capital, so "iyi" becomes "İyi"; an unknown language gets the plain
    /// "I". Capitals inside a word are lowered.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, "hELLO wORLD", "Hello World")]
    [InlineData(DeviceLanguage.Turkish, "iyi oyun", "İyi Oyun")]
    [InlineData(DeviceLanguage.Unknown, "iyi", "Iyi")]
    public void Titles_are_capitalised_by_the_rules_of_their_language(DeviceLanguage language, string text, string title) =>
        Assert.Equal(title, CapitalizeFirstLetter.CapitalizeFirstLetterByCulture(language, text));

    /// <summary>
    /// Keys and texts go into the XML unescaped, so they must not hold markup characters. The root
    /// element is called Any, which shows that its name does not matter to the reader.
    /// </summary>
    private static void Write(string file, params (string Key, string Text)[] texts) => AtomicFile.WriteAllText(
        Assets.PathOf($"Language/{file}"),
        $"<Any><Group>{string.Concat(texts.Select(text => $"<Text id='{text.Key}'>{text.Text}</Text>"))}</Group></Any>");

    private void UseOwnAssets() => Assets.Root = Path.Combine(stage.DataFolder, "assets");
}
