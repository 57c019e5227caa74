/*
 * Checks the ciphers AES and AesExtended together with CipherSettings, which provides their
 * secrets. A secret given in the settings is used as it stands; where none is given, one is drawn
 * and kept in a file in the stage's data folder, so that it is still there after Restart. The
 * tests fix secrets when they need a known result and leave them out to exercise drawing, storing
 * and repair. FaultIn is tested on bare configurations, without a stage.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using CsCheck;
using Microsoft.Extensions.Configuration;
using Zentro.Base.Core.Ciphers;

namespace Zentro.Base.Tests.Core;

public sealed class CipherTests
{
    /// <summary>
    /// Its 32 ASCII characters make 32 bytes, the key length of AES-256.
    /// </summary>
    private const string LongKey = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void The_profile_cipher_gives_the_text_that_other_devices_expect()
    {
        using var stage = TestStage.Start(options =>
            (options.Settings["Cipher:PassPhrase"], options.Settings["Cipher:Salt"]) = ("testpass1", "0102030405060708"));

        // Equal text and secrets must give exactly this result, because other devices have to read
        // it; a change in key derivation, mode or padding breaks the match.
        Assert.Equal("Z/0NgMOY+iCfLFIQF8/VFQ==", AES.EncryptText("hello"));
        Assert.Equal("hello", AES.DecryptText("Z/0NgMOY+iCfLFIQF8/VFQ=="));
        // These eight Base64 characters decode to 6 bytes, less than one AES block of 16, so
        // deciphering throws.
        Assert.ThrowsAny<CryptographicException>(() => AES.DecryptText("Z/0NgMOY"));
        Assert.False(File.Exists(Path.Combine(stage.DataFolder, CipherSettings.FileName)));
    }

    [Fact]
    public void The_wire_form_is_a_fresh_vector_and_the_cipher_in_hexadecimal()
    {
        using var stage = TestStage.Start(options => options.Settings["Cipher:LongKey"] = LongKey);

        var enciphered = AesExtended.Encrypt("hello", false)!;
        var inner = Encoding.UTF8.GetString(Convert.FromBase64String(enciphered));

        Assert.Matches("^[0-9A-F]{32}:[0-9A-F]{32}$", inner);
        using var peer = Aes.Create();
        peer.Key = Encoding.ASCII.GetBytes(LongKey);
        // The first 32 digits are the 16-byte vector, position 32 is the colon, and the rest is
        // the cipher. Plain Aes with LongKey must be able to read it.
        Assert.Equal("hello"u8.ToArray(), peer.DecryptCbc(Convert.FromHexString(inner[33..]), Convert.FromHexString(inner[..32])));
        Assert.NotEqual(enciphered, AesExtended.Encrypt("hello", false));
        // The flag selects the key, so text enciphered with false can't be read with true. A wrong
        // key may give null or rubbish, hence NotEqual.
        Assert.NotEqual("hello", AesExtended.Decrypt(enciphered, true));
        // Lower-case digits and a line break at the end of the inner text must be accepted too.
        Assert.Equal("hello", AesExtended.Decrypt(Convert.ToBase64String(Encoding.UTF8.GetBytes($"{inner.ToLowerInvariant()}\n")), false));
    }

    [Fact]
    public void Rubbish_and_bad_keys_give_a_warning_and_nothing()
    {
        using var stage = TestStage.Start();

        Gen.String.Sample(text => Assert.Null(AesExtended.Decrypt(text, false)));
        // Random text seldom gets past Base64, so this alphabet of digits, colons and one wrong
        // letter is encoded first and reaches the parsing behind it.
        Gen.String["0aF:z"].Sample(inner => Assert.Null(AesExtended.Decrypt(Convert.ToBase64String(Encoding.UTF8.GetBytes(inner)), false)));
        Assert.Null(AesExtended.Encrypt("hello", false, key: "short"));

        Assert.True(stage.HasLogged("[Crypto | Decrypt] Exception occured: "));
        Assert.True(stage.HasLogged("[Crypto | Encrypt] Exception occured: "));
    }

    [Fact]
    public void Drawn_secrets_last_across_runs_and_only_their_owner_can_read_them()
    {
        using var stage = TestStage.Start();
        var (profile, account, usage) = (AES.EncryptText("żółw"), AesExtended.Encrypt("a", true)!, AesExtended.Encrypt("u", false)!);

        stage.Restart();

        Assert.Equal("żółw", AES.DecryptText(profile));
        Assert.Equal(("a", "u"), (AesExtended.Decrypt(account, true), AesExtended.Decrypt(usage, false)));
        // Windows has no Unix file modes, and GetUnixFileMode throws there.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(stage.DataFolder, CipherSettings.FileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    /// <summary>
    /// The first value lists the settings that are present. Without Cloud:ApiPath nothing needs
    /// sharing and drawn secrets are fine; with it, the message must name whichever of pass phrase
    /// and salt is missing.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("Cloud:ApiPath", "Cipher:PassPhrase and Cipher:Salt")]
    [InlineData("Cloud:ApiPath Cipher:PassPhrase", "Cipher:Salt must")]
    [InlineData("Cloud:ApiPath Cipher:Salt", "Cipher:PassPhrase must")]
    [InlineData("Cloud:ApiPath Cipher:PassPhrase Cipher:Salt", null)]
    public void A_launch_that_would_draw_secrets_which_must_be_shared_is_refused(string given, string? named)
    {
        var values = new Dictionary<string, string?>
        {
            ["Cloud:ApiPath"] = "http://127.0.0.1:9/zentroApi",
            ["Cipher:PassPhrase"] = "a pass phrase",
            ["Cipher:Salt"] = "0102030405060708",
        };
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(values.Where(setting => given.Split(' ').Contains(setting.Key)))
            .Build();

        var fault = CipherSettings.FaultIn(settings);

        if (named is null)
            Assert.Null(fault);
        else
            Assert.Contains(named, fault);
    }

    /// <summary>
    /// The second value names the secrets that must survive. The cases are JSON cut short, a salt
    /// with letters that aren't hexadecimal, a salt of 15 digits, a null salt beside a key with a
    /// letter outside ASCII, and a long key of 31 characters instead of 32.
    /// </summary>
    [Theory]
    [InlineData("{\"LongKey\": \"half", "")]
    [InlineData("""{"PassPhrase":"p","Salt":"72E217F0348D7FZZ","ShortKey":"0123456789abcdef"}""", "PassPhrase ShortKey")]
    [InlineData("""{"Salt":"72E217F0348D7F0","LongKey":"0123456789abcdef0123456789abcdef"}""", "LongKey")]
    [InlineData("""{"Salt":null,"ShortKey":"0123456789abcdeé"}""", "")]
    [InlineData("""{"PassPhrase":"p","Salt":"0a","LongKey":"0123456789abcdef0123456789abcde"}""", "PassPhrase Salt")]
    public void A_damaged_key_file_is_set_aside_beside_earlier_ones_and_its_sound_secrets_stay(string damaged, string kept)
    {
        using var stage = TestStage.Start();
        var file = Path.Combine(stage.DataFolder, CipherSettings.FileName);
        // An earlier damaged file already has this name, so the new one must go to .damaged.2 and
        // leave it untouched.
        File.WriteAllText(file + ".damaged", "set aside before");
        File.WriteAllText(file, damaged);
        var stored = JsonSerializer.Deserialize<Dictionary<string, string?>>(damaged.EndsWith('}') ? damaged : "{}")!;

        // The three round trips use all three ciphers' secrets, so the file must have been
        // replaced by a usable one.
        Assert.Equal("hello", AES.DecryptText(AES.EncryptText("hello")));
        Assert.Equal("a", AesExtended.Decrypt(AesExtended.Encrypt("a", true)!, true));
        Assert.Equal("u", AesExtended.Decrypt(AesExtended.Encrypt("u", false)!, false));

        Assert.Equal(("set aside before", damaged), (File.ReadAllText(file + ".damaged"), File.ReadAllText(file + ".damaged.2")));
        var now = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        Assert.Null(CipherSettings.FaultIn(new ConfigurationBuilder()
            .AddInMemoryCollection(now.Select(entry => KeyValuePair.Create($"Cipher:{entry.Key}", (string?)entry.Value))).Build()));
        Assert.All(kept.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => Assert.Equal(stored[name], now[name]));
    }
}
