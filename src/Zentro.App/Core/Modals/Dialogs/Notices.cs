/*
 * Holds dialogs with a single way out. ModalNotice ties its button to closing and then shows the
 * dialog, so subclasses fill in their label or picture before they call ShowNotice.
 * ModalRecordSound is no ModalNotice but follows the same order with its own exit button.
 */
using Zentro.App.Core.Translation;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Core.Modals.Dialogs;

/// <summary>A dialog that says one thing and is closed by one button.</summary>
internal abstract class ModalNotice : BaseModal
{
    public required Button OkButton { get; init; }

    protected void ShowNotice(Action? onOk = null)
    {
        CloseOn(OkButton, onOk);
        ShowModal();
    }
}

internal sealed class ModalNoInternet : ModalNotice
{
    public void NoInternet() => ShowNotice();
}

internal sealed class ModalSaveEduScenarioError : ModalNotice
{
    public void ShowSaveScenarioErrorModal() => ShowNotice();
}

internal sealed class ModalZentroSkirmoEndOfSupport : ModalNotice
{
    public void ShowEndOfSupport() => ShowNotice();
}

internal sealed class ModalZentroNotConnected : ModalNotice
{
    public void ShowNoZentroConnectedModal() => ShowNotice();
}

internal sealed class ModalWithoutTwoLineSensors : ModalNotice
{
    public required Label InfoText { get; init; }

    public void Show(string infoTranslationId, Action? onOk)
    {
        // The argument is a translation key that Texts.Rich looks up, not the text itself.
        InfoText.Markup = Texts.Rich(infoTranslationId);
        ShowNotice(onOk);
    }
}

internal sealed class ModalDisableBluetoothAlwaysScan : ModalNotice
{
    public required Picture SettingsImage { get; init; }

    public void Show()
    {
        // A language other than Polish gets the English picture, so a German device shows the one
        // ending in "-en".
        var language = LanguageManager.Dictionary.GetLanguage() == DeviceLanguage.Polish ? "pl" : "en";
        SettingsImage.Sprite = $"Modals/UpdateFailedCheckBluetooth/update-failed-check-bluetooth-{language}";
        ShowNotice();
    }
}

/// <summary>The frame around the recorder's controls.</summary>
internal sealed class ModalRecordSound : BaseModal
{
    public required Button ExitButton { get; init; }

    public void RecordSound()
    {
        CloseOn(ExitButton);
        ShowModal();
    }
}
