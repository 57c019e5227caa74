/*
 * Sends real requests from HttpClientHelper to a LoopbackServer and checks what arrives and how
 * replies, failures and cancellation come back. The server keeps its requests in order of arrival,
 * so tests find them by position and must await one call before starting the next, unless overlap
 * is the point.
 */
using System.Net;
using Zentro.Base.Core.Http;
using Zentro.StandIns.Http;
using Pairs = System.Collections.Generic.Dictionary<string, string>;

namespace Zentro.Base.Tests.Core;

public sealed class HttpClientHelperTests
{
    [Fact]
    public async Task Queries_go_as_given_and_forms_are_escaped()
    {
        using var server = new LoopbackServer(_ => Reply.Text("zażółć"));

        var text = await HttpClientHelper.GetAsStringAsync($"{server.Address}/me", default, new Pairs { ["fields"] = "a,b", ["t"] = "1" });
        var bytes = await HttpClientHelper.GetAsync($"{server.Address}/bare", default, new Pairs());
        await HttpClientHelper.PostAsync(server.Address, new Pairs { ["a key"] = "x&y=ż", ["kept"] = "-_.!*()~" }, default);
        await HttpClientHelper.PostMultiFormAsync(server.Address, [new("lines"u8.ToArray(), "file", "logs.txt")], default);

        Assert.Equal("zażółć", text);
        Assert.Equal("zażółć"u8.ToArray(), bytes);
        var requests = server.Requests;
        // The comma in the query stays unescaped, and an empty set of pairs adds no question mark.
        Assert.Equal(("/me?fields=a,b&t=1", "/bare"), (requests[0].Target, requests[1].Target));
        // In a form a space becomes +, ż becomes its two UTF-8 bytes %C5%BC and ~ becomes %7E,
        // while -_.!*() stay as they are.
        Assert.Equal("a+key=x%26y%3D%C5%BC&kept=-_.!*()%7E", requests[2].Text);
        Assert.Equal("application/x-www-form-urlencoded; charset=utf-8", requests[2].Headers["Content-Type"]);
        Assert.Matches("(?s)name=file; filename=logs.txt.*lines", requests[3].Text);
    }

    [Fact]
    public async Task A_failing_status_carries_its_code_and_body()
    {
        using var server = new LoopbackServer(_ => Reply.Text("no such user", 404));

        var failure = await Assert.ThrowsAsync<HttpException>(() => HttpClientHelper.GetAsync(server.Address, default));

        Assert.Equal((HttpStatusCode.NotFound, "no such user"), (failure.Code, failure.Body));
        Assert.Equal("HttpException (NotFound): Message: Not Found, \n Body: no such user", failure.Message);
    }

    [Fact]
    public async Task A_waiting_call_keeps_its_headers_to_itself_and_can_be_cancelled()
    {
        var arrived = new TaskCompletionSource();
        // TrySetResult is true for the first slow request, which gets a task that never ends;
        // others are answered with their own version header.
        using var server = new LoopbackServer(request => request.Path == "/slow" && arrived.TrySetResult()
            ? new TaskCompletionSource<Reply>().Task
            : Task.FromResult(Reply.Text(request.Headers["version"] ?? "none")));
        using var cancellation = new CancellationTokenSource();

        var slow = HttpClientHelper.PostBinaryDataAsync(
            $"{server.Address}/slow", [1], cancellation.Token, new Pairs { ["version"] = "2" }, "application/json");
        // Ensures that the slow call is already at the server, so the next call really overlaps it
        // and Requests[0] is the slow one.
        await arrived.Task;

        // "none" shows that the waiting call's header was not set on anything the calls share.
        Assert.Equal("none", await HttpClientHelper.PostAsync(server.Address, [], default));
        Assert.Equal("2", server.Requests[0].Headers["version"]);
        await cancellation.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => slow);
    }
}
