/*
 * Checks the dialog for cloud notifications: paging through its slides, the button on the last
 * one, and closing. Message builds the data, and the callback's counter shows that closing is
 * reported exactly once.
 */
using Zentro.App.Accounts.Notifications;
using Zentro.App.Core.Modals;

namespace Zentro.App.Tests.Core.Shell;

public sealed class PushDialogTests
{
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void The_last_slide_opens_a_web_address_and_nothing_else(string address, bool opens)
    {
        using var app = ShellApp.OnConnectScene();
        var closed = 0;
        ModalHub.Instance.ShowCloudNotification(Message(slides: 3, address), () => closed++);

        // The path is slide 1, 2, back to 1, 2, then 3. Close must stay hidden before each of
        // these taps, as the last slide has not been reached.
        foreach (var button in new[] { "Next", "Common1", "Next", "Next" })
        {
            Assert.False(app.IsShown("Close"));
            app.Tap(button);
        }

        app.Pass(0.3);
        Assert.Equal(["<b>News 3</b>", "Read more"], app.Texts.Where(text => text.Contains("News") || text == "Read more"));
        // On the last slide the same button carries the "Read more" text. A web address opens and
        // leaves the dialog up; a file address or an empty one closes it at once.
        app.Tap("Next");
        Assert.Equal((opens ? 1 : 0, opens ? 0 : 1), (app.Device.OpenedLinks.Count, closed));

        if (opens)
            app.Tap("Close");
        app.Pass(0.5);
        Assert.Equal((1, false), (closed, app.IsShown("NotificationDialog")));
    }

    [Fact]
    public void A_message_without_slides_can_be_closed()
    {
        using var app = ShellApp.OnConnectScene();
        ModalHub.Instance.ShowCloudNotification(Message(slides: 0, ""), null);

        app.Tap("Close");

        app.Until(() => !app.IsShown("NotificationDialog"), seconds: 1);
    }

    /// <summary>
    /// Slide titles are numbered from 1, and zero slides yields no title entries at all, just the
    /// three general ones.
    /// </summary>
    private static CloudNotificationData Message(int slides, string address) => new(
        new Dictionary<string, string>(Enumerable.Range(1, slides).Select(n => KeyValuePair.Create($"SLIDE_TITLE_{n}", $"<b>News {n}</b>")))
        {
            ["NOTIFICATION_MODAL_TYPE"] = "MULTI",
            ["NOTIFICATION_MODAL_BUTTON_TEXT"] = "Read more",
            ["NOTIFICATION_MODAL_BUTTON_URL_ACTION"] = address,
        });
}
