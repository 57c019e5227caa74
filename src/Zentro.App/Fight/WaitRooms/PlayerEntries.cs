using Zentro.App.Fight.Messages;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;

namespace Zentro.App.Fight.WaitRooms;

/// <summary>Between profiles and roster entries.</summary>
internal static class PlayerEntries
{
    /// <summary>This player, as far as the profile and the robot tell. The session adds the address and the flags.</summary>
    public static ZentroWarPlayerDataMessage GetPlayerData()
    {
        var profile = PlayerDatabase.Instance.CurrentProfile?.BaseData ?? new PlayerBaseData();
        var avatar = profile.Avatar;
        return new()
        {
            Name = profile.UserName ?? "",
            DeviceId = Device.Current.UniqueId,
            ZentroName = RobotName(),
            Gender = (int)avatar.Gender,
            Background = (int)avatar.Background,
            Hair = avatar.Hair,
            Cloth = avatar.Cloth,
            HairColor = avatar.HairColor,
            FaceColor = avatar.FaceColor,
            EyesColor = avatar.EyesColor,
            ClothColor = avatar.ClothColor,
        };
    }

    public static PlayerAvatar ToAvatar(this ZentroWarPlayerDataMessage entry) => new()
    {
        Gender = (AvatarGender)entry.Gender,
        Background = (AvatarBackground)entry.Background,
        Hair = entry.Hair,
        Cloth = entry.Cloth,
        HairColor = entry.HairColor,
        FaceColor = entry.FaceColor,
        EyesColor = entry.EyesColor,
        ClothColor = entry.ClothColor,
    };

    // The stand-in robot of a player without one has no name, and a short name would be made up for it.
    private static string RobotName() =>
        BluetoothFactory.Instance is { DontHaveZentroMode: false, Manager.ConnectedDevice: { Name: not "" } robot } ? robot.ShortName : "";
}
