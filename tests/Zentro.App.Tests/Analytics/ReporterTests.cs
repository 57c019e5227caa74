/*
 * Checks what the usage reporters record about robots, matches, sessions, sounds and lessons. Each
 * test reports events through the managers of AnalyticsManager and then calls SaveUsage, which
 * returns the saved usage as JSON; Rows turns each entry into the named columns joined by spaces.
 * Many records are written with a provisional result when something begins and corrected when it
 * ends, so saving halfway is part of what is tested. Reports that arrive after the end, or repeat
 * an open one, must leave the record alone.
 */
using Zentro.App.Analytics;
using Zentro.App.Connection.Firmware;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;

namespace Zentro.App.Tests.Analytics;

public sealed class ReporterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the app exists by the time the
    /// constructor uses the Bluetooth factory. The test runner creates and disposes a new instance
    /// for each test case.
    /// </summary>
    private readonly TestApp app = TestApp.Empty(UsageFiles.Configure);

    public ReporterTests() => BluetoothFactory.Instance.DontHaveZentroMode = true;

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_connection_counts_its_scans_and_is_a_success_until_it_really_ends()
    {
        var robots = Analytics.RobotManager;
        for (var scan = 0; scan < 3; scan++)
        {
            robots.ReportStartScan();
            robots.ReportScannedRobot($"KVE0000{scan}", "AA");
        }

        robots.ReportStartConnectionToRobot("KVE00000", "AA");
        // A second start while a connection is open is ignored, so there is still one row.
        robots.ReportStartConnectionToRobot("KVE99999", "BB");
        robots.ReportRobotSoftVersionForConnection(2.07f);
        // The 0 is not taken as a reading: 90 becomes the state at the start and 80 the latest
        // one.
        Array.ForEach([0, 90, 80], robots.GetBatteryState);
        Assert.Equal(["Success 3 90 80 2.07"], Connections());

        robots.ReportEndConnectionToRobot("AA", RobotConnectionResult.UnexpectedlyDisconnected);
        // The first end counts, so Failed does not replace UnexpectedlyDisconnected. The
        // connection that follows starts with its scan count, battery and version back at zero.
        robots.ReportEndConnectionToRobot("AA", RobotConnectionResult.Failed);
        robots.ReportStartConnectionToRobot("KVE00000", "AA");

        Assert.Equal(["UnexpectedlyDisconnected 3 90 80 2.07", "Success 0 0 0 0.0"], Connections());
        // Three names were scanned at one address, which gives a single row.
        Assert.Equal(["KVE00000 AA"], app.SaveUsage()["ScannedRobots"].Rows("RobotName", "RobotAddress"));

        // Saves again on each call, so the rows show the state at that moment.
        string[] Connections() => app.SaveUsage()["Connections"].Rows(
            "ConnectionResult", "RobotScanCountBeforeConnection", "BatteryStateOnStart", "BatteryStateOnExit", "CurrentSoftVersion");
    }

    /// <summary>
    /// The connection ends with Success in each case. It is turned into SoftUpdate only when the
    /// update was still in progress, and a retry that completes replaces the earlier failure.
    /// </summary>
    [Theory]
    [InlineData("ZentroBatteryTooLow", "Skipped", "Success")]
    [InlineData("ReadyToUpdate UpdateInProgress", "Skipped", "SoftUpdate")]
    [InlineData("ReadyToUpdate TabletBatteryTooLow", "TabletBatteryTooLow", "Success")]
    [InlineData("ReadyToUpdate UpdateFailed UpdateRetry UpdateCompleted", "Success", "Success")]
    public void Only_a_running_update_is_blamed_for_a_disconnection(string states, string update, string connection)
    {
        var robots = Analytics.RobotManager;
        robots.ReportStartConnectionToRobot("KVE00000", "AA");
        robots.ReportRobotSoftVersion(2.07f, 2);
        // The same versions reported twice must give one update. The first argument is the target
        // and the second the current version, hence "2.0 2.07".
        robots.ReportRobotSoftVersion(2.07f, 2);

        foreach (var state in states.Split(' '))
            robots.ReportRobotUpdate(Enum.Parse<RemotelyUpdateState>(state));
        robots.ReportEndConnectionToRobot("AA", RobotConnectionResult.Success);

        var usage = app.SaveUsage();
        Assert.Equal([$"{update} 2.0 2.07"], usage["RobotUpdates"].Rows("Result", "CurrentSoftVersion", "TargetSoftVersion"));
        Assert.Equal([connection], usage["Connections"].Rows("ConnectionResult"));
    }

    [Fact]
    public void A_match_tallies_skills_and_hits_and_is_aborted_until_it_really_ends()
    {
        var fights = Analytics.SkirmoManager;
        fights.ReportStartMatch("DeathMatch", "room-1", 3, isServer: true);
        Array.ForEach(["LaserGun", "SolarStorm", "LaserGun"], fights.ReportSkill);
        Array.ForEach(["theo", "ada", "theo"], opponent => fights.ReportGotHit("LaserGun", opponent));
        // A match saved before its end counts as aborted, so one that is cut short needs no
        // further report.
        Assert.Equal(["Abort"], app.SaveUsage()["AppUserSessions"]![0]!["SkirmoMatches"].Rows("Result"));

        fights.ReportEndOfMatch(SkirmoMatchResult.Win);
        // Comes after the end and must not appear among the used skills.
        fights.ReportSkill("TooLate");

        var matches = app.SaveUsage()["AppUserSessions"]![0]!["SkirmoMatches"]!;
        Assert.Equal(["DeathMatch 3 Win true room-1"], matches.Rows("Type", "PlayerCount", "Result", "IsServer", "ServerUniqueId"));
        Assert.Equal(["LaserGun 2", "SolarStorm 1"], matches[0]!["SkirmoUsedSkills"].Rows("SkillName", "Count"));
        // The skill is the same for all three hits, so the separate rows show that hits are
        // counted per opponent.
        Assert.Equal(["theo 2", "ada 1"], matches[0]!["SkirmoGotHitSkills"].Rows("OpponentUniqueId", "Count"));
    }

    [Fact]
    public void Another_profile_begins_another_session()
    {
        var (mia, theo) = (Profile("Mia"), Profile("Theo"));

        // The session begun without a profile becomes Mia's, and clearing the profile does not end
        // it; only Theo, a different user, begins another. The repeated Lobby is recorded once.
        foreach (var (profile, scene) in new[] { (null, "Connect"), (mia, "Lobby"), (mia, "Lobby"), (null, "List"), (theo, "Lobby") })
        {
            PlayerDatabase.Instance.CurrentProfile = profile;
            Analytics.UserSessionManager.ReportUserLogin();
            Analytics.SceneManager.ReportSceneLoaded(scene, "");
            Analytics.ReportEvent(NameOfEventType.CreatedScenario, "same");
            Analytics.ReportEvent(NameOfEventType.LinkClick, "same");
        }

        var sessions = app.SaveUsage()["AppUserSessions"]!.AsArray();
        Assert.Equal(["Mia", "Theo"], sessions.Select(session => (string?)session!["ZentroRobotUser"]!["ProfileName"]));
        Assert.Equal([["Connect", "Lobby", "List"], ["Lobby"]], sessions.Select(session => session!["Scenes"].Rows("Name")));
        // Four rounds make eight reports but leave five events, which fits one type kept each time
        // (4) and the other once per session (1). Theo's single round gives 1 + 1 = 2.
        Assert.Equal([5, 2], sessions.Select(session => session!["AnalyticsEvents"]!.AsArray().Count));

        // The nullable return type lets the tuples in the array above mix profiles with null.
        static PlayerData? Profile(string name) => new() { BaseData = { UserName = name } };
    }

    [Fact]
    public void A_recording_that_was_never_sent_does_not_take_another_slots_result()
    {
        var sounds = Analytics.RecordSoundManager;

        // Slot 1 never gets a result and stays Cancel. Slot 2 is started twice but gives one row,
        // which takes the Success.
        Array.ForEach([1, 2, 2], sounds.ReportStartSendSound);
        sounds.ReportReadSoundSucces();
        sounds.ReportReadSoundSucces();
        sounds.ReportSendSoundResult(RecordSoundResult.Success);
        // No sending is open any more, so this failure must not overwrite slot 1 or slot 2.
        sounds.ReportSendSoundResult(RecordSoundResult.SendFail);
        sounds.ReportReadSoundTimeout();

        // The repeated read success adds no second row, and reads have no slot, which is stored as
        // -1.
        Assert.Equal(
            ["Send Cancel 1", "Send Success 2", "Read Success -1", "Read Failed -1"],
            app.SaveUsage()["RecordedSounds"].Rows("Action", "Result", "SoundIndex"));
    }

    [Fact]
    public void A_lesson_goes_to_the_next_new_scene_and_programs_to_the_current_one()
    {
        Analytics.SceneManager.ReportSceneLoaded("Menu", "");
        Analytics.AIManager.ReportAILesson("Faces");
        // Loading the scene that is already open does not make a new one, so the lesson waits for
        // "Lesson", the entry at index 1 below.
        Analytics.SceneManager.ReportSceneLoaded("Menu", "");
        Analytics.SceneManager.ReportSceneLoaded("Lesson", "");
        app.Step();
        Analytics.AIManager.ReportApiResponse();
        Analytics.PhysicsManager.ReportPhysicsLesson(4);
        // A program started with 0 robots is not recorded; only the one with 2 appears.
        Array.ForEach([0, 2], robots => Analytics.PhysicsManager.ReportStartedProgram(robots, 1, "Drive", "", ""));
        Analytics.EngineManager.StartProgram();
        // Blocks that are alike are merged with a count: the program is 3 blocks long but has two
        // rows, "10" used twice and "20" once. StopDate keeps the default date because the program
        // was never stopped.
        Array.ForEach(["10", "20", "10"], distance => Analytics.EngineManager.AddBlock("Drive", "cm", distance));

        var scene = app.SaveUsage()["AppUserSessions"]![0]!["Scenes"]![1]!;
        Assert.Equal(["Faces 1"], scene["AILessons"].Rows("Lesson", "ApiResponseCount"));
        Assert.Equal(["2"], scene["PhysicsLessons"]![0]!["PhysicsStartedPrograms"].Rows("RobotCount"));
        Assert.Equal(["3 0001-01-01T00:00:00"], scene["StartedPrograms"].Rows("ProgramLength", "StopDate"));
        Assert.Equal(["10 2", "20 1"], scene["StartedPrograms"]![0]!["Blocks"].Rows("ParameterValue", "UsageCount"));
    }
}
