/*
 * Holds the table of sounds that a user can choose and the lookups over it. Sounds declares them
 * as public static fields in groups, and SoundList reads the fields by reflection into a
 * Catalogue, which keeps their order and uses their names as keys. A sound carries separate
 * numbers for its ID, its track and its texts, and they must not be mixed up: the lookups by
 * number here take the track. Track numbers must stay unique, because those lookups return the
 * first match.
 */
using static Zentro.Base.RobotLink.Catalogues.SoundCategory;

namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>The sounds that a user can choose. A field's name is the sound's key, which the companion product knows too.</summary>
public static class Sounds
{
    /// <summary>
    /// IDs run on through the groups, from 1 here to 42 at siren_police, in the order of the list.
    /// Within a group the prices never fall from one entry to the next, so a new sound's place
    /// affects both the numbering and the price order.
    /// </summary>
    public static readonly ZentroSound
        cow = BuiltIn(1, animal, track: 36, timeOut: 4000, text: 6, nuts: 0, pads: 0),
        dog = BuiltIn(2, animal, track: 37, timeOut: 3000, text: 7, nuts: 0, pads: 0),
        boar = BuiltIn(3, animal, track: 31, timeOut: 5000, text: 1, nuts: 200, pads: 0),
        chick = BuiltIn(4, animal, track: 33, timeOut: 4000, text: 3, nuts: 200, pads: 0),
        frog = BuiltIn(5, animal, track: 40, timeOut: 5000, text: 10, nuts: 200, pads: 0),
        sheep = BuiltIn(6, animal, track: 73, timeOut: 3000, text: 16, nuts: 200, pads: 0),
        cocoo = BuiltIn(7, animal, track: 80, timeOut: 3000, text: 17, nuts: 200, pads: 0),
        wolf = BuiltIn(8, animal, track: 72, timeOut: 5000, text: 15, nuts: 250, pads: 0),
        chicken = BuiltIn(9, animal, track: 34, timeOut: 5000, text: 4, nuts: 250, pads: 0),
        donkey = BuiltIn(10, animal, track: 39, timeOut: 6000, text: 9, nuts: 250, pads: 0),
        owl = BuiltIn(11, animal, track: 43, timeOut: 4000, text: 13, nuts: 300, pads: 0),
        goat = BuiltIn(12, animal, track: 41, timeOut: 4000, text: 11, nuts: 300, pads: 0),
        cock = BuiltIn(13, animal, track: 35, timeOut: 4000, text: 5, nuts: 350, pads: 1),
        dog_angry = BuiltIn(14, animal, track: 38, timeOut: 4000, text: 8, nuts: 350, pads: 1),
        pig = BuiltIn(15, animal, track: 44, timeOut: 4000, text: 14, nuts: 400, pads: 1),
        cat = BuiltIn(16, animal, track: 32, timeOut: 4000, text: 2, nuts: 500, pads: 2),
        horse = BuiltIn(17, animal, track: 42, timeOut: 5000, text: 12, nuts: 500, pads: 2);

