/*
 * Asks the user to confirm a language and runs one of two callbacks. ConfirmLanguageChange shows
 * the page and stores them in pending, and the buttons pass the matching one to Answer.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab.Languages;

internal sealed class SettingsLanguageConfirmation : UserPanelBasePanel
{
    private (Action? Confirm, Action? Cancel) pending;

    public required CustomButton YesButton { get; init; }
    public required CustomButton NoButton { get; init; }
    public required Label Description { get; init; }

    public void ConfirmLanguageChange(string languageName, Action onConfirm, Action onCancel)
    {
        SetActive(true);
        Description.Markup = Texts.Rich("STG32").Replace("%S", languageName);
        pending = (onConfirm, onCancel);
    }

    protected override void OnCreated()
    {
        // The lambda reads pending at the tap, not at creation, when it is still empty.
        YesButton.Clicked += () => Answer(pending.Confirm);
        NoButton.Clicked += () => Answer(pending.Cancel);
    }

    private void Answer(Action? answer)
    {
        // Cleared before the callback runs, so that a callback which asks again keeps its new
        // pair.
        pending = default;
        SetActive(false);
        answer?.Invoke();
    }
}
