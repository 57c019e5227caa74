/*
 * Adds reads to WireReader that reject values the fight cannot use. Each passes the raw value
 * through Checked, which returns it unchanged or throws InvalidDataException, so a failed check
 * leaves Deserialize without a message.
 */
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Messages;

/// <summary>Fields that are checked as they are read, so that no screen ever meets a value it cannot show.</summary>
internal static class CheckedFields
{
    private const int MostDigits = 10;
    private const int LongestName = 256;

    extension(WireReader reader)
    {
        public int ReadColorId() => Checked(reader.ReadInteger(), id => ZentroWarColorList.GetColor(id) is not null, "fight colour");

        public float ReadAmount() => Checked(reader.ReadFloat(), amount => float.IsFinite(amount) && amount >= 0, "amount of hit points");

        public string ReadName() => Checked(reader.ReadText(), text => text.Length <= LongestName, "name or id");

        // Empty text passes, because All is true for no characters, and the hit log needs that for
        // effects. A sign or a decimal point fails.
        public string ReadDigits() =>
            Checked(reader.ReadText(), text => text.Length <= MostDigits && text.All(char.IsAsciiDigit), "number");
    }

    private static T Checked<T>(T value, Func<T, bool> isSound, string kind) =>
        isSound(value) ? value : throw new InvalidDataException($"A field holds no {kind}.");
}
