using System.Security.Cryptography;
using System.Text;

namespace Zentro.Base.Core.Ciphers;

/// <summary>The cipher of the profile files. Its vector is derived along with its key, so equal texts give equal output.</summary>
public static class AES
{
    private const int KeyLength = 32;
    private const int VectorLength = 16;
    private const int Iterations = 1000;

    private static readonly PerRun<byte[]> KeyAndVector = new(() => Rfc2898DeriveBytes.Pbkdf2(
        SHA256.HashData(Encoding.UTF8.GetBytes(CipherSettings.PassPhrase)),
        Convert.FromHexString(CipherSettings.Salt),
        Iterations,
        HashAlgorithmName.SHA1,
        KeyLength + VectorLength));

    private static byte[] Vector => KeyAndVector.Value[KeyLength..];

    public static string EncryptText(string input) => Convert.ToBase64String(AES_Encrypt(Encoding.UTF8.GetBytes(input)));

    /// <exception cref="FormatException">The input is not Base64.</exception>
    /// <inheritdoc cref="AES_Decrypt"/>
    public static string DecryptText(string input) => Encoding.UTF8.GetString(AES_Decrypt(Convert.FromBase64String(input)));

    public static byte[] AES_Encrypt(byte[] bytesToBeEncrypted)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(bytesToBeEncrypted, Vector);
    }

    /// <exception cref="CryptographicException">The input is damaged or was enciphered with other settings.</exception>
    public static byte[] AES_Decrypt(byte[] bytesToBeDecrypted)
    {
        using var aes = CreateCipher();
        return aes.DecryptCbc(bytesToBeDecrypted, Vector);
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = KeyAndVector.Value[..KeyLength];
        return aes;
    }
}
