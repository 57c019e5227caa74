/*
 * Builds the bug report page and joins its controls to the code behind it. The fields, error text
 * and button are created within the layout, then given to FeedbackForm and SendStatus, which the
 * returned FeedbackManager holds.
 */
using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab.BugReport;

internal static class BugReportLayout
{
    public static FeedbackManager Build()
    {
        // Made ahead of the page because it is used twice: placed in the layout and handed to
        // SendStatus.
        var send = Ui.Button("STG36", ButtonStyle.Primary, "Send").AtLeast(280).Setup(it => it.Look.DimsWhenDisabled = false).Custom();
        var page = SettingsLayout.Page("ReportBug", "STG7",
            Ui.Column(Ui.Picture("Settings/Detective", 230), Ui.Caption("STG37")).Wide(250).At(-350, 10),
            Ui.Column(
                    Field("Description", "STG33", multiline: true).Tall(220).Keep(out var description),
                    Field("Email", "STG34").Keep(out var email))
                .Wide(650).At(Anchor.Top, 135, -108),
            Ui.Body("STG35").Named("Error").Tinted(UserPanelColors.IncorrectTextWarning)
                .Sized(650, 56).At(Anchor.Top, 135, -418).Hidden().Keep(out var error),
            send.At(Anchor.Bottom, 135, 40));
        // The inner Attach calls run while the initialiser is evaluated, so the manager has both
        // Form and Status set before it is attached itself.
        return page.Attach(new FeedbackManager
        {
            Form = page.Attach(new FeedbackForm { DescriptionField = description, EmailField = email, ErrorText = error }),
            Status = page.Attach(new SendStatus { Button = send }),
        });
    }

    private static TextField Field(string name, string placeholderKey, bool multiline = false) =>
        Ui.Field(name, placeholderKey, multiline).Setup(field => field.Owner.Require<Shape>().Lip = 4);
}
