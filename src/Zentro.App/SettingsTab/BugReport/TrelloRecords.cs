namespace Zentro.App.SettingsTab.BugReport;

/// <summary>Trello takes the text "null" for a card that is never due.</summary>
internal sealed record TrelloCard(string IdList, string Name = "", string Desc = "", string Pos = "bottom", string Due = "null");

internal sealed record TrelloList(string IdBoard, string Name = "", string Pos = "bottom");

internal sealed class TrelloException(string message, Exception? inner = null) : Exception(message, inner);
