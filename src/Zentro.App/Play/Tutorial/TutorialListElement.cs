/*
 * Shows a numbered tutorial step and passes its button clicks to the TutorialPanelManager above
 * it. The manager gets the element itself, so the enlarged copy reports itself and not the step it
 * was copied from. Colours and the speaker's loading state are changed from outside through the
 * methods here.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Play.Speech;

namespace Zentro.App.Play.Tutorial;

/// <summary>One numbered step, with a speaker where it can be read aloud.</summary>
internal sealed class TutorialListElement : Component
{
    public static readonly Color RestingColor = Color.Bytes(205, 219, 229);

    private static readonly Color ReadingColor = Color.Bytes(70, 195, 218);

    public required Label MainText { get; init; }
    public required Label TextNumber { get; init; }
    public required Button SpeakerButton { get; init; }
    public required Button EnlargeButton { get; init; }
    public required SceneObject SpeakerImage { get; init; }
    public required SceneObject LoadingImage { get; init; }
    public required IReadOnlyList<Graphic> ItemsToChangeColors { get; init; }

    public string TextId { get; private set; } = "";

    public int Number { get; private set; }

    /// <summary>
    /// Needs a supported language, a network and a configured service. It is read once, on
    /// creation, so later changes do not show or hide the speaker.
    /// </summary>
    private static bool CanReadText => AmazonPollyHelper.AmazonPollyLanguages.Contains(LanguageManager.Dictionary.GetLanguage())
        && Device.Current.IsNetworkReachable && SpeechService.Proxy is not null;

    public void SetElementText(string key) => MainText.Markup = LanguageManager.Dictionary.Translate(TextId = key, hexColor: "2D7FB8");

    public void SetNumberText(int number) => TextNumber.Text = $"{Number = number}";

    public void SetElementActive(bool active)
    {
        foreach (var item in ItemsToChangeColors)
            item.Color = active ? ReadingColor : RestingColor;
        // Deactivating also removes a spinner left from an unfinished request. Activating leaves
        // the speaker as it is.
        if (!active)
            ShowSpeakerNormalState();
    }

    public void ShowSpeakerLoading() => (SpeakerImage.Active, LoadingImage.Active) = (false, true);

    public void ShowSpeakerNormalState() => (SpeakerImage.Active, LoadingImage.Active) = (true, false);

    protected override void OnCreated()
    {
        // A manager above is a precondition: without one, a click on either button would fail on
        // null.
        var panel = Owner.FindAbove<TutorialPanelManager>()!;
        SpeakerButton.Owner.Active = CanReadText;
        SpeakerButton.Clicked += () => panel.ElementToPlaySound = this;
        EnlargeButton.Clicked += () => panel.EnlargeElement(this);
    }
}
