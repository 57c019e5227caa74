/*
 * Carries one exchange between a server and its handler: the request as it was received, and a
 * reply whose text or JSON is already encoded. The request's views are worked out from Target and
 * Body on each call.
 */
using System.Collections.Specialized;
using System.Text;
using System.Text.Json;
using System.Web;

namespace Zentro.StandIns.Http;

/// <param name="Target">The path and query, exactly as they were sent.</param>
public sealed record ReceivedRequest(string Method, string Target, NameValueCollection Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];

    /// <summary>
    /// For "/1/cards?key=a" this parses "?key=a", whose question mark the parser drops; a target
    /// without a query gives an empty collection.
    /// </summary>
    public NameValueCollection Query => HttpUtility.ParseQueryString(Target[Path.Length..]);

    public string Text => Encoding.UTF8.GetString(Body);

    public NameValueCollection Form => HttpUtility.ParseQueryString(Text);
}

public sealed record Reply(int Status, byte[] Body, string ContentType)
{
    public static Reply NotFound => Text("Not found", 404);

    public static Reply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public static Reply Json(object? value, int status = 200) =>
        new(status, JsonSerializer.SerializeToUtf8Bytes(value), "application/json");

    public static Reply Bytes(byte[] bytes, string contentType) => new(200, bytes, contentType);
}
