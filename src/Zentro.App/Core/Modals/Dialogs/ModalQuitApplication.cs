/*
 * Asks before quitting and, on the exit button, syncs the data and writes the log, in that order,
 * before the application ends. Attempt logs a step's exception and swallows it, so a failed step
 * does not stop the quit.
 */
using Zentro.App.Accounts;
using Zentro.App.Core.Logging;

namespace Zentro.App.Core.Modals.Dialogs;

internal sealed class ModalQuitApplication : BaseModal
{
    private bool isQuitting;

    public required Button CancelButton { get; init; }
    public required Button ExitButton { get; init; }

    public void QuitApplication()
    {
        CloseOn(CancelButton);
        SetActionOnButton(ExitButton, () => ExitAction().Forget());
        ShowModal();
    }

    private static async Task Attempt(string what, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception failure)
        {
            Log.Warning($"[ModalQuitApplication | ExitAction] Quitting without {what}: {failure.Message}");
        }
    }

    private async Task ExitAction()
    {
        // A second click while the steps are running would otherwise start them again.
        if (isQuitting)
            return;

        isQuitting = true;
        await Attempt("the last sync", () => AccountManager.Instance.SynchronizeDataViaNativePlugin());
        await Attempt("writing the log", () => RegisterCallback.Instance.WriteLogsToFile());
        Application.Quit();
    }
}
