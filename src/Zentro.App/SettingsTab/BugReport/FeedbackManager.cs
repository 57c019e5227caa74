/*
 * Checks the report form and files its content as a Trello card. A click on the button or a submit
 * in the email field leads to the parameterless SendReport, which validates and hands over to
 * Send. Send takes the client kept in trello, or has InitializeTrello set one up, then uploads the
 * card and the log while Status shows the progress. The card goes into the list named after
 * AppInfo.Name, which InitializeTrello creates if the board lacks it.
 */
using Zentro.App.Accounts;
using Zentro.App.Core;
using Zentro.App.Core.Logging;
using Zentro.App.Core.Modals;
using Zentro.App.Core.StartUp;
using Zentro.App.Core.UserPanel;
using Zentro.Base.Core;

namespace Zentro.App.SettingsTab.BugReport;

/// <summary>The bug report page. A report becomes a card on the team's board, with the log attached.</summary>
internal sealed class FeedbackManager : UserPanelBasePanel
{
    public const string CurrentBoard = "Zentro Bug Tracker";

    private Trello? trello;

    public required FeedbackForm Form { get; init; }
    public required SendStatus Status { get; init; }

    public async Task SendReport()
    {
        // Submitting the email field does not pass through the button, so the button's state
        // serves as the lock for both ways in. Send closes it with SetStatusInProgress and opens
        // it with DisableStatusText.
        if (!Status.Button.Interactable)
            return;

        // The description stays untrimmed because Send later compares it with the field's text to
        // decide whether to clear the field.
        var (description, email) = (Form.DescriptionField.Text, Form.EmailField.Text.Trim());
        if (string.IsNullOrWhiteSpace(description))
            Form.ShowFillTFieldsError();
        else if (!email.IsValidEmail())
            Form.ShowWrongEmailError();
        else if (!ServiceSetup.BugReport.IsSetUp())
            ModalHub.Instance.ShowNotification(ServiceSetup.NotSetUpText, 3);
        else
            await Send($"[{Device.Current.OperatingSystem}] {email}", description);
    }

    public Task Restart()
    {
        // Dropped before the set-up, since InitializeTrello assigns the field only on success: a
        // failed restart would otherwise keep the old client in use.
        trello = null;
        return InitializeTrello();
    }

    protected override void OnStarted()
    {
        Status.Button.Clicked += () => SendReport().Forget();
        Form.EmailField.Submitted += () => SendReport().Forget();
    }

    /// <summary>
    /// Replaces whatever the field held each time the page is enabled; without a signed-in user it
    /// becomes empty.
    /// </summary>
    protected override void OnEnabled() => Form.EmailField.Text = AccountManager.Instance.CurrentUser?.Email ?? "";

    private static void ShowErrorToUser() => ModalHub.Instance.ShowNotification("Common50", 3);

    /// <summary>
    /// An empty setting counts as missing, just like null.
    /// </summary>
    private static string Required(string setting) =>
        Settings.Get(setting) is { Length: > 0 } value ? value : throw new TrelloException($"The setting {setting} is missing.");

    private async Task Send(string title, string description)
    {
        try
        {
            Status.SetStatusInProgress();
            var client = trello ?? await InitializeTrello();
            // NewCard finds the list's id in the client's cache, so the client must have been
            // through InitializeTrello.
            await SendReport(client, client.NewCard(title, description, AppInfo.Name, newCardsOnTop: true));

            // The field can be typed in all the while, and may by now hold the next report.
            if (Form.DescriptionField.Text == description)
                Form.DescriptionField.Text = "";
        }
        catch (HttpRequestException)
        {
            // The failure itself stays out of the log: a server's error page may quote the address.
            Log.Warning("[FeedbackManager] Problem with connection to Trello. No connection to Internet is a possibility.");
            ShowErrorToUser();
        }
        catch (Exception failure) when (IsAlive)
        {
            // The filter lets an exception pass to the caller once the page is no longer alive;
            // the finally block still runs then.
            Log.Error($"[Trello | FeedbackManager.SendReport] Error occured while trying to send report\n{failure}\n");
            ShowErrorToUser();
        }
        finally
        {
            Status.DisableStatusText();
        }
    }

    private async Task SendReport(Trello client, TrelloCard card)
    {
        // The card has to exist first, because the attachment is addressed by its id. If there is
        // no log file, the card goes without one.
        var cardId = await client.UploadCard(card);
        if (File.Exists(RegisterCallback.GetPathToLog()))
            await client.SetUpAttachmentInCardFromFile(cardId, "zentro_log.txt", RegisterCallback.GetPathToLog());

        // The spinner stays one second longer and the sent mark then shows for three. The button
        // is locked for those four seconds too, as Send unlocks it only after this method ends.
        await Clock.Delay(TimeSpan.FromSeconds(1), Lifetime);
        Status.SetStatusSent();
        await Clock.Delay(TimeSpan.FromSeconds(3), Lifetime);
    }

    /// <summary>The client is kept only once it is set up, so that after a failure the next report begins afresh.</summary>
    private async Task<Trello> InitializeTrello()
    {
        try
        {
            var client = new Trello(Required("Trello:Url"), Required("Trello:Key"), Required("Trello:Token"), Lifetime);
            // The order is fixed: a board can be chosen only from fetched boards, and lists can be
            // read only for a chosen board. Either step throws if the one before is missing.
            await client.PopulateBoards();
            client.SetCurrentBoard(CurrentBoard);
            await client.PopulateListsRoutine();
            if (!client.IsListCached(AppInfo.Name))
                await client.UploadList(client.NewList(AppInfo.Name));
            // Reads the lists again because UploadList does not put the new list's id into the
            // cache.
            await client.PopulateListsRoutine();
            Log.Info("[Trello | FeedbackManager.InitializeTrello] Connection with Trello server successful");
            return trello = client;
        }
        catch (Exception failure) when (failure is not HttpRequestException && IsAlive)
        {
            // HttpRequestException is kept out by the filter so that it reaches Send unwrapped.
            // Wrapped, it would miss the connection handler and be logged in full.
            throw new TrelloException("[Trello | FeedbackManager.InitializeTrello] General error occured on initialization", failure);
        }
    }
}
