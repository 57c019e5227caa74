using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Microsoft.Extensions.Configuration;
using Zentro.Base.Core.Ciphers;

namespace Zentro.Base.Tests.Core;

public sealed class CipherTests
{
    private const string LongKey = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void The_profile_cipher_gives_the_text_that_other_devices_expect()
    {
        using var stage = TestStage.Start(options =>
            (options.Settings["Cipher:PassPhrase"], options.Settings["Cipher:Salt"]) = ("testpass1", "0102030405060708"));

        Assert.Equal("Z/0NgMOY+iCfLFIQF8/VFQ==", AES.EncryptText("hello"));
        Assert.Equal("hello", AES.DecryptText("Z/0NgMOY+iCfLFIQF8/VFQ=="));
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
        Assert.Equal("hello"u8.ToArray(), peer.DecryptCbc(Convert.FromHexString(inner[33..]), Convert.FromHexString(inner[..32])));
        Assert.NotEqual(enciphered, AesExtended.Encrypt("hello", false));
        Assert.NotEqual("hello", AesExtended.Decrypt(enciphered, true));
        Assert.Equal("hello", AesExtended.Decrypt(Convert.ToBase64String(Encoding.UTF8.GetBytes($"{inner.ToLowerInvariant()}\n")), false));
    }

    [Fact]
    public void Rubbish_and_bad_keys_give_a_warning_and_nothing()
    {
        using var stage = TestStage.Start();

        Gen.String.Sample(text => Assert.Null(AesExtended.Decrypt(text, false)));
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
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(stage.DataFolder, CipherSettings.FileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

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

    [Fact]
    public void A_damaged_key_file_is_set_aside_rather_than_overwritten()
    {
        using var stage = TestStage.Start();
        File.WriteAllText(Path.Combine(stage.DataFolder, CipherSettings.FileName), "{\"LongKey\": \"half");

        Assert.Equal("hello", AES.DecryptText(AES.EncryptText("hello")));

        Assert.Contains("half", File.ReadAllText(Assert.Single(Directory.GetFiles(stage.DataFolder, "*.damaged"))));
    }
}
