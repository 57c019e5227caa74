using System.Globalization;
using System.Text.RegularExpressions;
using Tmds.DBus.Protocol;

namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>A call that BlueZ or the device refused or never answered.</summary>
internal sealed partial class BlueZException(string message, Exception? cause = null) : Exception(message, cause)
{
    private const int WriteNotPermitted = 0x03;
    private const int UnlikelyError = 0x0E;

    public string? ErrorName => (InnerException as DBusErrorReplyException)?.ErrorName;

    public bool IsInvalidLength =>
        InnerException is DBusErrorReplyException { ErrorName: "org.bluez.Error.InvalidArguments", ErrorMessage: "Invalid Length" };

    /// <summary>The attribute protocol's error code, as far as BlueZ's reply gives it away. Never 0.</summary>
    public int Status => InnerException switch
    {
        DBusErrorReplyException { ErrorName: "org.bluez.Error.NotPermitted" } => WriteNotPermitted,
        DBusErrorReplyException reply when AttributeError().Match(reply.ErrorMessage) is { Success: true } code =>
            int.Parse(code.Groups[1].Value, NumberStyles.HexNumber),
        _ => UnlikelyError,
    };

    [GeneratedRegex("ATT error: 0x(?!00)([0-9a-fA-F]{2})")]
    private static partial Regex AttributeError();
}
