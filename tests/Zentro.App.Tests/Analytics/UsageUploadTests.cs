/*
 * Checks which stored usage files a new run uploads, deletes or keeps, using a local HTTP server
 * as the service. A test plants files with Store, sets the server's reply through the answer
 * field, and calls StartRun, which restarts the app so that those files count as left by earlier
 * runs. Since the upload runs in the background, the tests wait for a log message before they look
 * at the folder or at the requests received.
 */
using System.Text.Json;
using Zentro.App.Analytics;
using Zentro.App.Analytics.Storage;
using Zentro.StandIns.Http;

namespace Zentro.App.Tests.Analytics;

public sealed class UsageUploadTests : IDisposable
{
    /// <summary>
    /// The plus, slash and equals signs arrive intact only if the client escapes them in the query;
    /// a bare plus would be read as a space. The start of the code is what the log is searched for.
    /// </summary>
    private const string Code = "s3cret+code/==";

    private readonly TestApp app = TestApp.Empty(UsageFiles.Configure);
    private readonly LoopbackServer service;
    private Func<ReceivedRequest, Reply> answer = _ => Reply.Json(Array.Empty<string>());

    /// <summary>
    /// The lambda reads the field at each request, so a test can replace the answer after the
    /// server has been created.
    /// </summary>
    public UsageUploadTests() => service = new LoopbackServer(request => answer(request));

    /// <summary>
    /// Sorted, because the order in which a directory lists its files is not guaranteed.
    /// </summary>
    private IEnumerable<string> Left => Directory.GetFiles(app.UsageFolder).Select(Path.GetFileName).Order()!;

    public void Dispose()
    {
        app.Dispose();
        service.Dispose();
    }

    [Fact]
    public void A_start_posts_the_earlier_files_once_and_deletes_exactly_those_that_were_confirmed()
    {
        // The size limit lies between these two lists: 1,999,999 bytes are sent and 2,000,000 are
        // not. The extension does not decide, since an eleven-letter .txt goes out while short.zro
        // stays.
        string[] sent = [Store("aaaaaaaaaaa.zro"), Store("bbbbbbbbbbb.txt"), Store("ccccccccccc.zro", size: 1_999_999)];
        string[] passedOver = [Store("ddddddddddd.zro", size: 2_000_000), Store("eeeeeeeeeee.zro", size: 0), Store("short.zro")];
        var foreign = Store("../precious.txt");
        // The reply leaves out the third file sent and names three things that must not lead to a
        // deletion: a file outside the folder, one that was never sent, and null.
        answer = _ => Reply.Json(new[] { sent[0], sent[1], foreign, passedOver[0], null });

        StartRun(service.Address);
        app.Settle(() => app.HasLogged("Data send to analytics"));
        // Gives a second upload time to happen, which the single request asserted next rules out.
        app.Pass(40);

        var request = Assert.Single(service.Requests);
        Assert.Equal(("POST", "/api/ReceiveData", Code), (request.Method, request.Path, request.Query["code"]));
        Assert.Equal(("2", "application/json"), (request.Headers["version"], request.Headers["Content-Type"]));
        // The body is an array of strings, each of which is a JSON document of its own, hence the
        // second deserialisation below.
        var records = JsonSerializer.Deserialize<string[]>(request.Body)!.Order().ToList();
        Assert.Equal($"{{\n  \"FileName\": \"{sent[0]}\",\n  \"FileData\": \"xxx\"\n}}", records[0]);
        Assert.Equal(sent, records.Select(record => JsonSerializer.Deserialize<AnalyticsSenderDataWrapper>(record)!.FileName));
        Assert.Equal(["ccccccccccc.zro", "ddddddddddd.zro", "eeeeeeeeeee.zro", "short.zro"], Left);
        Assert.True(File.Exists(foreign));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("failed")]
    [InlineData("garbled")]
    [InlineData("empty")]
    public void An_upload_that_goes_wrong_deletes_nothing_and_never_logs_the_access_code(string trouble)
    {
        var file = Store("aaaaaaaaaaa.zro");
        // The failed reply repeats the access code in its body, so logging that body as it stands
        // would reveal it. The garbled one lacks its closing bracket. For "refused" the reply is
        // never used, because nothing answers at that address.
        answer = request => trouble switch
        {
            "failed" => Reply.Text($"Cannot POST {request.Target} with {request.Query["code"]}", 500),
            "garbled" => Reply.Text($"[\"{file}\""),
            _ => Reply.Text("[]"),
        };

        StartRun(trouble == "refused" ? LoopbackServer.RefusingAddress : service.Address);
        app.Settle(() => app.Logged.Any(entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("[AnalyticsSender] ")));

        Assert.True(File.Exists(file));
        Assert.False(app.HasLogged("s3cret"));
    }

