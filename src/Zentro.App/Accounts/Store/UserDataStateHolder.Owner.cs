namespace Zentro.App.Accounts.Store;

// The user-files folder belongs to one user or to the guest, and a file of its own says to whom. Who is signed in cannot tell:
// a sign-in can stop half-way, with the guest's files still in place. Everybody else's files wait in their newest backup.
internal sealed partial class UserDataStateHolder
{
    private const string OwnerFileName = "ResourcesOwner.txt";

    private string? owner;
    private bool isOwnerRead;
    private SyncLedger? ledger;

    /// <summary>None while it is not known for sure whose the files in use are: then they are neither moved nor sent.</summary>
    public string? Owner
    {
        get
        {
            if (!isOwnerRead)
                (owner, isOwnerRead) = (ReadOwner(), true);
            return owner;
        }
    }

    public bool HoldsFiles => Folder.Files(Resources).Count > 0;

    public bool HasParkedFiles => Folder.Files(Paths[PathType.OfflineDir]).Count > 0;

    private bool IsGuests => Owner == AccountConstants.GuestAccount;

    private string? OwningUser => Owner is { } id && id != AccountConstants.GuestAccount ? id : null;

    private SyncLedger Ledger => ledger ??= new SyncLedger(OwningUser is { } id ? LedgerPath(id) : null);

    private string OwnerFile => InData(OwnerFileName);

    private string MoveMark => InData("Resources" + AtomicFile.UnfinishedSuffix);

    private string DisplacedFiles =>
        PathHelper.CombinePath(Paths[PathType.Backup], AccountConstants.GuestAccount, $"{UnixMilliseconds(Clock.UtcNow)}");

    public static bool HasEverHadOwner(string pathToDataDir) => File.Exists(PathHelper.CombinePath(pathToDataDir, OwnerFileName));

    /// <summary>Whether there are guest files to ask this user about.</summary>
    public bool HasAnyLocalData(string userId) => IsGuests && HoldsFiles && !Accounts.HasUserRejectedOfflineDataSync(userId);

    /// <summary>Puts the present files away, whosever they are, and brings in what this user left on the device.</summary>
    /// <param name="evenInDoubt">The user has said that the files in use are not theirs, so they are parked as the guest's.</param>
    public void HandOverTo(string userId, bool evenInDoubt = false)
    {
        if (Owner == PathHelper.CheckedUserId(userId))
            return;
        if (Owner is null && !evenInDoubt)
            throw new InvalidOperationException(InDoubt("hand the files over"));

        PutUserDataAway();
        var newest = StageNewestBackup(userId);
        MoveCurrentDataToGuestDir();
        Move(() =>
        {
            SetOwner(userId);
            BringIn(newest);
        });
        ResetStateOfUserFiles();
    }

    /// <summary>Makes the guest's files this user's, beside any that the user left on the device.</summary>
    public void AdoptGuestData(string userId)
    {
        // The user has said that the files in doubt are theirs. They may be newer than any backup, so they stay as they are.
        if (Owner is null)
        {
            SetOwner(PathHelper.CheckedUserId(userId));
            ResetStateOfUserFiles();
            return;
        }

        if (!IsGuests)
        {
            HandOverTo(userId);
            return;
        }

        var newest = StageNewestBackup(userId);
        ForgetCloudState(userId);
        Move(() =>
        {
            SetOwner(userId);
            BringIn(newest);
        });
        ResetStateOfUserFiles();
    }

    /// <summary>Leaves the folder empty and the guest's, with the user's files in their newest backup.</summary>
    public void PutUserDataAway()
    {
        if (OwningUser is not { } user)
            return;

        MakeNewestBackup(user);
        DeleteUserData(user);
    }

    public void DeleteUserData(string userId)
    {
        if (Owner != userId)
            return;

        Move(() =>
        {
            Folder.Empty(Resources);
            SetOwner(AccountConstants.GuestAccount);
        });
        ResetStateOfUserFiles();
    }

    public void MoveGuestDataToResourcesDir()
    {
        if (Owner is null)
        {
            Log.Warning(InDoubt("give the folder back to the guest"));
            return;
        }

        PutUserDataAway();
        Folder.MoveInto(Paths[PathType.OfflineDir], Resources, DisplacedFiles);
        ResetStateOfUserFiles();
    }

    /// <summary>The cloud holds nothing for this user, so everything of theirs is yet to be uploaded.</summary>
    public void ForgetCloudState(string userId) => (Owner == userId ? Ledger : new SyncLedger(LedgerPath(userId))).Clear();

    /// <summary>Runs steps during which a user's files are not all in the folder. Their newest backup must hold them.</summary>
    private void Move(Action steps)
    {
        AtomicFile.WriteAllText(MoveMark, "");
        steps();
        File.Delete(MoveMark);
    }

    // What a crash or a disk error left missing would otherwise be deleted in the cloud, and be missing from the next backup.
    private void MendInterruptedMove()
    {
        if (!File.Exists(MoveMark))
            return;

        Log.Warning("[UserDataStateHolder | MendInterruptedMove] Bringing back the files that an unfinished move left out");
        if (OwningUser is { } user && BackupsOf(user) is [var newest, ..])
            BringIn(Stage(newest, file => !File.Exists(Resources + file)));
        File.Delete(MoveMark);
    }

    private void MoveCurrentDataToGuestDir()
    {
        Log.Info("[UserDataStateHolder | MoveCurrentDataToGuestDir] Moving data to guest dir.");
        Folder.MoveInto(Resources, Paths[PathType.OfflineDir], DisplacedFiles);
    }

    private string LedgerPath(string userId) => InData("Synchronized", $"{PathHelper.CheckedUserId(userId)}.json");

    private void SetOwner(string id)
    {
        AtomicFile.WriteAllText(OwnerFile, id);
        (owner, isOwnerRead, ledger) = (id, true, null);
        files.Clear();
    }
}
