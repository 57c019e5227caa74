/*
 * Brings accounts up once per run and holds the state that the account operations share: the
 * current user, the started services and the lock on the data folder. Initialize goes through
 * StartServices, which takes the lock and starts the synchronizer, then restores the remembered
 * user or brings back the guest's files, and then synchronises. Auth, LoginManager and
 * Synchronizer throw until StartServices has succeeded, so code that may run earlier has to test
 * services first. Start-up and sign-in both build the user in UpdateUserInfoFromFirebase, and
 * OnFrame keeps that user's token fresh.
 */
using Zentro.App.Accounts.Notifications;
using Zentro.App.Accounts.SignIn;
using Zentro.App.Accounts.Store;
using Zentro.App.Accounts.Sync;
using Zentro.App.Core;
using Zentro.App.Play.Profiles;
using Zentro.Platform.Identity;

namespace Zentro.App.Accounts;

/// <summary>Who is signed in, and every operation on their account. Everything here happens on the main thread.</summary>
internal sealed partial class AccountManager : GlobalSingleton<AccountManager>
{
    private static readonly TimeSpan TokenRefreshInterval = TimeSpan.FromMinutes(15);

    /// <summary>
    /// Completed when start-up ends, however it ends. Its continuations run asynchronously, so code
    /// awaiting it does not run inside the SetResult call.
    /// </summary>
    private readonly TaskCompletionSource startedUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Assigned as the last part of a successful start, and null for the whole run if that start
    /// fails.
    /// </summary>
    private Services? services;
    /// <summary>
    /// The open handle is the lock itself. Keeping it in a field stops the stream from being
    /// finalised, which would release the lock early.
    /// </summary>
    private FileStream? folderLock;
    private bool isInitialized;
    private DateTime dateOfRefreshToken;

    /// <summary>With false when there is no sign-in service, and only the guest can play.</summary>
    public event Action<bool>? Initialized;

    public event Action? SignedIn;

    public event Action? SignedOut;

    public event Action<DeviceDataTimeState>? SynchronizationConflict;

    public bool FirebaseAvailable { get; private set; }

    public User? CurrentUser
    {
        get;
        // Each assignment, even of the same user, sets the refresh date back to DateTime.MinValue,
        // so the next frame finds the token overdue and refreshes it.
        private set
        {
            (field, dateOfRefreshToken) = (value, DateTime.MinValue);
            FirebaseAnalyticsReporter.SetUserProperty(FirebaseAnalyticsPropsEvents.PropLoggedIn, value is null ? "false" : "true");
        }
    }

    private FirebaseAuth Auth => Started.Auth;

    private LoginManager LoginManager => Started.LoginManager;

    private Synchronizer Synchronizer => Started.Synchronizer;

    private Services Started => services ?? throw new InvalidOperationException("Accounts are not available in this run.");

    private User RequiredUser => CurrentUser ?? throw new InvalidOperationException("Nobody is signed in.");

    /// <summary>The current user, if their files may be synchronised.</summary>
    private User? SignedInUser => CurrentUser is { UserId.Length: > 0, Email.Length: > 0, IsEmailVerified: true } user ? user : null;

    /// <summary>Always raises <see cref="Initialized"/>, even when it then fails with a question for the user.</summary>
    /// <exception cref="AccountTypeNotSetException">The remembered user has yet to choose an account type.</exception>
    /// <exception cref="ExistingDataFoundException">
    /// The remembered user has yet to decide about the guest's files, or to say whether the files in use are theirs.
    /// </exception>
    public async Task Initialize()
    {
        if (isInitialized)
        {
            Log.Warning("[AccountManager | Initialize] Account manager is already initialized!");
            return;
        }

        // Set before the first await, so a second call during start-up is turned away as well.
        // That call returns at once without waiting for the first, and SetResult, which throws
        // when called twice, runs once.
        isInitialized = true;
        try
        {
            await InitializeFirebase();
        }
        finally
        {
            // Whoever waits for start-up is released after a failure too, and has to find out
            // separately whether accounts are available.
            startedUp.SetResult();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting += OnQuitting;
    }

    protected override void OnFrame()
    {
        // A refresh needs more than 15 minutes since the last one: at exactly 15:00 nothing
        // happens yet.
        if (CurrentUser is null || Clock.UtcNow - dateOfRefreshToken <= TokenRefreshInterval)
            return;

        // Stamped before the request starts, or each frame until it finished would start another.
        // A failed refresh therefore also waits for the next interval.
        dateOfRefreshToken = Clock.UtcNow;
        CurrentUser.RefreshToken().Forget();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        folderLock?.Dispose();
    }

    private async Task InitializeFirebase()
    {
        if (!await StartServices())
        {
            Guard.Raise(Initialized, false);
            return;
        }

        try
        {
            // The user has to be restored first, because the synchronisation works on CurrentUser.
            await CheckIfUserWasSignedIn();
            await TrySynchronizeDataOnStart();
        }
        catch (CloudConflictException conflict)
        {
            // A conflict becomes a mark and an event, so Initialize ends normally. The questions
            // about account type and existing data are not caught here and reach its caller.
            await MarkConflict(RequiredUser);
            Guard.Raise(SynchronizationConflict, conflict.DeviceState);
        }
        finally
        {
            Guard.Raise(Initialized, true);
            FirebaseAvailable = true;
        }
    }

    private async Task<bool> StartServices()
    {
        if (AuthService.Default is not { } auth)
        {
            Log.Warning("Could not resolve all Firebase dependencies: NotConfigured");
            // If accounts never ran in this folder, no user's files can be lying in it, and
            // neither the lock nor the move is needed.
            if (Synchronizer.HasEverRun)
                await GiveFolderBackToGuest().LogFailure("[AccountManager | InitializeFirebase] ");
            return false;
        }

        try
        {
            // The lock comes before the synchronizer exists, so a second window never gets as far
            // as touching the files.
            if (!TryLockFolder())
                return false;

            Log.Info("[AccountManager | InitializeFirebase] Firebase is available");
            var synchronizer = new Synchronizer();
            // The handlers are attached before Start, so that nothing it reports on the way is
            // missed. Unsaved changes are written before files leave, and loaded profiles are
            // forgotten after an exchange, or one player's profiles would be carried over to the
            // next.
            synchronizer.FoundDeletedFiles += OnFoundDeletedUserFiles;
            synchronizer.FilesLeaving += PlayerDataManager.Instance.SaveChanges;
            synchronizer.FilesExchanged += PlayerDataManager.Instance.ForgetLoadedProfiles;
            await synchronizer.Start();
            // Reached only once Start has succeeded. If it throws, services stays null and the run
            // goes on with the guest.
            services = new Services(auth, new LoginManager(auth, providers), synchronizer);
            Owner.Attach(new NotificationsManager());
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"[AccountManager | InitializeFirebase] Accounts are off, because the user's files cannot be read: {failure}");
            return false;
        }
    }