    /// <summary>
    /// The tracks of this group are not one block: they take 27 to 30 and 54 to 71, with animal
    /// sounds between them. A track number therefore does not tell the category.
    /// </summary>
    public static readonly ZentroSound
        juhu = BuiltIn(18, emotion, track: 61, timeOut: 4000, text: 30, nuts: 0, pads: 0),
        aaa = BuiltIn(19, emotion, track: 27, timeOut: 4000, text: 18, nuts: 200, pads: 0),
        approved = BuiltIn(20, emotion, track: 29, timeOut: 4000, text: 20, nuts: 200, pads: 0),
        be_be_be = BuiltIn(21, emotion, track: 54, timeOut: 4000, text: 22, nuts: 200, pads: 0),
        change_decision = BuiltIn(22, emotion, track: 57, timeOut: 4000, text: 25, nuts: 200, pads: 0),
        fuu = BuiltIn(23, emotion, track: 60, timeOut: 4000, text: 28, nuts: 200, pads: 0),
        laughing_mad = BuiltIn(24, emotion, track: 64, timeOut: 4000, text: 29, nuts: 200, pads: 0),
        nice = BuiltIn(25, emotion, track: 65, timeOut: 4000, text: 33, nuts: 200, pads: 0),
        ooo = BuiltIn(26, emotion, track: 66, timeOut: 4000, text: 34, nuts: 200, pads: 0),
        angry = BuiltIn(27, emotion, track: 28, timeOut: 3000, text: 19, nuts: 250, pads: 0),
        fear = BuiltIn(28, emotion, track: 59, timeOut: 4000, text: 27, nuts: 250, pads: 0),
        sad = BuiltIn(29, emotion, track: 68, timeOut: 5000, text: 36, nuts: 250, pads: 0),
        breath_intake = BuiltIn(30, emotion, track: 56, timeOut: 4000, text: 24, nuts: 300, pads: 0),
        disagree = BuiltIn(31, emotion, track: 58, timeOut: 5000, text: 26, nuts: 350, pads: 0),
        pplplplplp = BuiltIn(32, emotion, track: 67, timeOut: 5000, text: 35, nuts: 350, pads: 0),
        wow = BuiltIn(33, emotion, track: 70, timeOut: 5000, text: 38, nuts: 350, pads: 0),
        bleeh = BuiltIn(34, emotion, track: 55, timeOut: 3000, text: 23, nuts: 400, pads: 1),
        laughing = BuiltIn(35, emotion, track: 63, timeOut: 4000, text: 32, nuts: 400, pads: 1),
        suprise_positive = BuiltIn(36, emotion, track: 69, timeOut: 5000, text: 37, nuts: 500, pads: 1),
        wow_big = BuiltIn(37, emotion, track: 71, timeOut: 5000, text: 39, nuts: 500, pads: 1),
        jupiyeah = BuiltIn(38, emotion, track: 62, timeOut: 4000, text: 31, nuts: 550, pads: 2),
        awsome = BuiltIn(39, emotion, track: 30, timeOut: 4000, text: 21, nuts: 600, pads: 2);

    public static readonly ZentroSound
        siren_ambulance = BuiltIn(40, special, track: 50, timeOut: 5000, text: 40, nuts: 300, pads: 1),
        siren_fire = BuiltIn(41, special, track: 51, timeOut: 5000, text: 41, nuts: 300, pads: 1),
        siren_police = BuiltIn(42, special, track: 52, timeOut: 5000, text: 42, nuts: 300, pads: 1);

    /// <summary>
    /// These have ID 0, so only the track number or the key tells one slot from another.
    /// </summary>
    public static readonly ZentroSound
        recording1 = Slot(1),
        recording2 = Slot(2),
        recording3 = Slot(3),
        recording4 = Slot(4),
        recording5 = Slot(5);

    /// <summary>
    /// The name keys take SN1 to SN42 and the descriptions SN43 to SN84, so cow, text 6, gets SN6
    /// and SN48. A text number of 43 would give the name key SN43, which is already the description
    /// of boar.
    /// </summary>
    private static ZentroSound BuiltIn(int id, SoundCategory category, int track, int timeOut, int text, int nuts, int pads) =>
        new(id, $"SN{text}", $"SN{text + 42}", track, category, nuts, pads, timeOut);

    /// <summary>
    /// Slot 1 gets track 100 and slot 5 gets track 104, above the built-in tracks, which end at 80.
    /// The name is plain text, not a translation key, and there is no description.
    /// </summary>
    private static ZentroSound Slot(int number) =>
        new($"recording {number}", 99 + number, recorded, nutsCost: 1000, padsCost: 2, timeOutMilliseconds: 5000);
}

public static class SoundList
{
    /// <summary>
    /// The catalogue casts each public static field of Sounds to ZentroSound, so a public field or
    /// constant of another type there would make building this table fail.
    /// </summary>
    private static readonly Catalogue<ZentroSound> All = new(typeof(Sounds));

    /// <summary>
    /// Builds a new list at each call, so a caller may sort or filter it without changing the
    /// table. The sounds in it are shared.
    /// </summary>
    public static List<ZentroSound> GetSoundList() => [.. All.Entries];

    /// <summary>
    /// Gives null for a track that is not in this table, such as the system sounds' 1 to 26, where
    /// GetSoundName throws.
    /// </summary>
    public static ZentroSound? GetSound(int trackNumber) => All.Entries.FirstOrDefault(sound => sound.TrackNumber == trackNumber);

    /// <exception cref="InvalidOperationException">No sound has that track number.</exception>
    public static string GetSoundName(int trackNumber) => All.KeyOf(All.Entries.First(sound => sound.TrackNumber == trackNumber))!;

    /// <summary>
    /// Matches by reference and gives null for a sound from outside this table.
    /// </summary>
    public static string? GetSoundName(ZentroSound sound) => All.KeyOf(sound);
}
