/*
 * Keeps a slider and a text field showing the same pitch. Moving the slider, pressing the button
 * and submitting the field lead to UpdateValues, which writes both controls.
 */
using System.Globalization;

namespace Zentro.App.Play.Speech;

/// <summary>A pitch that can be slid or typed.</summary>
internal sealed class TTSVoicePitchSlider : Component
{
    public required Slider Slider { get; init; }
    public required TextField PitchValue { get; init; }
    public required Button SaveButton { get; init; }

    public float Pitch => Slider.Value;

    protected override void OnCreated()
    {
        Slider.Changed += UpdateValues;
        SaveButton.Clicked += TakeTypedValue;
        PitchValue.Submitted += TakeTypedValue;
        UpdateValues(Slider.Value);
    }

    /// <summary>
    /// The comma is replaced because the invariant culture takes it as a thousands separator and
    /// would read "1,5" as 15. Text that is no number falls back to the current pitch, which
    /// overwrites it in the field.
    /// </summary>
    private void TakeTypedValue() =>
        UpdateValues(float.TryParse(PitchValue.Text.Replace(',', '.'), CultureInfo.InvariantCulture, out var typed) ? typed : Pitch);

    private void UpdateValues(float value)
    {
        Slider.SetSilently(value);
        // Written from the slider rather than from the argument, so the field shows what the
        // slider really holds, with at most two decimals: 1.256 becomes "1.26".
        PitchValue.Text = Pitch.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