    // Accounts were configured in an earlier run, which may have left a user's files in place.
    private async Task GiveFolderBackToGuest()
    {
        // Uses a synchronizer of its own, because services is null on this path and the property
        // would throw.
        if (TryLockFolder())
            await new Synchronizer().MoveGuestDataToResourcesDir();
    }

    // Were one window to change users, the other would send the new user's files to the old one's account.
    private bool TryLockFolder()
    {
        var path = Path.Combine(Application.DataFolder, "Accounts.lock");
        try
        {
            // FileShare.None makes a second open fail while this handle lives. A lock file left
            // over from an earlier run is no obstacle, since the handle counts and not the file's
            // existence.
            folderLock = File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            // Reached only if the lock file exists. An IOException without it, such as one for a
            // missing folder, is not taken for another window and goes on to the caller.
            Log.Error($"[AccountManager | Initialize] Closing, because another window is using {Application.DataFolder}.");
            Application.Quit();
            return false;
        }
    }

    private async Task CheckIfUserWasSignedIn()
    {
        try
        {
            if (Auth.CurrentUser is { } remembered)
            {
                // ProviderType.None keeps the provider stored with the user, since a restored
                // sign-in does not say which one was used.
                await UpdateUserInfoFromFirebase(remembered, wasSignedIn: true, ProviderType.None);
                Guard.Raise(SignedIn);
                return;
            }

            Log.Info("[AccountManager | CheckIfUserIsSignedIn] There wasn't any signed in user");
        }
        catch (Exception failure)
        {
            // When UpdateUserInfoFromFirebase fails, it has not yet assigned CurrentUser, so going
            // on signed out needs no clean-up of that property.
            Log.Error($"[AccountManager | CheckIfUserIsSignedIn] Going on signed out, because the sign-in cannot be restored: {failure}");
        }

        // The guest must not play with, and add to, the files of a user whose sign-in has lapsed.
        await Synchronizer.MoveGuestDataToResourcesDir();
    }

    private async Task<User> UpdateUserInfoFromFirebase(FirebaseUser firebaseUser, bool wasSignedIn, ProviderType providerType)
    {
        var id = PathHelper.CheckedUserId(firebaseUser.UserId);
        // The stored info carries what Firebase does not know, such as CreatedDataWhileOffline and
        // the account type. The e-mail address is taken from Firebase only when there is no stored
        // info.
        var user = await Synchronizer.GetLocalUserInfo(id) ?? new User { UserId = id, Email = firebaseUser.Email };
        if (providerType != ProviderType.None)
            user.Provider = providerType;
        // Taken from Firebase each time, so an address confirmed since the last sign-in counts
        // now.
        user.IsEmailVerified = firebaseUser.IsEmailVerified;
        user.WasSignedInBeforeAppLaunch = wasSignedIn;
        user.DisplayName = firebaseUser.DisplayName;
        user.PhotoUrl = firebaseUser.PhotoUrl ?? user.PhotoUrl;
        await AccountUserImageService.LoadImageAsync(user);

        // Published only after the awaits above, so that OnFrame and the upload code never see a
        // half-filled user.
        CurrentUser = user;
        Log.Info($"[AccountManager | UpdateUserInfoFromFirebase] Set User to one with ID: {id}");
        Log.Info($"[AccountManager | UpdateUserInfoFromFirebase] User had data created offline: {user.CreatedDataWhileOffline}");
        return user;
    }

    private sealed record Services(FirebaseAuth Auth, LoginManager LoginManager, Synchronizer Synchronizer);
}
