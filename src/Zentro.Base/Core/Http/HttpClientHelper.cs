/*
 * Sends GET and POST requests and returns the answer as text or bytes. The public methods build an
 * address or a body, and each call ends in SendAsync, which adds the headers, sends through the
 * shared client and passes a successful body to the reader it was given. A status outside 200 to
 * 299 becomes an HttpException with the code and body. Nothing is retried: failures and
 * cancellation reach the caller as exceptions.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Pairs = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Zentro.Base.Core.Http;

/// <summary>
/// Data is compared by reference, so two parts with equal bytes in different arrays are not equal.
/// </summary>
public readonly record struct MultiFormData(byte[] Data, string Name, string FileName);

/// <summary>An answer whose status is not a success.</summary>
public sealed class HttpException(HttpStatusCode code, string? reason, string body)
    : HttpRequestException($"HttpException ({code}): Message: {reason}, \n Body: {body}", inner: null, code)
{
    public HttpStatusCode Code => code;

    /// <summary>
    /// Read in full before the throw, because the response is already disposed when a caller
    /// catches the exception.
    /// </summary>
    public string Body => body;
}

/// <summary>The one HTTP client of every cloud call. It logs nothing, since addresses and bodies carry secrets.</summary>
public static class HttpClientHelper
{
    private static readonly HttpClient Client = new();

    /// <summary>The query's keys and values are sent as they stand: the caller escapes what needs it.</summary>
    public static Task<byte[]> GetAsync(string urlAddress, CancellationToken token, Pairs? queryParams = null) =>
        SendAsync(HttpMethod.Get, WithQuery(urlAddress, queryParams), null, null, body => body.ReadAsByteArrayAsync(token), token);

    /// <inheritdoc cref="GetAsync"/>
    public static Task<string> GetAsStringAsync(string urlAddress, CancellationToken token, Pairs? queryParams = null) =>
        SendAsync(HttpMethod.Get, WithQuery(urlAddress, queryParams), null, null, body => body.ReadAsStringAsync(token), token);

    public static Task<string> PostAsync(string urlAddress, Pairs data, CancellationToken token, Pairs? headers = null)
    {
        // Unlike a query, a form is escaped here, so callers pass raw values: q with "a b&c"
        // becomes q=a+b%26c.
        var form = string.Join('&', data.Select(pair => $"{WebUtility.UrlEncode(pair.Key)}={WebUtility.UrlEncode(pair.Value)}"));
        return PostContentAsync(urlAddress, new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"), headers, token);
    }

    public static Task<string> PostBinaryDataAsync(
        string urlAddress, byte[] data, CancellationToken token, Pairs? headers, string contentType)
    {
        // The constructor takes a bare media type. One with parameters, such as "text/plain;
        // charset=utf-8", throws a FormatException.
        var content = new ByteArrayContent(data) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
        return PostContentAsync(urlAddress, content, headers, token);
    }

    public static Task<byte[]> PostForBytesAsync(string urlAddress, byte[] data, CancellationToken token, string contentType)
    {
        var content = new ByteArrayContent(data) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
        return SendAsync(HttpMethod.Post, urlAddress, content, null, body => body.ReadAsByteArrayAsync(token), token);
    }

    public static Task<string> PostMultiFormAsync(
        string urlAddress, IEnumerable<MultiFormData> formDataList, CancellationToken token, Pairs? headers = null)
    {
        var form = new MultipartFormDataContent();
        // Add throws an ArgumentException when a part's Name or FileName is empty.
        foreach (var part in formDataList)
            form.Add(new ByteArrayContent(part.Data), part.Name, part.FileName);
        return PostContentAsync(urlAddress, form, headers, token);
    }

    /// <summary>
    /// A null or empty query leaves the address as it is. Otherwise a question mark is always
    /// added, so the address must not already contain one: a=1 and b=2 give address?a=1&amp;b=2.
    /// </summary>
    private static string WithQuery(string address, Pairs? query) =>
        query?.Select(pair => $"{pair.Key}={pair.Value}").ToList() is [_, ..] pairs ? $"{address}?{string.Join('&', pairs)}" : address;

    private static Task<string> PostContentAsync(string address, HttpContent content, Pairs? headers, CancellationToken token) =>
        SendAsync(HttpMethod.Post, address, content, headers, body => body.ReadAsStringAsync(token), token);

    private static async Task<T> SendAsync<T>(
        HttpMethod method, string address, HttpContent? content, Pairs? headers, Func<HttpContent, Task<T>> read, CancellationToken token)
    {
        // Disposing the request also disposes its content, so a content object serves one call
        // only.
        using var request = new HttpRequestMessage(method, address) { Content = content };
        // These are request headers. Add rejects content headers such as Content-Type, which is
        // why the media type is set on the content instead.
        foreach (var (name, value) in headers ?? [])
            request.Headers.Add(name, value);

        using var response = await Client.SendAsync(request, token).ConfigureAwait(false);
        // A cancellation that arrives together with the answer wins: the caller gets an
        // OperationCanceledException, not a result or an HttpException.
        token.ThrowIfCancellationRequested();
        if (response.IsSuccessStatusCode)
            return await read(response.Content).ConfigureAwait(false);

        var body = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
        throw new HttpException(response.StatusCode, response.ReasonPhrase, body);
    }
}