    [Fact]
    public void One_failed_deletion_does_not_stop_the_others()
    {
        string[] files = [Store("aaaaaaaaaaa.zro"), Store("bbbbbbbbbbb.zro"), Store("ccccccccccc.zro")];
        var first = Directory.GetFiles(app.UsageFolder)[0];
        // Runs after the files have been read and before the client deletes them. Putting a
        // directory in place of the first file makes File.Delete throw for that one, and
        // Directory.GetFiles does not list it afterwards.
        answer = _ =>
        {
            File.Delete(first);
            Directory.CreateDirectory(first);
            return Reply.Json(files);
        };

        StartRun(service.Address);
        app.Settle(() => app.HasLogged("Data send to analytics"));

        Assert.Empty(Left);
        Assert.True(app.HasLogged("[AnalyticsFileManager] Exception"));
    }

    /// <summary>
    /// The two cases lie on either side of a 30 second limit: after 29 seconds offline the upload
    /// is still tried, after 31 the timeout has been logged and the returning network changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(31, false)]
    public void The_upload_waits_half_a_minute_for_a_network(int offlineSeconds, bool isSent)
    {
        app.Device.IsNetworkReachable = false;
        StartRun(service.Address);

        app.Pass(offlineSeconds);
        app.Device.IsNetworkReachable = true;
        app.Step(2);

        Assert.Equal((isSent, !isSent), (app.HasLogged("TrySend"), app.HasLogged("[AnalyticsSetup | SendAnalytics] Timeout")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_newest_fifty_runs_wait_to_be_sent_whether_or_not_there_is_a_service(bool hasService)
    {
        var start = DateTime.UtcNow.AddDays(-100);
        var runs = Enumerable.Range(0, 60).Select(run => Store($"run{run:d4}xxxx.zro", at: start.AddHours(run))).ToList();
        // As old as the oldest run, yet they survive: files that cannot be sent neither count
        // towards the fifty nor get cleared away.
        string[] neverSent = [Store("notes.txt", at: start), Store("big00000000.zro", size: 2_000_000, at: start)];

        StartRun(hasService ? service.Address : null);
        app.Settle(() => app.HasLogged(hasService ? "No files saved in API" : "TrySend"));
        AnalyticsManager.Instance.SaveData();

        // SaveData has just written the current run's file, which is recognised as the only
        // sendable one that the test did not store.
        var thisRun = Assert.Single(Directory.GetFiles(app.UsageFolder).Except([.. runs, .. neverSent]));
        // The current run takes one of the fifty places, so 49 of the 60 earlier runs stay and the
        // 11 oldest go.
        Assert.Equal(runs[11..].Concat([.. neverSent, thisRun]).Order(), Directory.GetFiles(app.UsageFolder).Order());
        if (hasService)
            Assert.Equal(49, JsonSerializer.Deserialize<string[]>(Assert.Single(service.Requests).Body)!.Length);
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_next_one_writes_everything()
    {
        StartRun(address: null);
        // Kept in a variable because the property creates the folder whenever it is read, which
        // would fail while a file has its name.
        var folder = app.UsageFolder;
        Directory.Delete(folder);
        File.WriteAllText(folder, "in the way");
        AnalyticsManager.Instance.ReportEvent(NameOfEventType.LinkClick, "privacy-policy");

        // Pausing triggers a save, which fails here. The event must stay in memory so that the
        // save on quitting can still write it.
        app.Stage.SetPaused(true);
        Assert.True(app.HasLogged("[AnalyticsFileManager] Exception"));
        File.Delete(folder);
        app.Quit();

        Assert.Contains("privacy-policy", app.ReadUsage());
    }

    [Fact]
    public void A_failed_encryption_keeps_the_last_good_file()
    {
        // Leaves a good file behind. Unchanged content after the second save means the failed
        // encryption neither emptied nor replaced it.
        var saved = app.SaveUsage().ToJsonString();

        app.Stage.Options.Settings["Cipher:LongKey"] = "too short";
        app.Pass(1);

        Assert.Equal(saved, app.SaveUsage().ToJsonString());
    }

    /// <summary>
    /// Returns the full path with any ".." resolved, so it can be compared with listed paths.
    /// Without a time the file counts as written just now.
    /// </summary>
    private string Store(string name, int size = 3, DateTime? at = null)
    {
        var path = Path.GetFullPath(Path.Combine(app.UsageFolder, name));
        File.WriteAllText(path, new string('x', size));
        if (at is { } time)
            File.SetLastWriteTimeUtc(path, time);
        return path;
    }

    private void StartRun(string? address)
    {
        (app.Options.Settings["Analytics:Url"], app.Options.Settings["Analytics:Code"]) = (address, Code);
        // The settings are in place before the restart, so the new run starts with them. A null
        // address stands for having no service.
        app.Restart();
        app.Show(new SceneObject("Analytics").With(new AnalyticsSetup()));
    }
}
