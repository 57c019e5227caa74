/*
 * Keeps a text field supplied with something to speak. SetDefaultText is the entry point: it may
 * put the language's sample into the field, switches the application's language and loads that
 * language's texts into the list that the two buttons walk through. Until it has run, that list is
 * empty and the buttons do nothing. The field itself is the shared state: what it holds decides
 * whether a language change may overwrite it.
 */
using Zentro.App.Core.Translation;
using Zentro.Base.Core.Translation;
using static Zentro.Base.Core.Translation.DeviceLanguage;

namespace Zentro.App.Play.Speech;

/// <summary>Fills the voice preview's text field: with a sample, or page by page with the application's own texts.</summary>
internal sealed class DefaultTexts : Component
{
    /// <summary>
    /// The order matters as well as the content: Languages exposes these keys, the voice form lists
    /// them in its dropdown and turns the chosen position back into a language. The values are also
    /// used as a test for an untouched field, so a sample must match the field's text exactly to be
    /// recognised as one.
    /// </summary>
    private static readonly OrderedDictionary<DeviceLanguage, string> DefaultText = new()
    {
        [Danish] = "Dette er standardteksten, der genereres for at teste min stemme. "
            + "For at vælge en anden tekst skal du bruge op- og ned-knapperne eller skrive din egen besked.",
        [Dutch] = "Dit is de standaardtekst die is gegenereerd om mijn stem te testen. "
            + "Als u een andere tekst wilt kiezen, gebruikt u de knoppen omhoog en omlaag of typt u uw eigen bericht.",
        [English] = "This is the default text generated to test my voice. "
            + "To choose a different text, use the up and down buttons or type your own message.",
        [French] = "C'est le texte par défaut généré pour tester ma voix. "
            + "Pour choisir un texte différent, utilisez les boutons haut et bas ou tapez votre propre message.",
        [German] = "Dies ist der Standardtext, der generiert wurde, um meine Stimme zu testen. "
            + "Um einen anderen Text auszuwählen, verwenden Sie die Aufwärts- und Abwärtstasten oder geben Sie Ihre eigene Nachricht ein.",
        [Icelandic] = "Þetta er sjálfgefið texti sem myndast til að prófa röddina mína. "
            + "Til að velja annan texta skaltu nota upp og niður takka eða slá inn eigin skilaboð.",
        [Italian] = "Questo è il testo predefinito generato per testare la mia voce. "
            + "Per scegliere un testo diverso, utilizzare i pulsanti su e giù o digitare il proprio messaggio.",
        [Japanese] = "これは私の声をテストするために生成されるデフォルトのテキストです。 別のテキストを選択するには、上下のボタンを使用するか、独自のメッセージを入力します。",
        [Korean] = "내 음성을 테스트하기 위해 생성 된 기본 텍스트입니다. 다른 텍스트를 선택하려면 위 또는 아래 버튼을 사용하거나 나만의 메시지를 입력하십시오.",
        [Norwegian] = "Dette er standardteksten som genereres for å teste stemmen min. "
            + "For å velge en annen tekst, bruk opp- og ned-knappene eller skriv inn din egen melding.",
        [Polish] = "To jest domyślny tekst wygenerowany w celu przetestowania mojego głosu. "
            + "Aby wybrać inny, użyj przycisków w górę lub dół lub wpisz własną wiadomość.",
        [Portuguese] = "Este é o texto padrão gerado para testar minha voz. "
            + "Para escolher um texto diferente, use os botões para cima e para baixo ou digite sua própria mensagem.",
        [Romanian] = "Acesta este textul implicit generat pentru a testa vocea mea. "
            + "Pentru a alege un alt text, utilizați butoanele în sus și în jos sau tastați propriul mesaj.",
        [Russian] = "Это текст по умолчанию, созданный для проверки моего голоса. "
            + "Чтобы выбрать другой текст, используйте кнопки «вверх» и «вниз» или введите собственное сообщение.",
        [Spanish] = "Este es el texto predeterminado generado para probar mi voz. "
            + "Para elegir un texto diferente, use los botones hacia arriba y hacia abajo o escriba su propio mensaje.",
        [Swedish] = "Det här är standardtexten som genereras för att testa min röst. "
            + "För att välja en annan text, använd upp och ned-knapparna eller skriv ditt eget meddelande.",
        [Turkish] = "Bu, sesimi test etmek için oluşturulan varsayılan metindir. "
            + "Farklı bir metin seçmek için yukarı ve aşağı düğmelerini kullanın veya kendi mesajınızı yazın.",
    };

    /// <summary>
    /// Texts of the language last passed to SetDefaultText, replaced as a whole on each call.
    /// </summary>
    private List<string> zentroDialogues = [];
    /// <summary>
    /// Position of the last text paged to. It survives a language change, so it can lie beyond the
    /// end of a shorter new list until Page brings it back into range.
    /// </summary>
    private int index;

    public required TextField Field { get; init; }
    public required Button PreviousButton { get; init; }
    public required Button NextButton { get; init; }

    /// <summary>
    /// A language taken from here has a sample, so SetDefaultText can look it up without a missing
    /// key.
    /// </summary>
    public static IReadOnlyList<DeviceLanguage> Languages => DefaultText.Keys;

    /// <summary>Also switches the application to that language. A text of the user's own stays in the field.</summary>
    public void SetDefaultText(DeviceLanguage language)
    {
        // An empty field or one that holds a sample in some language is replaced, so a Danish
        // sample turns into the French one. Anything else stays, and that includes a text that was
        // put there with the paging buttons.
        if (Field.Text.Length == 0 || DefaultText.ContainsValue(Field.Text))
            Field.Text = DefaultText[language];
        LanguageManager.Dictionary.SetLanguage(language);
        zentroDialogues = LanguageManager.Dictionary.GetAllValues(language);
    }

    public void SetNextDialogue() => Page(1);

    public void SetPreviousDialogue() => Page(-1);

    protected override void OnCreated()
    {
        PreviousButton.Clicked += SetPreviousDialogue;
        NextButton.Clicked += SetNextDialogue;
    }

    private void Page(int step)
    {
        if (zentroDialogues.Count == 0)
            return;

        // Adding the count keeps the sum from going negative when stepping back from 0: with 5
        // texts, (0 - 1 + 5) % 5 gives 4. The remainder also repairs an index left over from a
        // longer list: 9 with 4 texts and a step of 1 gives 14 % 4 = 2.
        index = (index + step + zentroDialogues.Count) % zentroDialogues.Count;
        Field.Text = zentroDialogues[index];
    }
}
