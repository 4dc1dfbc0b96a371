/*
 * Pins the byte format of the Aes envelopes and how each kind of bad input is answered. Type None
 * passes the array through, Simple is bare cipher text, and Default joins timestamp, Base64 body
 * and tag with colons. The constructor sets a fixed password and salt and puts the game clock on a
 * device clock that reads deviceNow, so a test can choose the timestamp by setting that field. Aes
 * and the clocks hold static state, which is why the constructor sets it up again for each test
 * and Dispose resets the managers.
 */
using System.Security.Cryptography;
using Aes = Vortane.Aes;
using System.Text;

namespace Game.Tests.Foundation;

public class AesTests : IDisposable
{
    // Reference values computed apart from this code (PBKDF2-SHA1 and AES-128-CBC of a standard tool).
    private const string Password = "TestPassword#16!";
    private const string SaltText = "test-salt-nineteen!";
    /// <summary>
    /// Cipher text of "hello envelope": 14 bytes padded to one 16-byte block. It depends on both
    /// Password and SaltText, so changing either one invalidates it and the tag below.
    /// </summary>
    private const string HelloCipherBase64 = "AuDODiCweB6YpQO8QAgr/w==";
    /// <summary>
    /// SHA-256 in lower-case hex over the Base64 body, the salt and the timestamp digits, in that
    /// order.
    /// </summary>
    private const string HelloTagAt1700000000123 = "e9a5971c519f28115dd2399f27e24b76a929ebf26db32e4bac74b53fa971d891";

    private DateTime deviceNow = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly IDisposable deviceClock;

    public AesTests()
    {
        Aes.Configure(Password, SaltText);
        // Drops any earlier server sync, since a synced clock would ignore the device clock set
        // below.
        Timef.Reset();
        // The lambda reads the field on each call, so a later assignment to deviceNow takes effect
        // at once.
        deviceClock = Engine.DeviceClock.Use(() => deviceNow);
    }

