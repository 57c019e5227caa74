namespace Zentro.App.Accounts;

internal sealed class WrongCredentialsException(string? message = null, Exception? inner = null) : Exception(message, inner);

internal sealed class EmailNotVerifiedException(string? message = null, Exception? inner = null) : Exception(message, inner);

internal sealed class AccountAlreadyExistsException(string? message = null, Exception? inner = null) : Exception(message, inner);

/// <summary>The cloud or the sign-in service could not be reached, timed out or failed.</summary>
internal sealed class CloudConnectionException(string? message = null, Exception? inner = null) : Exception(message, inner);

internal sealed class InvalidEmailException(string? message = null, Exception? inner = null) : Exception(message, inner);

internal sealed class SignInCancelledException(string? message = null, Exception? inner = null) : Exception(message, inner);

/// <summary>The account is empty and the device holds the guest's files: the user must say whether to take them along.</summary>
internal class ExistingDataFoundException(string? message = null, Exception? inner = null) : Exception(message, inner);

/// <summary>Nothing tells whose the files in use are: the user must say whether they are theirs before anything moves.</summary>
internal sealed class FilesInDoubtException() : ExistingDataFoundException("It is not sure whose the files in use are.");

internal sealed class AccountTypeNotSetException(string? message = null, Exception? inner = null) : Exception(message, inner);

/// <summary>Local changes must be uploaded before the cloud's files can be taken over.</summary>
internal sealed class CreatedLocalDataWhileBeingOfflineException(string? message = null, Exception? inner = null)
    : Exception(message, inner);

internal sealed class UserHasNoDataInCloudException(string? message = null, Exception? inner = null) : Exception(message, inner)
{
    public UserHasNoDataInCloudException(AccountType accountType, bool receiveNewsletter) : this() =>
        (UserAccountType, ReceiveNewsletter) = (accountType, receiveNewsletter);

    public AccountType UserAccountType { get; }

    public bool ReceiveNewsletter { get; }
}

internal sealed class CloudConflictException(DeviceDataTimeState deviceState) : Exception
{
    public DeviceDataTimeState DeviceState => deviceState;

    public override string ToString() => $"""
        CloudConflictException: Local data and cloud data are in conflict.
        Local files state: {DeviceState.Local}
        Cloud files state: {DeviceState.Remote}
        {StackTrace}

        """;
}

internal sealed class NoAgreementOnTermsException(ExternalUserLoginInfo loginInfo, Exception? inner = null)
    : Exception(inner is null ? null : "", inner)
{
    public ExternalUserLoginInfo LoginInfo => loginInfo;
}
