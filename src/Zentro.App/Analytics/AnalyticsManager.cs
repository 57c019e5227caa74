/*
 * Builds the usage document of the run and exposes the reporters that fill it. The document is
 * wired once, in the constructor, to the objects and lists the reporters hold, so features call a
 * reporter and never touch the document itself. A few facts that belong to no reporter, such as
 * sign-ins and the identifiers handed over for Koravia, are written to the document here. SaveData
 * stamps the open records and then writes the file, while SendData is a separate step that does
 * not save first.
 */
using Zentro.App.Accounts;
using Zentro.App.Analytics.Family;
using Zentro.App.Analytics.Records;
using Zentro.App.Analytics.Reporters;
using Zentro.App.Analytics.Storage;
using Zentro.Base.Core;
using Zentro.Base.RobotLink.Companion;

namespace Zentro.App.Analytics;

/// <summary>Owns the usage document of this run and the reporters through which the features fill it.</summary>
internal sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private readonly AnalyticsFileManager fileManager = new();
    private readonly MainAnalyticsData analyticsData;

    public AnalyticsManager()
    {
        // The reporters with initializers already exist when this body runs. UserSessionManager
        // has to be built before CustomerManager, which receives it as an argument.
        UserSessionManager = new(SceneManager, SkirmoManager);
        EngineManager = new(SceneManager);
        CustomerManager = new(SceneManager, UserSessionManager);
        EduManager = new(SceneManager);
        AIManager = new(SceneManager);
        PhysicsManager = new(SceneManager);
        // The document receives references here and is not refilled at save time. A reporter must
        // therefore go on adding to the same list: replacing EduManager.BlikActions with a new
        // one, for example, would cut it off from the file.
        analyticsData = new()
        {
            Entry = EntryManager.Entry,
            AppUserSessions = UserSessionManager.AppUserSessions,
            ScannedRobots = RobotManager.ScannedRobots,
            RobotUpdates = RobotManager.RobotUpdates,
            Connections = RobotManager.ConnectionList,
            BlikActions = EduManager.BlikActions,
            RecordedSounds = RecordSoundManager.RecordSounds,
        };
        AnalyticsLog.ProductionLog("AnalyticsManager started");
    }

    public RobotAnalyticsManager RobotManager { get; } = new();
    public EntryAnalyticsManager EntryManager { get; } = new();
    public SceneAnalyticsManager SceneManager { get; } = new();
    public SkirmoManager SkirmoManager { get; } = new();
    public RecordSoundAnalyticsManager RecordSoundManager { get; } = new();
    public UserSessionAnalyticsManager UserSessionManager { get; }
    public EngineAnalyticsManager EngineManager { get; }
    public CustomerAnalyticsManager CustomerManager { get; }
    public EduAnalyticsManager EduManager { get; }
    public AIAnalyticsManager AIManager { get; }
    public PhysicsAnalyticsManager PhysicsManager { get; }

    public string GetAppInstanceId() => analyticsData.AppInstance.UniqueID;

    public string GetPath() => AnalyticsFileManager.AnalyticsRootFolder();

    /// <summary>
    /// Replaces the entry's Koravia identifier and the device identifier in memory; they reach the
    /// file with the next SaveData.
    /// </summary>
    public void SetupKoraviaData(KoraviaAnalyticsData koraviaAnalyticsData)
    {
        AnalyticsLog.Trace(koraviaAnalyticsData.ToString());
        analyticsData.Entry.KoraviaEntryUniqueId = koraviaAnalyticsData.KoraviaEntryUniqueId;
        analyticsData.Device.DeviceUniqueIdentifier = koraviaAnalyticsData.DeviceUniqueIdentifier;
    }

    public void ReportEvent(NameOfEventType nameOfEvent, string parameter)
    {
        AnalyticsLog.Trace($"nameOfEvent = {nameOfEvent} ,parameter = {parameter}");
        UserSessionManager.CurrentUser().AddAnalyticsEvents(new(Clock.UtcNow, nameOfEvent, parameter));
    }

    public void OnUserSignedIn()
    {
        // Without a current user nothing is recorded. Each sign-in adds a new record, so the same
        // person signing in twice appears twice, and the last record is the one reported as
        // CurrentLoggedInUser.
        if (AccountManager.Instance.CurrentUser is not { } user)
            return;

        analyticsData.LoggedInUsers.Add(
            new(user.UserId, user.Email, user.AccountType, user.Provider, user.DisplayName, user.ReceiveNewsletter, Clock.UtcNow));
    }

    /// <summary>
    /// Returns at once, without waiting for the result of the sending.
    /// </summary>
    public void SendData() => AnalyticsFileManager.TrySend().Forget();

    public void SaveAnalyticsData() => SaveData();

    /// <summary>Rewrites the run's file. Open records are closed provisionally, since the run may be killed at any moment.</summary>
    public void SaveData()
    {
        // These updates must come before SaveFile, or the file would carry the end dates of the
        // previous save.
        RobotManager.UpdateConnection();
        PhysicsManager.UpdateData();
        EntryManager.UpdateSession();
        SceneManager.UpdateCurrentScene();
        SkirmoManager.UpdateEndDate();
        fileManager.SaveFile(analyticsData);
    }
}
