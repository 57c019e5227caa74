namespace Zentro.App.Accounts.Store;

// Whose the files in use are, when the owner file cannot say. A wrong guess would send one child's files into another's
// account, or show them in the guest's list, so the folder changes hands only on evidence that leaves no doubt.
internal sealed partial class UserDataStateHolder
{
    private const string Guest = AccountConstants.GuestAccount;

    /// <summary>While who played last cannot tell whose the files are, a save leaves it as it was: a later run goes by it.</summary>
    public void SaveUserInfo(User? user) => Accounts.SaveUserInfoToFile(user, isPlaying: Owner is not null);

    private static string InDoubt(string step) =>
        $"[UserDataStateHolder | Owner] Did not {step}: {OwnerFileName} does not say for sure whose the files in use are.";

    private string? ReadOwner()
    {
        string? named;
        try
        {
            named = Path.Exists(OwnerFile) ? File.ReadAllText(OwnerFile).Trim() : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[UserDataStateHolder | ReadOwner] {OwnerFile} cannot be read, so it is left as it is and no files move "
                + $"in this run: {failure.Message}");
            return null;
        }

        var accounts = Accounts.TryRead();
        if (named is not null && IsKnown(named, accounts))
            return named;

        var sure = SureOwner(accounts);
        if (sure is null)
        {
            Log.Warning($"[UserDataStateHolder | ReadOwner] {OwnerFileName} {(named is null ? "is missing" : "names no account here")}, "
                + "and nothing else tells for sure whose the files are, so it is left as it is and no files move");
            return null;
        }

        if (named is not null)
        {
            Log.Warning($"[UserDataStateHolder | ReadOwner] {OwnerFileName} names no account here; the files are {sure}'s, "
                + $"and it was kept as {AtomicFile.SetAside(OwnerFile)}");
        }

        SetOwner(sure);
        return sure;
    }

    /// <param name="accounts">None when the account file cannot be read or is damaged: then only the other files can tell.</param>
    private bool IsKnown(string id, UsersInfo? accounts) => id == Guest
        || (PathHelper.IsPlainSegment(id) && (HasLedger(id) || accounts?.Users.Exists(user => user.UserId == id) == true));

    // The files are what a user's newest backup holds, as after every quit; or who played last says whose; or nobody but the guest
    // has ever had files here.
    private string? SureOwner(UsersInfo? accounts)
    {
        var users = UsersSeenHere(accounts);
        if (users.FindAll(IsNewestBackupOf) is [var only])
            return only;
        if (accounts is not null && LastPlayer(accounts) is { } last)
            return last;
        return users.Count == 0 ? Guest : null;
    }

    private List<string> UsersSeenHere(UsersInfo? accounts)
    {
        var ledgers = Directory.Exists(InData("Synchronized"))
            ? Directory.EnumerateFiles(InData("Synchronized"), "*.json").Select(Path.GetFileNameWithoutExtension)
            : [];
        var backups = Directory.Exists(Paths[PathType.Backup])
            ? Directory.EnumerateDirectories(Paths[PathType.Backup]).Select(Path.GetFileName)
            : [];
        return [.. ledgers.Concat(backups).Concat(accounts?.Users.Select(user => user.UserId) ?? []).OfType<string>()
            .Where(id => id != Guest && PathHelper.IsPlainSegment(id)).Distinct()];
    }

    private bool IsNewestBackupOf(string userId) =>
        Folder.Files(Resources).FindAll(IsFileMeantToSendToCloud) is [_, ..] current
        && Directory.Exists(BackupFolder(userId)) && BackupsOf(userId) is [var newest, ..] && IsSameAs(newest, current);

    // A sign-in that stopped before the files changed hands leaves the guest's files in place.
    private static string? LastPlayer(UsersInfo accounts) => accounts.LastSignedInUserId switch
    {
        null => null,
        Guest => Guest,
        var id => accounts.Users.Find(user => user.UserId == id) switch
        {
            null => null,
            { HasUnresolvedExistingLocalData: false, AccountType: not AccountType.NotSet } user when PathHelper.IsPlainSegment(id) =>
                user.UserId,
            _ => Guest,
        },
    };

    private bool HasLedger(string id) => File.Exists(LedgerPath(id));
}
