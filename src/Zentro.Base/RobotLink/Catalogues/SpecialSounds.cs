/*
 * Holds the robot's system sounds apart from those that a user can choose, so they do not appear
 * in the lists of SoundList. The fields are read by reflection into a Catalogue, whose only use
 * here is to find a sound's key. ZentroSound.SpriteName comes here for sounds of the category
 * zentro.
 */
namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>The robot's own system sounds. A field's name is the sound's key.</summary>
public static class SpecialSounds
{
    /// <summary>
    /// Tracks 1 to 26 lie below the first user sound, track 27, so a track number belongs to one
    /// table only.
    /// </summary>
    public static readonly ZentroSound
        low_battery_first_warning = Entry(track: 1, timeOut: 3500),
        low_battery_second_warning = Entry(track: 2, timeOut: 5500),
        low_battery_third_warning = Entry(track: 3, timeOut: 6500),
        im_here = Entry(track: 4, timeOut: 3500),
        turn_on_1 = Entry(track: 5, timeOut: 3500),
        turn_on_2 = Entry(track: 6, timeOut: 3500),
        turn_on_3 = Entry(track: 7, timeOut: 3500),
        turn_off_1 = Entry(track: 8, timeOut: 3500),
        turn_off_2 = Entry(track: 9, timeOut: 4500),
        turn_off_3 = Entry(track: 10, timeOut: 3000),
        after_tornado = Entry(track: 11, timeOut: 4500),
        game_lose_1 = Entry(track: 12, timeOut: 4500),
        game_lose_2 = Entry(track: 13, timeOut: 4500),
        game_lose_3 = Entry(track: 14, timeOut: 4500),
        game_lose_4 = Entry(track: 15, timeOut: 4500),
        game_win_1 = Entry(track: 16, timeOut: 4500),
        game_win_2 = Entry(track: 17, timeOut: 6500),
        game_win_3 = Entry(track: 18, timeOut: 4500),
        point_lose_1 = Entry(track: 19, timeOut: 3500),
        point_lose_2 = Entry(track: 20, timeOut: 3500),
        point_lose_3 = Entry(track: 21, timeOut: 4500),
        point_win_1 = Entry(track: 22, timeOut: 3500),
        point_win_2 = Entry(track: 23, timeOut: 3500),
        point_win_3 = Entry(track: 24, timeOut: 3500),
        wheezing_1 = Entry(track: 25, timeOut: 3500),
        wheezing_2 = Entry(track: 26, timeOut: 4500);

    /// <summary>
    /// The short constructor leaves the ID at 0, the name empty and both costs at 0, so the track
    /// and the field name are what identify an entry.
    /// </summary>
    private static ZentroSound Entry(int track, int timeOut) => new(track, SoundCategory.zentro, timeOut);
}

public static class SpecialSoundList
{
    private static readonly Catalogue<ZentroSound> All = new(typeof(SpecialSounds));

    public static string? GetSoundName(ZentroSound sound) => All.KeyOf(sound);
}
