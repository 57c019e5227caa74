/*
 * Names the products, the kinds of user event and the outcomes of connections, updates, sound
 * recordings, matches, lessons and Blik actions that the usage records can carry.
 */
namespace Zentro.App.Analytics;

// The usage records hold these by name, and the analytics service reads the names.
internal enum ApplicationType { ZentroRobot, ZentroEdu, ZentroCoding, ZentroSkirmo, ZentroAI, ZentroPhysics, Koravia, Base }

/// <summary>
/// AppUserSessionClient keeps one CreatedScenario event per parameter within a session; events of
/// the other kinds are recorded at every report.
/// </summary>
internal enum NameOfEventType
{
    LinkClick, AppSounds, ZentroSounds, HandSetting, MeasurementSystem, OpenModal, CreatedScenario, AuthorsClick,
}

internal enum RobotConnectionResult { Success, Failed, UnexpectedlyDisconnected, SoftUpdate }

internal enum RobotUpdateResult { Success, Failed, Skipped, ZentroBatteryTooLow, TabletBatteryTooLow }

internal enum RecordSoundAction { Read, Send }

internal enum RecordSoundResult { Success, Failed, SendFail, Cancel }

internal enum SkirmoMatchResult { Win, Defeat, Draw, Abort }

internal enum ZentroRobotLessonResult { Finished, Lost, Restarted }

internal enum BlikActionType { Import, Export }

internal enum BlikResult { Success, Failed }
