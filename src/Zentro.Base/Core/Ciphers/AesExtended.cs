using System.Security.Cryptography;
using System.Text;

namespace Zentro.Base.Core.Ciphers;

/// <summary>
/// AES with a fresh vector for every text, as Base64 of "VECTOR:CIPHER" in hexadecimal. The companion product and the cloud
/// read this form. The flag chooses the short key over the long one. A failure is logged and gives null.
/// </summary>
public static class AesExtended
{
    public static string? Encrypt(string text, bool useSignedByteArrays, string? key = null) =>
        WithCipher(nameof(Encrypt), useSignedByteArrays, key, aes =>
        {
            var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV);
            return Convert.ToBase64String(Encoding.UTF8.GetBytes($"{Convert.ToHexString(aes.IV)}:{Convert.ToHexString(cipher)}"));
        });

    public static string? Decrypt(string encodedStr, bool useSignedArrays, string? key = null) =>
        WithCipher(nameof(Decrypt), useSignedArrays, key, aes =>
            Encoding.UTF8.GetString(Convert.FromBase64String(encodedStr)).Split(':') is [var vector, var cipher, ..]
                ? Encoding.UTF8.GetString(aes.DecryptCbc(FromHexString(cipher), FromHexString(vector)))
                : throw new FormatException("The text has no initialisation vector."));

    // A last unpaired character, such as a line break, is passed over.
    private static byte[] FromHexString(string hexString) => Convert.FromHexString(hexString.AsSpan(0, hexString.Length / 2 * 2));

    private static string? WithCipher(string operation, bool useShortKey, string? key, Func<Aes, string> transform)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key ?? (useShortKey ? CipherSettings.ShortKey : CipherSettings.LongKey));
            return transform(aes);
        }
        catch (Exception failure)
        {
            Log.Warning($"[Crypto | {operation}] Exception occured: {failure}");
            return null;
        }
    }
}
