/*
 * Describes one sound by its track, category, price and playing time. The shorter constructors
 * feed the full one with ID 0 and no description, for recording slots and system sounds.
 */
namespace Zentro.Base.RobotLink.Catalogues;

public enum SoundCategory { animal, emotion, special, recorded, zentro }

/// <summary>A sound in the robot's own memory.</summary>
public sealed class ZentroSound(
    int id, string name, string? description, int trackNumber, SoundCategory category, int nutsCost, int padsCost, int timeOutMilliseconds)
    : ZentroBase(id, name, description)
{
    public ZentroSound(string name, int trackNumber, SoundCategory category, int nutsCost, int padsCost, int timeOutMilliseconds)
        : this(0, name, null, trackNumber, category, nutsCost, padsCost, timeOutMilliseconds)
    {
    }

    public ZentroSound(int trackNumber, SoundCategory category, int timeOutMilliseconds)
        : this("", trackNumber, category, 0, 0, timeOutMilliseconds)
    {
    }

    public int TrackNumber => trackNumber;
    public SoundCategory Category => category;
    public int NutsCost => nutsCost;
    public int PadsCost => padsCost;

    /// <summary>The time that the robot needs to play the sound.</summary>
    public int TimeOutMilliseconds => timeOutMilliseconds;

    /// <summary>
    /// The category picks the table to search, and the search is by reference. A system sound must
    /// therefore carry the category zentro, or its key is sought in SoundList and comes back null.
    /// </summary>
    public override string? SpriteName() =>
        category == SoundCategory.zentro ? SpecialSoundList.GetSoundName(this) : SoundList.GetSoundName(this);

    public override string ToString() => $"Sound number: {trackNumber}, name: {Name}";
}
