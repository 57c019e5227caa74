/*
 * Imitates a few Trello calls in memory, so that a client can look up the board and its lists, add
 * lists and cards, and attach a text to a card. Each request reaches the LoopbackServer, which
 * records it and passes it to Fault and, if that gives nothing, to Answer. Answer checks the key
 * and token, then routes by method and path. Lists and Cards hold the state; they are concurrent
 * because requests are served on worker threads while a test reads or fills them.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Zentro.StandIns.Http;

namespace Zentro.StandIns.Trello;

public sealed record BoardList(string Id, string Name);

public sealed record Card(string Id, string ListId, string Name, string Description)
{
    /// <summary>The attached texts, by file name.</summary>
    public ConcurrentDictionary<string, string> Attachments { get; } = [];
}

/// <summary>The corner of Trello's REST API that a bug report uses: one member with one board.</summary>
public sealed partial class TrelloStandIn : IDisposable
{
    private const string BoardId = "board1";

    private readonly LoopbackServer server;

    /// <summary>
    /// Fault is read anew for each request, so it can be set or cleared while the server runs. It
    /// comes before the key check, and if it throws, the client gets a 500.
    /// </summary>
    public TrelloStandIn() => server = new LoopbackServer(request => Fault?.Invoke(request) ?? Answer(request));

    public string Key { get; } = $"{Guid.NewGuid():N}";
    public string Token { get; } = $"{Guid.NewGuid():N}{Guid.NewGuid():N}";
    public string BoardName { get; set; } = "Zentro Bug Tracker";
    public ConcurrentQueue<BoardList> Lists { get; } = [];
    public ConcurrentQueue<Card> Cards { get; } = [];

    /// <summary>Asked first about every request; null lets the usual answer go out.</summary>
    public Func<ReceivedRequest, Reply?>? Fault { get; set; }

    public IReadOnlyList<ReceivedRequest> Requests => server.Requests;

    /// <summary>Points an application's settings at this server.</summary>
    public void Configure(IDictionary<string, string?> settings) =>
        (settings["Trello:Url"], settings["Trello:Key"], settings["Trello:Token"]) = (server.Address, Key, Token);

    public void Dispose() => server.Dispose();

    private static Reply Attach(Card card, ReceivedRequest request)
    {
        // The whole body is read as UTF-8 text, so this suits text attachments, not binary ones.
        if (FilePart().Match(request.Text) is not { Success: true } part)
            return Reply.Text("no file", 400);

        // A second file of the same name on a card replaces the first.
        card.Attachments[part.Groups["name"].Value] = part.Groups["content"].Value;
        return Reply.Json(new { id = $"{card.Id}-file", name = part.Groups["name"].Value });
    }

    /// <summary>
    /// The file must be the only part of the multipart body: the match starts at the first
    /// boundary, and the greedy content runs to the closing one. A part with filename="log.txt", a
    /// blank line and "hello" gives the name "log.txt" and the content "hello".
    /// </summary>
    [GeneratedRegex("""^(?<boundary>--\S+)\r\n[^\r]*name="file"; filename="(?<name>[^"]+)".*?\r\n\r\n(?<content>.*)\r\n\k<boundary>--""",
        RegexOptions.Singleline)]
    private static partial Regex FilePart();

    private Reply Answer(ReceivedRequest request)
    {
        // Key and token are looked for in the query even when a POST carries its other values in
        // the body.
        if (request.Query["key"] != Key || request.Query["token"] != Token)
            return Reply.Text("invalid token", 401);

        // "/1/cards/card1/attachments" splits into "1", "cards", "card1" and "attachments". A list
        // or card id that is not held fails its guard and ends as a 404.
        return (request.Method, request.Path.Split('/', StringSplitOptions.RemoveEmptyEntries)) switch
        {
            ("GET", ["1", "members", "me"]) when request.Query["boards"] == "all" =>
                Reply.Json(new { boards = new[] { new { id = BoardId, name = BoardName } } }),
            ("GET", ["1", "boards", BoardId]) when request.Query["lists"] == "all" =>
                Reply.Json(new { lists = Lists.Select(list => new { id = list.Id, name = list.Name }) }),
            ("POST", ["1", "lists"]) when request.Form["idBoard"] == BoardId => AddList(request.Form["name"] ?? ""),
            ("POST", ["1", "cards"]) when Lists.FirstOrDefault(list => list.Id == request.Form["idList"]) is { } list =>
                AddCard(list, request.Form["name"] ?? "", request.Form["desc"] ?? ""),
            ("POST", ["1", "cards", var id, "attachments"]) when Cards.FirstOrDefault(card => card.Id == id) is { } card =>
                Attach(card, request),
            _ => Reply.NotFound,
        };
    }

    private Reply AddList(string name)
    {
        // Entries that a test enqueued itself count too: with two lists present, the next becomes
        // "list3".
        var id = $"list{Lists.Count + 1}";
        Lists.Enqueue(new BoardList(id, name));
        return Reply.Json(new { id });
    }

    private Reply AddCard(BoardList list, string name, string description)
    {
        var id = $"card{Cards.Count + 1}";
        Cards.Enqueue(new Card(id, list.Id, name, description));
        return Reply.Json(new { id });
    }
}
