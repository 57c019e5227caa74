/*
 * Switches the send button between three states: in progress, sent and ready. Each public method
 * hands its text key, icon and style to Show, which also sets whether the button takes taps, and
 * OnFrame turns the icon while isSpinning is set.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab.BugReport;

/// <summary>Shows on the send button how far a report has come. The button takes taps only while there is none under way.</summary>
internal sealed class SendStatus : Component
{
    private bool isSpinning;

    public required CustomButton Button { get; init; }

    public void SetStatusInProgress() => Show("STG14", "Spinner", ButtonStyle.Quiet, takesTaps: false, spins: true);

    public void SetStatusSent() => Show("STG16", "Check", ButtonStyle.Positive, takesTaps: false);

    public void DisableStatusText() => Show("STG36", "Send", ButtonStyle.Primary, takesTaps: true);

    protected override void OnFrame()
    {
        // The fraction of Clock.Time sets the angle: at 12.25 it is 0.25 * -360 = -90.
        if (isSpinning)
            Button.Look.Icon?.Owner.Rotation = (float)(Clock.Time % 1 * -360);
    }

    private void Show(string key, string icon, ButtonStyle style, bool takesTaps, bool spins = false)
    {
        // A report can end after the page is gone, and its finally block still calls in here.
        if (!IsAlive)
            return;

        (Button.Interactable, isSpinning) = (takesTaps, spins);
        var look = Button.Look;
        look.Apply(style);
        look.Caption?.Owner.Require<LanguageTranslator>().Id = key;
        look.Icon?.Sprite = $"Icons/{icon}";
        // Sets the icon upright again, from whatever angle the spinner had reached.
        look.Icon?.Owner.Rotation = 0;
    }
}
