/*
 * Pins the bytes that WireWriter produces and checks that WireReader and MessageHandlers take them
 * back. The expected frames are spelled out in hex, so a change of layout fails even if writer and
 * reader change together. Texts that are too long and frames that are cut short are covered as
 * well.
 */
using CsCheck;
using Zentro.Platform.Lan;

namespace Zentro.Platform.Tests.Lan;

public sealed class WireTests
{
    [Theory]
    [InlineData(100, "64")]
    [InlineData(240, "F0")]
    [InlineData(241, "F101")]
    [InlineData(1000, "F3F8")]
    [InlineData(2287, "F8FF")]
    [InlineData(2288, "F90000")]
    [InlineData(67823, "F9FFFF")]
    [InlineData(67824, "FAF00801")]
    [InlineData(16777216, "FB00000001")]
    [InlineData(-1, "FBFFFFFFFF")]
    public void Numbers_are_packed_behind_the_length_and_the_id(int number, string packed)
    {
        var frame = WireWriter.Frame(404, new IntegerMessage(number));

        // A frame is the payload's length and the id, two little-endian bytes each, then the
        // payload: 100 gives 0100 9401 64.
        Assert.Equal($"0{packed.Length / 2}009401{packed}", Convert.ToHexString(frame));
        Assert.Equal(number, new WireReader(frame).ReadFrame().Payload.ReadInteger());
    }

    [Fact]
    public void A_text_of_32768_bytes_is_neither_written_nor_read()
    {
        Assert.Equal(32767 + 6, WireWriter.Frame(1, new TextMessage(new string('a', 32767))).Length);
        // Each ä takes two bytes, so 16384 of them make 32768.
        Assert.Throws<InvalidDataException>(() => WireWriter.Frame(1, new TextMessage(new string('ä', 16384))));
        Assert.Throws<InvalidDataException>(() => new WireReader((byte[])[0x00, 0x80, .. new byte[32768]]).ReadText());
    }

    [Fact]
    public void A_frame_reaches_its_handler_whole_or_not_at_all() => Gen.String[Gen.Char['\0', '\uD7FF'], 0, 40].Sample(text =>
    {
        List<string> heard = [];
        var handlers = new MessageHandlers();
        handlers.Register<TextMessage>(105, message => heard.Add(message.Value));
        var frame = WireWriter.Frame(105, new TextMessage(text));

        // The last round passes the whole frame, so exactly one message may be heard.
        for (var length = 0; length <= frame.Length; length++)
            handlers.Dispatch(1, frame[..length]);
        handlers.Dispatch(1, WireWriter.Frame(106, new TextMessage(text)));

        Assert.Equal([text], heard);
    });
}
