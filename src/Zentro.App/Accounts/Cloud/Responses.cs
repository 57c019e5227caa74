/*
 * Gives the cloud's JSON answers their form: CloudApi.Read deserialises into these records and
 * judges each by its Status, while UploadResult tells callers how an upload ended.
 */
using System.Net;
using Zentro.App.Accounts.Store;

namespace Zentro.App.Accounts.Cloud;

internal record BasicResponse(HttpStatusCode Status);

internal sealed record CloudGetResponse(
    HttpStatusCode Status, AccountType AccountType, bool ReceiveNewsletter, List<FileModelProperties>? Files)
    : BasicResponse(Status);

internal sealed record CloudPostResponse(HttpStatusCode Status, long CloudFilesTimestamp) : BasicResponse(Status);

internal enum UploadResult
{
    /// <summary>The upload timed out.</summary>
    Error,

    /// <summary>The request failed or was refused.</summary>
    NetworkUnavailable,

    /// <summary>
    /// AccountManager also returns this when no user may be synchronised.
    /// </summary>
    Success,
}
