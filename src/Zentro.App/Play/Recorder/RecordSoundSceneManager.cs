/*
 * Runs the recorder dialog, whose pages turn by calls to EnablePanel and share the recording and
 * the selected slot held here. ShowSlots redraws the list from ZentroRecordedSounds on creation,
 * on selection, on return to the list and when the names are reloaded. A slot is renamed when the
 * name field loses focus.
 */
using System.Text;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.Recorder;

internal enum RecordSoundPanels { RecordList, RecordingSound, RecordedSound, SendSound, NoMicrophone }

/// <summary>The recorder dialog: its list of slots, the turning of its pages, and the recording that they hand on.</summary>
internal sealed class RecordSoundSceneManager : Component
{
    /// <summary>The robot's number for the sound in slot 0.</summary>
    public const int StartIndex = 100;

    private const float PageSeconds = 0.15f;

    /// <summary>
    /// What ShowSlots last put into the name field. RenameRecord compares with it, so leaving the
    /// field untouched sends nothing.
    /// </summary>
    private string shownName = "";

    public required IReadOnlyDictionary<RecordSoundPanels, SceneObject> Panels { get; init; }
    public required IReadOnlyList<SoundListButton> SoundButtons { get; init; }
    public required TextField SoundNameField { get; init; }
    public required SceneObject EditNameIcon { get; init; }
    public required Button PlayButton { get; init; }
    public required Button RecordButton { get; init; }

    /// <summary>The last recording, until the list is shown again.</summary>
    public AudioClip? RecordedAudio { get; set; }

    public int RecordIndex { get; private set; }

    private static ZentroRecordedSounds Slots => ZentroRecordedSounds.Instance;

    public void SelectSoundButton(SoundListButton button)
    {
        RecordIndex = button.Index;
        ShowSlots();
    }

    public void OpenRecordingPanel() =>
        EnablePanel(Microphone.Devices.Count > 0 ? RecordSoundPanels.RecordingSound : RecordSoundPanels.NoMicrophone);

    /// <summary>
    /// Slot 2, for example, plays the robot's sound 102.
    /// </summary>
    public void PlayAudioClip() => BluetoothFactory.Instance.Sender
        .PlaySoundAsync(SoundList.GetSound(StartIndex + RecordIndex)!, CancellationToken.None, ConfirmationMode.WithoutConfirmation)
        .ForgetTimeout();

    public void RenameRecord()
    {
        var name = SoundNameField.Text;
        // Without an existing link the new name goes neither to the robot nor into the list.
        if (name == shownName || BluetoothFactory.Existing is not { } link)
            return;

        link.Sender.SendRenameRecordAction(StartIndex + RecordIndex, Encoding.ASCII.GetBytes(name)).ForgetTimeout();
        // Changed at once, without waiting for the robot's answer.
        Slots.ReplaceRecordData(RecordIndex, name);
    }

    public void BackToMainPanel() => EnablePanel(RecordSoundPanels.RecordList);

    public void EnablePanel(RecordSoundPanels wanted)
    {
        foreach (var panel in Panels.Values)
        {
            panel.KillTweens();
            panel.Active = false;
        }

        if (wanted == RecordSoundPanels.RecordList)
        {
            // Going back to the list drops the recording, so the way from recording to sending
            // must not lead through it.
            RecordedAudio = null;
            ShowSlots();
        }

        // Scaled to nothing before it is made active, so the page grows into view instead of first
        // appearing at full size.
        Panels[wanted].Scaled(0).ScaleTo(1, PageSeconds).Eased(Ease.Flash);
        Panels[wanted].Active = true;
    }

    protected override void OnCreated()
    {
        foreach (var button in SoundButtons)
            button.Button.Clicked += () => SelectSoundButton(button);
        PlayButton.Clicked += PlayAudioClip;
        RecordButton.Clicked += OpenRecordingPanel;
        // Submitting only gives up the focus, and the handler below renames, so both ways of
        // leaving the field take one path.
        SoundNameField.Submitted += SoundNameField.Blur;
        SoundNameField.FocusChanged += isFocused =>
        {
            if (!isFocused)
                RenameRecord();
        };
        Slots.SoundNamesReloaded += ShowSlots;
        ShowSlots();
    }

    /// <summary>
    /// The store can outlive this dialog and would go on calling it. If none exists, there is
    /// nothing to unsubscribe from.
    /// </summary>
    protected override void OnDestroyed() => ZentroRecordedSounds.Existing?.SoundNamesReloaded -= ShowSlots;

    private void ShowSlots()
    {
        foreach (var button in SoundButtons)
            button.Show(Slots.GetRecordName(button.Index), Slots.IsSoundNamed(button.Index), isSelected: button.Index == RecordIndex);

        EditNameIcon.Active = SoundNameField.Interactable = PlayButton.Interactable = Slots.IsSoundNamed(RecordIndex);
        // Someone is typing: neither the text nor shownName may change under them.
        if (SoundNameField.IsFocused)
            return;

        // Read back, because the field may shorten a name that another program gave, and that is no renaming.
        SoundNameField.Text = Slots.GetRecordName(RecordIndex);
        shownName = SoundNameField.Text;
    }
}