    public void Dispose()
    {
        deviceClock.Dispose();
        GameManagers.Reset();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void Simple_matches_the_reference_cipher_text()
    {
        Assert.Equal(HelloCipherBase64, Convert.ToBase64String(Aes.Encrypt(Utf8("hello envelope"), Aes.Type.Simple)));
        Assert.True(Aes.Decrypt(Convert.FromBase64String(HelloCipherBase64), Aes.Type.Simple, out var plain));
        Assert.Equal("hello envelope", Encoding.UTF8.GetString(plain));
    }

    [Fact]
    public void Default_envelope_is_timestamp_body_and_lower_case_tag()
    {
        // Set before Encrypt, which stamps the envelope with the current game time.
        deviceNow = DateTime.UnixEpoch.AddMilliseconds(1700000000123);

        var envelope = Encoding.UTF8.GetString(Aes.Encrypt(Utf8("hello envelope"), Aes.Type.Default));

        Assert.Equal("1700000000123:" + HelloCipherBase64 + ":" + HelloTagAt1700000000123, envelope);
    }

    /// <summary>
    /// The lengths lie around the 16-byte block: 15 still fits into one block with its padding,
    /// while 16 needs a second block for padding alone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(1000)]
    public void Every_envelope_round_trips(int length)
    {
        var plain = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();

        foreach (var type in new[] { Aes.Type.None, Aes.Type.Simple, Aes.Type.Default })
        {
            Assert.True(Aes.Decrypt(Aes.Encrypt(plain, type), type, out var back));
            Assert.Equal(plain, back);
        }
    }

    [Fact]
    public void Simple_of_nothing_is_one_block_of_padding()
    {
        var cipher = Aes.Encrypt(Array.Empty<byte>(), Aes.Type.Simple);

        Assert.Equal(16, cipher.Length);
        Assert.True(Aes.Decrypt(cipher, Aes.Type.Simple, out var plain));
        Assert.Empty(plain);
    }

    /// <summary>
    /// Same instance in both directions, so a caller that changes the result also changes its
    /// input.
    /// </summary>
    [Fact]
    public void None_hands_back_the_very_same_array()
    {
        var bytes = Utf8("plain");

        Assert.Same(bytes, Aes.Encrypt(bytes, Aes.Type.None));
        Assert.True(Aes.Decrypt(bytes, Aes.Type.None, out var back));
        Assert.Same(bytes, back);
    }

    /// <summary>
    /// The tag is compared case-sensitively and covers the timestamp, so upper-case hex or one
    /// millisecond more is enough for a refusal. The others lack the three parts.
    /// </summary>
    public static TheoryData<string> RefusedEnvelopes => new()
    {
        "1700000000123:" + HelloCipherBase64 + ":" + HelloTagAt1700000000123.ToUpperInvariant(),
        "1700000000124:" + HelloCipherBase64 + ":" + HelloTagAt1700000000123,
        "1700000000123:" + HelloCipherBase64,
        "no separators at all",
        "",
    };

    [Theory]
    [MemberData(nameof(RefusedEnvelopes))]
    public void A_Default_envelope_that_does_not_check_is_refused_with_the_input_handed_back(string envelope)
    {
        var input = Utf8(envelope);

        // A refusal returns false and puts the input array itself into the out value, so callers
        // must look at the return value before they use the result.
        Assert.False(Aes.Decrypt(input, Aes.Type.Default, out var result));
        Assert.Same(input, result);
    }

    [Fact]
    public void Parts_after_the_third_are_ignored_and_the_timestamp_is_never_checked_for_age()
    {
        // The clock stands decades after the timestamp, so a comparison of the two would show up
        // as a failure here.
        deviceNow = new DateTime(2090, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var envelope = "1700000000123:" + HelloCipherBase64 + ":" + HelloTagAt1700000000123 + ":extra:more";

        Assert.True(Aes.Decrypt(Utf8(envelope), Aes.Type.Default, out var plain));
        Assert.Equal("hello envelope", Encoding.UTF8.GetString(plain));
    }

    [Fact]
    public void A_checked_envelope_whose_body_is_not_Base64_raises()
    {
        const string body = "not*base64";
        // The tag is computed over the broken body, so the check passes and the failure comes from
        // Base64 decoding. That raises instead of returning false, so callers have to expect both
        // outcomes.
        var tag = Convert.ToHexStringLower(SHA256.HashData(Utf8(body + SaltText + "1")));

        Assert.Throws<FormatException>(() => Aes.Decrypt(Utf8("1:" + body + ":" + tag), Aes.Type.Default, out _));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void Cipher_text_of_a_broken_length_raises(int length)
    {
        // AES-CBC cipher text must be a multiple of 16 bytes. ThrowsAny is used because it also
        // accepts subclasses of CryptographicException.
        Assert.ThrowsAny<CryptographicException>(() => Aes.Decrypt(new byte[length], Aes.Type.Simple, out _));
    }

    [Fact]
    public void Cipher_text_under_another_key_fails_its_padding_check()
    {
        var cipher = Aes.Encrypt(Utf8("secret text"), Aes.Type.Simple);
        // Configured after Encrypt, so only decryption uses the other key. By chance a wrong key
        // yields valid padding about once in 256 cases; the fixed inputs keep this result stable,
        // but new passwords or text could turn it.
        Aes.Configure("OtherPassword#16", SaltText);

        Assert.ThrowsAny<CryptographicException>(() => Aes.Decrypt(cipher, Aes.Type.Simple, out _));
    }

    [Fact]
    public void An_unknown_type_or_absent_Simple_input_is_refused()
    {
        var input = Utf8("x");

        // 7 is no declared type, and it is answered with false and the input, as a failed check
        // is.
        Assert.False(Aes.Decrypt(input, (Aes.Type)7, out var result));
        Assert.Same(input, result);
        Assert.False(Aes.Decrypt(null!, Aes.Type.Simple, out _));
    }

    [Fact]
    public void Keys_and_hex_text_come_from_the_settings()
    {
        Assert.Equal(Password, Aes.DefaultKey);
        Assert.Equal(Utf8(Password), Aes.getDefaultKey());
        Assert.Equal(Utf8(SaltText), Aes.getSalt());
        Assert.Equal("00ff10ab", Aes.ByteToString(new byte[] { 0x00, 0xff, 0x10, 0xab }));
    }

    [Fact]
    public void Without_configuration_the_settings_file_of_the_data_folder_is_read()
    {
        var folder = Directory.CreateTempSubdirectory("aes-settings").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{\"envelopeSalt\":\"salt-from-the-data!\"}");
            // Drops the settings made by the constructor; while those are in place the file would
            // not be consulted. The file is read on first use, so DataFolder has to be set before
            // Salt is asked for.
            Aes.Reset();
            Aes.DataFolder = folder;

            Assert.Equal("salt-from-the-data!", Aes.Salt);
            Assert.Equal(16, Aes.DefaultKey.Length);
        }
        finally
        {
            // DataFolder is static and would point later tests at a deleted folder.
            Aes.DataFolder = null;
            Directory.Delete(folder, true);
        }
    }
}
