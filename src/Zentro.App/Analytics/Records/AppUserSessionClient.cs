/*
 * Describes who used the app and what happened in each scene. A session groups the chosen profile,
 * purchases, matches, scenes and events; the profile record is a copy of the player's settings,
 * and a scene record collects the programs, games and lessons reported while it was current or
 * awaited.
 */
using Zentro.App.Play.Profiles;

namespace Zentro.App.Analytics.Records;

/// <summary>The stretch of a run with one chosen profile.</summary>
internal sealed class AppUserSessionClient
{
    public ZentroRobotUserClient? ZentroRobotUser { get; set; }
    public List<string> BoughtItems { get; } = [];
    /// <summary>
    /// Matches and scenes are supplied by whoever creates the session and are read-only from here,
    /// unlike the lists that the session creates itself.
    /// </summary>
    public required IReadOnlyList<SkirmoMatchesClient> SkirmoMatches { get; init; }
    public required IReadOnlyList<SceneClient> Scenes { get; init; }
    public List<AnalyticsEventClient> AnalyticsEvents { get; } = [];

    public void AddAnalyticsEvents(AnalyticsEventClient analyticsEvent)
    {
        // Two CreatedScenario events with parameter "A" leave one record, and a third with "B"
        // adds another. Two LinkClick events with "A" are both kept.
        if (CanAddEventToList(analyticsEvent))
            AnalyticsEvents.Add(analyticsEvent);
    }

    // A scenario is created once, however often it is saved.
    private bool CanAddEventToList(AnalyticsEventClient added) => added.NameOfEvent != NameOfEventType.CreatedScenario
        || !AnalyticsEvents.Exists(known => (known.NameOfEvent, known.Parameter) == (added.NameOfEvent, added.Parameter));
}

internal sealed record AnalyticsEventClient(DateTime Date, NameOfEventType NameOfEvent, string Parameter);

/// <summary>
/// The values are read from the profile when the record is created, so later changes to the avatar
/// or the names do not alter it.
/// </summary>
internal sealed class ZentroRobotUserClient(PlayerBaseData profile)
{
    private const int NotInThisProduct = -1;

    /// <summary>
    /// Joins the device and profile identifiers, so the value depends on both.
    /// </summary>
    public string UniqueID { get; } = Device.Current.UniqueId + profile.UniqueID;
    public string? ProfileName { get; } = profile.UserName;
    public string? ZentroName { get; } = profile.ZentroName;
    public AvatarGender Gender { get; } = profile.Avatar.Gender;
    public int HandSettings => NotInThisProduct;
    public int Difficulty => NotInThisProduct;
    public bool AvatarIsPhoto { get; } = profile.Avatar.IsPhoto;
    public int AvatarHair { get; } = profile.Avatar.Hair;
    public int AvatarHairColor { get; } = profile.Avatar.HairColor;
    public int AvatarFaceColor { get; } = profile.Avatar.FaceColor;
    public int AvatarEyesColor { get; } = profile.Avatar.EyesColor;
    public int AvatarClothes { get; } = profile.Avatar.Cloth;
    public int AvatarClothesColor { get; } = profile.Avatar.ClothColor;
    public AvatarBackground AvatarBackground { get; } = profile.Avatar.Background;
}

internal sealed class SceneClient(string name, string? parameter)
{
    public DateTime StartDate { get; } = Clock.UtcNow;
    /// <summary>
    /// Holds the default DateTime until End is called.
    /// </summary>
    public DateTime StopDate { get; private set; }
    public string Name => name;
    public string? Parameter => parameter;
    public FpsMeasureClient? FpsMeasure { get; private set; }
    public List<StartedProgramClient> StartedPrograms { get; } = [];
    public List<RobotGameClient> RobotGames { get; } = [];
    public List<RobotLessonClient> RobotLessons { get; } = [];
    public List<EduLessonClient> EduLessons { get; } = [];
    public List<AILessonClient> AILessons { get; } = [];
    public List<PhysicsLessonClient> PhysicsLessons { get; } = [];

    /// <summary>
    /// Can be called again: each call replaces both the end date and the frame rates, so a
    /// provisional end gives way to a later one.
    /// </summary>
    public void End(FpsMeasureClient? fpsMeasure) => (StopDate, FpsMeasure) = (Clock.UtcNow, fpsMeasure);
}
