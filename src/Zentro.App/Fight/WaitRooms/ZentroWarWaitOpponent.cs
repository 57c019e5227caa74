/*
 * Shows one player, or a free place, with the parts that PlayerSlotLayout hands over. SetAvatar
 * fills the place from an entry and Clear empties it; both finish through SetReady. The address
 * tells whether the place is taken, while role and readiness are read back from whether their
 * badges are active.
 */
using Zentro.App.Fight.Messages;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.Profiles;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.WaitRooms;

/// <summary>One player's place in a wait room: portrait, name, role and robot.</summary>
internal sealed class ZentroWarWaitOpponent : Component
{
    public static readonly Color NeutralZentroColor = Color.Bytes(79, 198, 220);

    // Just short of white, on which the white robot would vanish.
    private static readonly Color OwnCard = Color.Rgb(0xD3E3F7);
    private static readonly Color OthersBlue = Color.Bytes(66, 108, 157);

    public required Shape Background { get; init; }

    public required Portrait Portrait { get; init; }

    public required Shape PortraitMask { get; init; }

    public required Label PlayerName { get; init; }

    public required RobotFigure Robot { get; init; }

    public required SceneObject ReadyImage { get; init; }

    public required SceneObject HostLabel { get; init; }

    /// <summary>The player id. Empty while the place is free.</summary>
    public string Address { get; private set; } = "";

    public bool IsTaken => Address != "";

    public bool IsHost => HostLabel.Active;

    /// <summary>
    /// A host counts as ready without a tick.
    /// </summary>
    public bool IsReady => ReadyImage.Active || IsHost;

    public void SetAvatar(ZentroWarPlayerDataMessage entry, bool isMainPlayer = false)
    {
        (Address, PlayerName.Text, HostLabel.Active) = (entry.IpAddress, entry.Name, entry.IsHost);
        Background.Color = isMainPlayer ? OwnCard : OthersBlue;
        PlayerName.Color = isMainPlayer ? Palette.Panel : Color.White;
        Portrait.Show(entry.ToAvatar());
        // Undoes the fading that Clear leaves on a free place.
        Robot.Owner.Alpha = Portrait.Owner.Alpha = 1;
        SetZentroColorId(entry.ZentroColorId);
        // Needs HostLabel to be set already, as SetReady asks for the role.
        SetReady(entry.IsReady);
    }

    /// <summary>
    /// An id below that of lightblue is raised to it, so lower numbers end up with that colour.
    /// </summary>
    public void SetZentroColorId(int id) => Paint(ZentroWarColorList.GetDisplayColor(Math.Max(id, ZentroWarColors.lightblue.ID)));

    public void SetReady(bool isReady)
    {
        // For a host the tick stays off and the mask is clear whatever isReady says. A guest who
        // is not ready, like a free place, gets a mask of 0.4.
        ReadyImage.Active = isReady && !IsHost;
        PortraitMask.Dim(IsReady ? 0 : 0.4f);
    }

    public void Clear()
    {
        (Address, PlayerName.Text, HostLabel.Active) = ("", "", false);
        Background.Color = Palette.Panel;
        Portrait.Picture.EnablePhoto();
        Portrait.Background.ChangeWarRoomBackground(AvatarBackground.Dark);
        Paint(NeutralZentroColor);
        // Must follow Paint, which gives the ring the robot's colour.
        Portrait.Ring.Color = Palette.Sky;
        (Robot.Owner.Alpha, Portrait.Owner.Alpha) = (0.15f, 0.6f);
        SetReady(false);
    }

    /// <summary>
    /// The ring takes the colour and the assignment passes the same value on to the robot.
    /// </summary>
    private void Paint(Color color) => Robot.SetColor(Portrait.Ring.Color = color);
}
