namespace Zentro.App.Accounts.Store;

internal enum FileState { Unmodified, Modified, Deleted }

/// <summary>One user file, as the change file and the cloud API list it.</summary>
/// <param name="Path">The full path in the change file; on the wire, the path below the user-files folder, beginning with "/".</param>
/// <param name="ModificationDate">Unix seconds.</param>
internal sealed record FileModelProperties(string Path, byte[]? Content, long ModificationDate, FileState FileState);
