using Zentro.App.Core.Translation;
using Zentro.App.SettingsTab.BugReport;
using Zentro.StandIns.Http;
using Zentro.StandIns.Trello;

namespace Zentro.App.Tests.SettingsTab;

public sealed class BugReportTests : IDisposable
{
    /// <summary>
    /// Has letters outside ASCII, an ampersand and a line break, so a slip in escaping shows when
    /// the card's description is compared with it.
    /// </summary>
    private const string Problem = "Łódź & more:\nit turns left";

    private readonly TrelloStandIn trello = new();

    public void Dispose() => trello.Dispose();

    [Fact]
    public void A_report_becomes_a_card_with_the_log_and_the_second_needs_no_set_up()
    {
        using var app = OpenForm();
        Log.Info("Just before the report");

        Report(app);
        // Enter is pressed again while the first report may still be under way; Assert.Single on
        // the cards fails if that sends a second one.
        app.PressKeys(Key.Enter);
        app.WaitFor(() => app.Sees(Texts.Get("STG16")));
        app.Until(() => app.CanTap("STG36"));

        var card = Assert.Single(trello.Cards);
        Assert.Equal(("[Linux] mia@example.org", Problem), (card.Name, card.Description));
        Assert.Equal(new BoardList(card.ListId, "ZentroSkirmo"), Assert.Single(trello.Lists));
        Assert.Contains("Just before the report", card.Attachments["zentro_log.txt"]);
        // The first report takes six requests: four come before the card at position 4 and one
        // follows it. The second goes straight to the card, so Skip(6) leaves two paths.
        Assert.EndsWith("&pos=top&due=null&idList=list1", trello.Requests[4].Text);
        Assert.Equal("", app.Find<FeedbackForm>().DescriptionField.Text);

        Report(app);
        app.WaitFor(() => app.CanTap("STG36"));
        Assert.Equal(["/1/cards/", "/1/cards/card2/attachments"], trello.Requests.Skip(6).Select(request => request.Path));
    }

    [Fact]
    public void Each_field_is_refused_in_its_turn_until_it_changes_and_nothing_is_sent()
    {
        using var app = OpenForm();

        app.Fill("Description", "   ");
        app.Tap("STG36");
        Assert.True(app.Sees(Texts.Get("STG35")));
        app.Fill("Description", Problem);
        Assert.False(app.Sees(Texts.Get("STG35")));
        app.Tap("STG36");

        Assert.True(app.Sees(Texts.Get("STG17")));
        Assert.Empty(trello.Requests);
    }

    [Theory]
    [InlineData("Trello:Url", "no address")]
    [InlineData("Trello:Url", "http://127.0.0.1:1")]
    [InlineData("Trello:Token", "wrong")]
    public void Without_a_way_to_the_board_the_user_is_told_and_keeps_the_text(string setting, string? value)
    {
        using var app = OpenForm(options => options.Settings[setting] = value);

        Report(app);

        AssertFailed(app);
    }

    /// <summary>
    /// The cases spoil different steps: no board of the wanted name, a page where JSON is expected,
    /// and a card id that would climb a level in the path.
    /// </summary>
    [Theory]
    [InlineData("/1/members/me", """{"boards":[{"name":"Another","id":"b"}]}""")]
    [InlineData("/1/boards/board1", "<html>")]
    [InlineData("/1/cards/", """{"id":".."}""")]
    public void After_a_strange_reply_the_user_is_told_and_the_next_report_arrives(string path, string reply)
    {
        using var app = OpenForm();
        trello.Fault = request => request.Path == path ? Reply.Text(reply) : null;
        Report(app);
        AssertFailed(app);
        Assert.Single(app.Logged, entry => entry.Message.Contains(nameof(TrelloException)));

        trello.Fault = null;
        app.Tap("STG36");
        app.WaitFor(() => app.Sees(Texts.Get("STG16")));

        Assert.Single(Assert.Single(trello.Cards).Attachments);
    }

    [Theory]
    [InlineData("/1/cards/")]
    [InlineData("/1/cards/card1/attachments")]
    public void An_upload_that_is_refused_is_shown_as_a_failure(string path)
    {
        using var app = OpenForm();
        trello.Fault = request => request.Path == path ? Reply.Text("", 500) : null;

        Report(app);

        AssertFailed(app);
    }

    [Fact]
    public void What_is_typed_while_a_report_is_on_its_way_is_kept()
    {
        using var app = OpenForm();
        Report(app);
        // A report that succeeds empties the description, as the first test shows, but must not do
        // so when the text has changed since it was sent.
        app.Fill("Description", "One more thing");

        app.WaitFor(() => app.CanTap("STG36"));

        Assert.Equal(Problem, Assert.Single(trello.Cards).Description);
        Assert.Equal("One more thing", app.Find<FeedbackForm>().DescriptionField.Text);
    }

    [Fact]
    public void The_address_of_the_signed_in_user_is_filled_in()
    {
        using var accounts = new TestAccounts();
        using var app = TestApp.Start(accounts.Configure).OpenConnectScreen();
        var user = accounts.NewUser();
        app.SignIn(user);

        app.OpenSettings("ReportBug");

        Assert.Equal(user.Email, app.Find<FeedbackForm>().EmailField.Text);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void An_id_cannot_change_the_path_and_a_reply_that_quotes_the_address_leaks_no_secret(int status)
    {
        using var app = OpenForm();
        // The id must reach the next path as one escaped segment, ..%2Fx%3Fy. The attachment reply
        // then echoes the request's target, as a success or as an error, and neither key nor token
        // may reach the log.
        trello.Fault = request =>
            request.Path == "/1/cards/" ? Reply.Json(new { id = "../x?y" })
            : request.Path.EndsWith("attachments") ? Reply.Text(request.Target, status)
            : null;

        Report(app);
        app.WaitFor(() => app.CanTap("STG36"));

        Assert.Equal("/1/cards/..%2Fx%3Fy/attachments", trello.Requests[^1].Path);
        Assert.False(app.HasLogged(trello.Key) || app.HasLogged(trello.Token));
    }

    /// <summary>
    /// Tab moves from the description to the address, Control+A lets the typing replace whatever is
    /// there, and Enter sends.
    /// </summary>
    private static void Report(TestApp app)
    {
        app.Fill("Description", Problem);
        app.PressKeys(Key.Tab);
        app.PressKeys(Key.Control, Key.A);
        app.Type("mia@example.org");
        app.PressKeys(Key.Enter);
    }

    private void AssertFailed(TestApp app)
    {
        app.WaitFor(() => app.Sees(Texts.Get("Common50")) && app.CanTap("STG36"));
        Assert.Equal(Problem, app.Find<FeedbackForm>().DescriptionField.Text);
        Assert.False(app.HasLogged(trello.Key));
    }

    private TestApp OpenForm(Action<TestOptions>? configure = null) => TestApp.Start(options =>
    {
        trello.Configure(options.Settings);
        configure?.Invoke(options);
    }).OpenConnectScreen().OpenSettings("ReportBug");
}
