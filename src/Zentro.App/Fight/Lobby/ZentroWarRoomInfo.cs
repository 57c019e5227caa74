using System.Globalization;
using Zentro.App.Fight.Network;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Fight.Lobby;

/// <summary>The announcement of a room: twelve parts, each followed by a semicolon.</summary>
internal sealed record ZentroWarRoomInfo(
    ZentroWarGameMode GameMode, string RoomName, int PlayersNumber, PlayerAvatar Avatar, string ServerId)
{
    private const int PartCount = 12;
    private const int LongestName = 200;
    private const char Separator = ';';

    /// <summary>Where the announcement came from. It is not part of the text.</summary>
    public string Address { get; init; } = "";

    /// <summary>None for a text that describes no room.</summary>
    public static ZentroWarRoomInfo? ParseFromString(string text)
    {
        var parts = text.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < PartCount)
            return null;

        int[] numbers = [.. parts[2..11].Prepend(parts[0]).Select(Number).OfType<int>()];
        if (numbers is not [var mode, var places, var gender, var background, var hair, var cloth, var dye, var face, var eyes, var tint]
            || !Enum.IsDefined((ZentroWarGameMode)mode))
            return null;

        var avatar = new PlayerAvatar
        {
            Gender = (AvatarGender)gender,
            Background = (AvatarBackground)background,
            Hair = hair,
            Cloth = cloth,
            HairColor = dye,
            FaceColor = face,
            EyesColor = eyes,
            ClothColor = tint,
        };
        return new((ZentroWarGameMode)mode, parts[1], places, avatar, parts[11]);
    }

    /// <summary>Makes this the room that the fight scene will show.</summary>
    public void Choose()
    {
        (NetDiscovery.GameMode, NetDiscovery.ServerId) = (GameMode, ServerId);
        NetDiscovery.SetPlayersLimit(PlayersNumber);
    }

    public string ParseToString()
    {
        object[] parts =
        [
            (int)GameMode, Field(RoomName), PlayersNumber, (int)Avatar.Gender, (int)Avatar.Background, Avatar.Hair, Avatar.Cloth,
            Avatar.HairColor, Avatar.FaceColor, Avatar.EyesColor, Avatar.ClothColor, Field(ServerId),
        ];
        return string.Concat(parts.Select(part => FormattableString.Invariant($"{part}{Separator}")));
    }

    // Nothing is escaped, and readers skip empty parts: either would shift every later part.
    private static string Field(string text) => text == "" ? " " : text[..Math.Min(text.Length, LongestName)].Replace(Separator, ',');

    private static int? Number(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : null;
}
