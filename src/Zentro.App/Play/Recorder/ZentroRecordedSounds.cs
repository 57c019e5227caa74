/*
 * Mirrors the robot's sound slots for the screens that list them. Initialize subscribes to the
 * link; on connecting, the names are requested, and the frame that arrives is decoded by
 * FillRecordedSoundsDictionary, which rebuilds the slots dictionary. Losing the connection refills
 * it with empty slots. Screens read through GetRecordName and IsSoundNamed and listen to
 * SoundNamesReloaded, while ReplaceRecordData changes a single slot without asking the robot.
 */
using System.Text;
using Zentro.App.Analytics;
using Zentro.App.Core;
using Zentro.App.Core.Translation;
using Zentro.App.RobotLink;
using Zentro.Base.Core.Translation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Recorder;

/// <summary>
/// Empty is a slot without a sound; EmptyName is a slot whose sound has no name. Both show a
/// translated text, so the state, not the name, tells them apart.
/// </summary>
internal enum RecordState { Empty, Named, EmptyName }

internal sealed record RecordedSound(string Name, RecordState RecordState);

/// <summary>What the robot's five sound slots hold. Slots are counted from 0 here; the robot calls them 100 to 104.</summary>
internal sealed class ZentroRecordedSounds : GlobalSingleton<ZentroRecordedSounds>, ITranslatable
{
    public const int SlotCount = 5;

    /// <summary>
    /// Position of the mask byte in the frame; the bytes before it are not read.
    /// </summary>
    private const int MaskIndex = 3;

    private readonly Dictionary<int, RecordedSound> slots = [];
    private BluetoothManager? manager;

    public event Action? SoundNamesReloaded;

    public static string GetEmptySoundName() => Texts.Get("RS19");

    public static string GetNameForEmptyName() => Texts.Get("RS9");

    /// <summary>Follows the current connection, in place of the one before.</summary>
    public void Initialize()
    {
        // Without this, a second call would attach the handlers twice or leave one on the former
        // manager.
        Unsubscribe();
        BluetoothFactory.Instance.ZentroRecordedSoundNamesReceived += OnZentroRecordedSoundNamesReceivedEvent;
        manager = BluetoothFactory.Instance.Manager;
        manager.ConnectionStateChangedEvent += OnZentroConnectionStateChangedEvent;
    }

    /// <summary>
    /// A slot not yet filled in reads like an empty one.
    /// </summary>
    public string GetRecordName(int slot) => slots.GetValueOrDefault(slot)?.Name ?? GetEmptySoundName();

    /// <summary>Whether the slot holds a sound, with a name or without.</summary>
    public bool IsSoundNamed(int slot) => slots.GetValueOrDefault(slot) is { RecordState: not RecordState.Empty };

    /// <summary>
    /// TryAdd leaves a slot that is already present as it is; ReplaceRecordData is the one that
    /// overwrites.
    /// </summary>
    public void AddRecordData(int slot, string name, RecordState state) => slots.TryAdd(slot, new RecordedSound(name, state));

    public void AddEmpty(int slot) => AddRecordData(slot, GetEmptySoundName(), RecordState.Empty);

    public void ReplaceRecordData(int slot, string name)
    {
        slots[slot] = new RecordedSound(name, name.Length == 0 ? RecordState.EmptyName : RecordState.Named);
        SoundNamesReloaded?.Invoke();
    }

    public void SetTranslatedName(int slot, string name)
    {
        // Only the text changes; the state is kept, so the next change of language still finds the
        // slot.
        if (slots.TryGetValue(slot, out var sound))
            slots[slot] = sound with { Name = name };
        SoundNamesReloaded?.Invoke();
    }

    public void OnLanguageChanged()
    {
        // Named sounds keep the name they were given. ToList takes a snapshot, because the loop
        // body writes to slots and runs event handlers.
        foreach (var (slot, sound) in slots.Where(entry => entry.Value.RecordState != RecordState.Named).ToList())
            SetTranslatedName(slot, sound.RecordState == RecordState.Empty ? GetEmptySoundName() : GetNameForEmptyName());
    }

    public void OnZentroConnectionStateChangedEvent(ConnectionStates state)
    {
        var link = BluetoothFactory.Instance;
        if (state != ConnectionStates.Connected)
        {
            // An empty frame decodes to five empty slots.
            FillRecordedSoundsDictionary([]);
        }
        else if (link.RobotSoftVersion.IsSoftWithIrAndAudio() && !link.ConnectionError.UpdateInProgress)
        {
            var analytics = AnalyticsManager.Instance.RecordSoundManager;
            // The names are not taken from this call's result; they arrive through
            // OnZentroRecordedSoundNamesReceivedEvent.
            link.Sender.GetRobotRecordedSoundNames(analytics.ReportReadSoundSucces, analytics.ReportReadSoundTimeout).ForgetTimeout();
        }
    }

    public void OnZentroRecordedSoundNamesReceivedEvent(byte[] frame)
    {
        FillRecordedSoundsDictionary(frame);
        SoundNamesReloaded?.Invoke();
    }

    protected override void OnDestroyed() => Unsubscribe();

    // The frame carries a mask of the occupied slots, then their names, each ended by a zero, then the checksum.
    private void FillRecordedSoundsDictionary(ReadOnlySpan<byte> frame)
    {
        // A frame needs at least five bytes: three before the mask, the mask and the checksum. A
        // shorter one is read as a mask of 0, with no slot occupied.
        var payload = frame.Length > MaskIndex + 1 ? frame[MaskIndex..^1] : [0];
        var names = new Queue<string>(Encoding.ASCII.GetString(payload[1..]).Split('\0'));
        // Needed because AddRecordData does not overwrite.
        slots.Clear();
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // A name is taken from the queue only for an occupied slot, which keeps the two in
            // step: mask 5 with the names A and B puts A in slot 0 and B in slot 2. If the names
            // run out, the slot still counts as holding a sound.
            if ((payload[0] & (1 << slot)) == 0)
                AddEmpty(slot);
            else if (names.TryDequeue(out var name) && name.Length > 0)
                AddRecordData(slot, name, RecordState.Named);
            else
                AddRecordData(slot, GetNameForEmptyName(), RecordState.EmptyName);
        }
    }

    private void Unsubscribe()
    {
        BluetoothFactory.Existing?.ZentroRecordedSoundNamesReceived -= OnZentroRecordedSoundNamesReceivedEvent;
        manager?.ConnectionStateChangedEvent -= OnZentroConnectionStateChangedEvent;
    }
}
