/*
 * Pins down how fight messages travel as bytes and how a room describes itself as text. AssertWire
 * compares a message's frame with expected hex, and Reread sends a message through writer and
 * reader so that the decoded copy can be compared or its refusal observed. The room tests parse a
 * text, write it again and expect null for what cannot be read.
 */
using Zentro.App.Fight;
using Zentro.App.Fight.Lobby;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;

namespace Zentro.App.Tests.Fight.Rooms;

public sealed class MessageTests
{
    /// <summary>
    /// Mode, name, number of players, eight avatar numbers and an id, each closed by a semicolon.
    /// Hair is the third avatar number (3) and ClothColor the last (4).
    /// </summary>
    private const string RoomText = "0;Robo;2;1;0;3;2;1;0;2;4;ABCDEF0123-7QK2M9XW4ZP8R1T;";

    [Fact]
    public void Every_record_keeps_its_field_order_on_the_wire()
    {
        // A string is a two-byte length, low byte first, and then its characters: 01 00 41 is "A".
        // Numbers, flags and enums here take one byte each. The distinct values make swapped
        // fields visible.
        AssertWire("010041 010042 010043 01 02 00 010044 01 02 03 04 05 06 07 08 02 09", new ZentroWarPlayerDataMessage
        {
            Name = "A",
            IpAddress = "B",
            DeviceId = "C",
            IsReady = true,
            ConnectionId = 2,
            ZentroName = "D",
            Gender = 1,
            Background = 2,
            Hair = 3,
            Cloth = 4,
            HairColor = 5,
            FaceColor = 6,
            EyesColor = 7,
            ClothColor = 8,
            TeamStatus = ZentroWarTeamStatus.Right,
            ZentroColorId = 9,
        });
        AssertWire("010041 01 02 03",
            new ZentroWarPlayerLeftMessage { AddressIp = "A", LeftOnButton = true, ConnectionId = 2, ColorId = 3 });
        // A list starts with a two-byte count, so 02 00 precedes B and C, and a list without
        // entries is just 00 00.
        AssertWire("01 010041 0200 010042 010043 0000",
            new ZentroWarTeamOrderMessage { ChangedSide = true, PlayerIp = "A", LeftTeam = ["B", "C"] });
        AssertWire("04 05 03 01 02003132 010041", new ZentroWarHitLogMessage
        {
            OpressorColor = 4,
            VictimColor = 5,
            Skill = ZentroSkillType.SolarStorm,
            IsAlive = true,
            HpLoss = "12",
            OpressorIp = "A",
        });
        // Health is a four-byte float, low byte first: 12 is 00 00 40 41.
        AssertWire("010041 00004041 02 01", new ZentroWarHealthMessage { Username = "A", Health = 12, ConnectionId = 2, IsReduce = true });
        AssertWire("010041 0B 01 02 03 04", new ZentroWarSkillMessage
        {
            Username = "A",
            Skill = ZentroSkillType.ReflectMirror,
            Active = true,
            Position = 2,
            SenderConnectionId = 3,
            ReceiverConnectionId = 4,
        });
        AssertWire("01 02", new ZentroWarMissMessage(ZentroSkillType.LaserGun, 2));
    }

    [Fact]
    public void Values_that_no_screen_could_show_are_refused()
    {
        // Skill 12 is one above ReflectMirror's 11, as status 3 below is one above Right's 2.
        AssertRefused(new ZentroWarMissMessage((ZentroSkillType)12, 1));
        AssertRefused(new ZentroWarPlayerDataMessage { ZentroColorId = 13 });
        AssertRefused(new ZentroWarPlayerDataMessage { TeamStatus = (ZentroWarTeamStatus)3 });
        // 30,000 characters would still fit a two-byte length, so a tighter limit has to refuse
        // them.
        AssertRefused(new ZentroWarPlayerDataMessage { Name = new string('x', 30_000) });
        AssertRefused(new ZentroWarHitLogMessage { HpLoss = "<b>" });
        AssertRefused(new ZentroWarHealthMessage { Health = float.NaN });
        AssertRefused(new ZentroWarHealthMessage { Health = -5 });
    }

    [Fact]
    public void A_room_text_reads_back_as_it_was_written()
    {
        var room = ZentroWarRoomInfo.ParseFromString(RoomText + "ignored;")!;

        Assert.Equal((ZentroWarGameMode.OneVsOne, "Robo", 2, 3, 4),
            (room.GameMode, room.RoomName, room.PlayersNumber, room.Avatar.Hair, room.Avatar.ClothColor));
        Assert.Equal(RoomText, room.ParseToString());
        // A semicolon inside the name would shift the fields after it, so it is written as a
        // comma.
        Assert.Equal(RoomText.Replace("Robo", "Ro,bo"), (room with { RoomName = "Ro;bo" }).ParseToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("0;;2;1;0;3;2;1;0;2;4;ID;")]
    [InlineData("0;Robo;two;1;0;3;2;1;0;2;4;ID;")]
    [InlineData("3;Robo;2;1;0;3;2;1;0;2;4;ID;")]
    public void An_unreadable_text_is_no_room(string text) => Assert.Null(ZentroWarRoomInfo.ParseFromString(text));

    private static T Reread<T>(T message) where T : IMessage<T> =>
        T.Deserialize(new WireReader(WireWriter.Frame(0, message)).ReadFrame().Payload);

    /// <summary>
    /// Checking the reread copy as well catches a reader that loses or swaps fields. The slice
    /// drops the four bytes in front of the payload.
    /// </summary>
    private static void AssertWire<T>(string payload, T message) where T : IMessage<T> => Assert.All(
        [message, Reread(message)], copy => Assert.Equal(payload.Replace(" ", ""), Convert.ToHexString(WireWriter.Frame(0, copy)[4..])));

    /// <summary>
    /// Writing and reading both happen inside the lambda, so a refusal on either side counts.
    /// </summary>
    private static void AssertRefused<T>(T message) where T : IMessage<T> => Assert.Throws<InvalidDataException>(() => Reread(message));
}
