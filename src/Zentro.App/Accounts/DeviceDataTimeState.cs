namespace Zentro.App.Accounts;

internal enum DataLocation { Local, Remote }

internal enum SynchronizationConflictAction { SignOut, BackToWelcome }

/// <summary>When each side of a conflict was last changed, in UTC.</summary>
internal sealed record DeviceDataTimeState(DateTime Local, DateTime Remote)
{
    public SynchronizationConflictAction? OnResolveAction { get; set; }
}
