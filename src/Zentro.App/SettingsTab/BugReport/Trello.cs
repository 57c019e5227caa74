/*
 * Makes the Trello requests that are needed to file a card with an attachment. The calls build on
 * each other: PopulateBoards fetches the boards, SetCurrentBoard picks one by name,
 * PopulateListsRoutine caches the ids of its lists, and NewCard then works for a cached list. The
 * New methods only build records, which the Upload methods send. Requests for boards and lists go
 * through GetAll, those that create something through Create.
 */
using System.Text.Json;
using Zentro.App.Core.Logging;
using Zentro.Base.Core.Http;

namespace Zentro.App.SettingsTab.BugReport;

/// <summary>A client of Trello's API. Every address holds the key and the token, so none may be logged: the log is uploaded.</summary>
internal sealed class Trello(string apiUrl, string key, string token, CancellationToken cancellation)
{
    /// <summary>
    /// From a list's name to its id; names must match exactly, including case.
    /// </summary>
    private readonly Dictionary<string, string> cachedLists = [];
    /// <summary>
    /// Null means not fetched, which SetCurrentBoard reports differently from a fetched list
    /// without the wanted board.
    /// </summary>
    private List<(string Name, string Id)>? boards;
    private string currentBoardId = "";

    public bool IsConnected() => currentBoardId.Length > 0;

    public bool IsListCached(string listName) => cachedLists.ContainsKey(listName);

    public async Task PopulateBoards()
    {
        // Cleared first, so that after a failed fetch SetCurrentBoard refuses instead of choosing
        // from old data.
        boards = null;
        boards = await GetAll("boards", "/1/members/me");
    }

    public void SetCurrentBoard(string name)
    {
        if (boards is null)
            throw new TrelloException("You have not yet populated the list of boards, so one cannot be selected.");

        // The first of several boards with the same name wins. No match gives an empty id, which
        // IsConnected reads as no board.
        currentBoardId = boards.Where(board => board.Name == name).Select(board => board.Id).FirstOrDefault("");
        if (!IsConnected())
            throw new TrelloException("No such board found.");
    }

    public async Task PopulateListsRoutine()
    {
        if (!IsConnected())
            throw new TrelloException("Cannot retreive the lists, you have not selected a board yet.");

        // TryAdd lets this run repeatedly without failing on known names; of two lists with one
        // name, the first keeps its place.
        foreach (var (name, id) in await GetAll("lists", $"/1/boards/{Segment(currentBoardId)}"))
            cachedLists.TryAdd(name, id);
    }

    public TrelloList NewList(string name = "") =>
        IsConnected() ? new(currentBoardId, name) : throw new TrelloException("Cannot create a list if there is no board selected.");

    public TrelloCard NewCard(string listName) =>
        cachedLists.TryGetValue(listName, out var id) ? new(id) : throw new TrelloException("List specified not found.");

    public TrelloCard NewCard(string title, string description, string listName, bool newCardsOnTop) =>
        NewCard(listName) with { Name = title, Desc = description, Pos = newCardsOnTop ? "top" : "bottom" };

    /// <summary>
    /// The new id is not cached, so PopulateListsRoutine must run before NewCard can use the list.
    /// </summary>
    public Task UploadList(TrelloList list) =>
        Create("/1/lists/", [new("name", list.Name), new("idBoard", list.IdBoard), new("pos", list.Pos)]);

    /// <returns>The new card's id.</returns>
    public Task<string> UploadCard(TrelloCard card) => Create(
        "/1/cards/",
        [new("name", card.Name), new("desc", card.Desc), new("pos", card.Pos), new("due", card.Due), new("idList", card.IdList)]);

    public async Task SetUpAttachmentInCardFromFile(string cardId, string attachmentName, string path)
    {
        // Awaited before the file is read, so that the attachment includes what this writes.
        await RegisterCallback.Instance.WriteLogsToFile();
        var file = new MultiFormData(await Task.Run(() => File.ReadAllBytes(path)), "\"file\"", $"\"{attachmentName}\"");
        var reply = await HttpClientHelper.PostMultiFormAsync(Address($"/1/cards/{Segment(cardId)}/attachments"), [file], cancellation);
        // Neither token nor key may be empty here, as Replace throws on an empty search text;
        // FeedbackManager.Required sees to that.
        Log.Info($"[Trello | SetUpAttachmentInCardFromFile] Response: {reply.Replace(token, "***").Replace(key, "***")}");
    }

    // Escaping leaves dots alone, and a segment of nothing else would climb the path.
    private static string Segment(string id) =>
        id.Trim('.').Length > 0 ? Uri.EscapeDataString(id) : throw new TrelloException("The reply holds no usable id.");

    /// <summary>
    /// The TrelloException covers a member that is null; one that is absent makes GetProperty throw
    /// by itself.
    /// </summary>
    private static string Text(JsonElement item, string member) =>
        item.GetProperty(member).GetString() ?? throw new TrelloException($"The reply holds no \"{member}\".");

    private string Address(string path) => $"{apiUrl.TrimEnd('/')}{path}?key={key}&token={token}";

    private async Task<List<(string Name, string Id)>> GetAll(string things, string path)
    {
        // The same word is the query's parameter and the reply's member: "lists" asks with
        // lists=all and then reads "lists". Address has already opened the query, hence the "&".
        using var reply = JsonDocument.Parse(await HttpClientHelper.GetAsStringAsync($"{Address(path)}&{things}=all", cancellation));
        // Copied into a list at once, because the items cannot be read after the document is
        // disposed.
        return [.. reply.RootElement.GetProperty(things).EnumerateArray().Select(item => (Text(item, "name"), Text(item, "id")))];
    }

    private async Task<string> Create(string path, KeyValuePair<string, string>[] form)
    {
        using var reply = JsonDocument.Parse(await HttpClientHelper.PostAsync(Address(path), form, cancellation));
        return Text(reply.RootElement, "id");
    }
}
