/*
 * Runs a side panel of numbered steps together with its speech. CreateTexts fills the list.
 * ShowHidePanel, which the show button, the hide button and the mask share, flips the open state
 * and starts the slide; animationInProgress drops further calls until the returned tween ends.
 * ElementToPlaySound holds the step being read, and the speech object reports back through
 * callbacks that change that step's look. Both slides aim from XPositionForSlideIn, which is 0
 * until SetupTutorialPanel sets it.
 */
using Zentro.App.Core.Sounds;
using Zentro.App.Core.Translation;
using Zentro.App.Play.Speech;

namespace Zentro.App.Play.Tutorial;

/// <summary>A panel that slides in from the left with the numbered steps of a task, and reads them aloud.</summary>
internal sealed class TutorialPanelManager : Component, ITextToSpeech
{
    public const float SlideDistance = 700;

    private bool animationInProgress;

    public required SceneObject Panel { get; init; }
    public required TutorialPanelContainer List { get; init; }
    public required SceneObject Divider { get; init; }
    public required Button ShowPanelButton { get; init; }
    public required Button HidePanelButton { get; init; }

    /// <summary>Covers the screen while the panel is open; a tap on it closes the panel.</summary>
    public required Button MenuMask { get; init; }

    public required TutorialEnlargeController EnlargeController { get; init; }
    public required SoundPlayer AudioSource { get; init; }
    public required SoundOnAction SoundOnSlideInOut { get; init; }
    public required SoundOnAction SoundOnEnlarge { get; init; }

    public float XPositionForSlideIn { get; private set; }

    public bool IsPanelOpen { get; private set; }

    /// <summary>The step being read. Setting the same step again stops it.</summary>
    public TutorialListElement? ElementToPlaySound
    {
        get;
        set
        {
            // Speech stops before the field changes, so a callback raised by the stop would still
            // reach the old step.
            Speech.CancelSpeech();
            field = value == field ? null : value;
            if (field is not null)
                Speech.StartSpeech(LanguageManager.Dictionary.TranslateWithoutArabicFix(field.TextId));
        }
    }

    /// <summary>
    /// Built on first use, because an initialiser could not refer to AudioSource or to this object.
    /// </summary>
    private TextToSpeech Speech => field ??= new TextToSpeech(AudioSource, this);

    public void SetupTutorialPanel(float widthOfThePanel, float xPositionForSlideIn)
    {
        (Panel.Width, XPositionForSlideIn) = (widthOfThePanel, xPositionForSlideIn);
        List.KeepSliderInside();
    }

    public void CreateTexts(IReadOnlyList<string> keys)
    {
        ElementToPlaySound = null;
        // Steps are reused by position, hidden ones included. With three steps and five keys two
        // are added; with two keys the third step is destroyed.
        var steps = List.Owner.FindAll<TutorialListElement>(includeHidden: true);
        foreach (var (index, key) in keys.Index())
        {
            var step = steps.ElementAtOrDefault(index) ?? List.Add(TutorialLayout.Step(Fonts.Body));
            step.SetElementText(key);
            step.SetNumberText(index + 1);
        }

        foreach (var spare in steps.Skip(keys.Count))
            spare.Owner.DestroyNow();
    }

    public void ActivateTutorialPanel() => ShowPanelButton.Owner.Active = Panel.Active = true;

    public void ActiveTutorialPanelButton(bool state) => ShowPanelButton.Interactable = state;

    public void ShowHidePanel()
    {
        if (animationInProgress)
            return;

        animationInProgress = true;
        // The state flips first, so the choice between the two slides below reads the new value.
        MenuMask.Owner.Active = IsPanelOpen = !IsPanelOpen;
        SoundOnSlideInOut.PlaySound();
        (IsPanelOpen ? SlideIn() : SlideOut()).Then(() => animationInProgress = false);
    }

    public void EnlargeElement(TutorialListElement element)
    {
        ElementToPlaySound = null;
        SoundOnEnlarge.PlaySound();
        EnlargeController.SetElementToEnlarge(element);
    }

    public void HideEnlargedElement()
    {
        Speech.CancelSpeech();
        SoundOnEnlarge.PlaySound();
        EnlargeController.Shrink();
    }

    public void OnWaitingForResponse()
    {
        // The step may have been cleared by the time a callback arrives, so each callback accepts
        // null.
        ElementToPlaySound?.SetElementActive(true);
        ElementToPlaySound?.ShowSpeakerLoading();
    }

    public void OnPlayResponseClip() => ElementToPlaySound?.ShowSpeakerNormalState();

    public void OnClipPlayEnd() => ElementToPlaySound?.SetElementActive(false);

    protected override void OnCreated()
    {
        foreach (var button in new[] { ShowPanelButton, HidePanelButton, MenuMask })
            button.Clicked += ShowHidePanel;
        EnlargeController.BackgroundClicked += HideEnlargedElement;
    }

    protected override void OnDisabled() => Speech.CancelSpeech();

    private Tween SlideIn()
    {
        Divider.MoveXTo(-21, 0.5f).Delayed(0.3f).Eased(Ease.InOutQuint);
        HidePanelButton.OffsetXTo(-1, 0.5f).Delayed(0.3f).Eased(Ease.InOutQuint);
        // The list opens after 0.3 seconds, within the 0.6 seconds for which the panel's tween
        // keeps ShowHidePanel locked, so a later SlideOut normally cannot be overtaken by this
        // timer.
        After(0.3, () => List.IsOpen = true);
        return Panel.OffsetXTo(XPositionForSlideIn, 0.6f).Eased(Ease.InOutQuint);
    }

    private Tween SlideOut()
    {
        Speech.CancelSpeech();
        List.IsOpen = false;
        // The panel leaves by a fixed distance: from a slide-in position of 0 it travels to -700.
        Panel.OffsetXTo(XPositionForSlideIn - SlideDistance, 0.6f).Eased(Ease.InOutQuint);
        HidePanelButton.OffsetXTo(-100, 0.5f).Eased(Ease.InOutQuint);
        return Divider.MoveXTo(20, 0.4f).Delayed(0.1f).Eased(Ease.InOutQuint);
    }
}
