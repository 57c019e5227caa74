/*
 * Turns account operations into calls of the cloud API and its answers into records or exceptions.
 * The public methods choose verb, endpoint and fields, Post builds the address and sends the form,
 * and Read throws for a status of 400 or more unless the caller expects it. Upload lets 409
 * through and Download lets 404 through, so their callers have to look at Status. Download and
 * DeleteAccount set no time limit of their own here.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zentro.App.Accounts.Store;
using Zentro.App.Core.StartUp;
using Zentro.Base.Core;
using Zentro.Base.Core.Http;

namespace Zentro.App.Accounts.Cloud;

internal static class AccountConfig
{
    /// <summary>
    /// Null when the setting is missing, which Post turns into an HttpRequestException.
    /// </summary>
    public static string? ApiPath => Settings.Get("Cloud:ApiPath");
}

/// <summary>The cloud account API. Every call is a form POST, and the real status of an answer is the one in its body.</summary>
internal static class CloudApi
{
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(15);

    private static readonly TimeSpan ConsentTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// The Web defaults match property names without regard to case, and the converter reads enums
    /// by name as well as by number: a status of 409 and one of "Conflict" give the same value.
    /// </summary>
    private static readonly JsonSerializerOptions Answers =
        new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };

    public static async Task<CloudPostResponse> Upload(string token, IReadOnlyList<FileModelProperties> files, bool forceUpdate)
    {
        // Serialised on a pool thread, because a long list of files would hold up the main thread.
        // This time does not count towards SendTimeout.
        var list = await Task.Run(() => JsonSerializer.Serialize(files));
        var force = forceUpdate ? "1" : "0";
        var body = await Post("post", "data", ("token", token), ("appName", AppInfo.Name), ("files", list), ("forceUpdate", force))
            .TimeoutAfter(SendTimeout);
        // A conflict comes back as a normal answer, so that the caller can read
        // CloudFilesTimestamp from it.
        var answer = Read<CloudPostResponse>(body, expected: HttpStatusCode.Conflict);
        if (answer.Status != HttpStatusCode.Conflict)
            Log.Info($"[Synchronizer | UploadDataToCloud] Data uploaded with result {body}");
        return answer;
    }

    public static async Task<CloudGetResponse> Download(string token)
    {
        var body = await Post("get", "data", ("token", token), ("appName", AppInfo.Name));
        // Parsing the downloaded files also stays off the main thread. A 404 is returned, not
        // thrown.
        return await Task.Run(() => Read<CloudGetResponse>(body, expected: HttpStatusCode.NotFound));
    }

    public static Task<string> SetAccountType(string? token, AccountType accountType) =>
        Ask("post", "accountType", ("token", token), ("accountType", $"{accountType}")).TimeoutAfter(SendTimeout);

    public static Task DeleteAccount(string? token) => Ask("post", "deleteAccount", ("token", token));

    /// <summary>A call of the terms and newsletter services, which report a time-out as a connection failure.</summary>
    public static async Task<string> AskAboutConsent(string caller, string verb, string endpoint, params (string, string?)[] fields)
    {
        try
        {
            // Only a time-out or a cancellation is translated below. An answer with status 500,
            // for instance, still surfaces as an HttpRequestException.
            return await Ask(verb, endpoint, fields).TimeoutAfter(ConsentTimeout);
        }
        catch (Exception failure) when (failure is TimeoutException or OperationCanceledException)
        {
            Log.Warning($"[{caller}] Timeout occured while connecting to API.");
            throw new CloudConnectionException(null, failure);
        }
    }

    /// <summary>For the answers that have no fixed form.</summary>
    private static async Task<string> Ask(string verb, string endpoint, params (string, string?)[] fields)
    {
        var body = await Post(verb, endpoint, fields);
        // An object is parsed only to check its status, and the caller gets the raw text either
        // way. A bare value such as true, which TermsAndConditionsService.Check parses itself,
        // skips the check.
        if (body.TrimStart().StartsWith('{'))
            Read<BasicResponse>(body, expected: null);
        return body;
    }

    private static async Task<string> Post(string verb, string endpoint, params (string Key, string? Value)[] fields)
    {
        var apiPath = AccountConfig.ApiPath ?? throw new HttpRequestException("The setting Cloud:ApiPath is missing.");
        // A null value, such as a missing token, is sent as an empty field and not left out.
        var form = fields.Select(field => KeyValuePair.Create(field.Key, field.Value ?? ""));
        return await HttpClientHelper.PostAsync(PathHelper.CombinePath(apiPath, verb, endpoint), form, CancellationToken.None);
    }

    private static T Read<T>(string body, HttpStatusCode? expected) where T : BasicResponse
    {
        var answer = JsonSerializer.Deserialize<T>(body, Answers) ?? throw new JsonException("The cloud's answer is empty.");
        // With 409 expected, 200 and 409 are returned while 404 throws. An answer without a status
        // deserialises to 0, which is below 400 and passes.
        return answer.Status < HttpStatusCode.BadRequest || answer.Status == expected
            ? answer
            : throw new HttpRequestException($"The cloud answered with status {(int)answer.Status}.", null, answer.Status);
    }
}
