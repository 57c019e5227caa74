namespace Zentro.App.Accounts;

internal enum AccountType { NotSet, Teacher, Parent }

internal enum ProviderType { None, Email, Google, Facebook, Apple }

internal static class AccountConstants
{
    public const string GuestAccount = "GUEST";
}

/// <summary>A Google or Facebook sign-in that stopped at the terms check.</summary>
internal sealed record ExternalUserLoginInfo(ProviderType ProviderType, string? Email, string Token)
{
    public override string ToString() => $"{ProviderType} sign-in";
}
