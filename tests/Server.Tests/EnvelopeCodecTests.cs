using System.Text;
using Server.Envelope;

namespace Server.Tests;

public sealed class EnvelopeCodecTests
{
    private readonly EnvelopeCodec codec = new("TestPassword0123", "TestSalt-0123456789");

    [Fact]
    public void Simple_of_nothing_is_one_block_that_decrypts_to_nothing()
    {
        var cipher = codec.EncryptSimple([]);

        Assert.Equal(16, cipher.Length);
        Assert.Empty(codec.DecryptSimple(cipher));
    }

    [Fact]
    public void A_default_envelope_has_the_time_the_base64_cipher_and_the_lower_case_sha256_tag()
    {
        var envelope = Encoding.UTF8.GetString(codec.EncryptDefault(Encoding.UTF8.GetBytes("{}"), 1234));
        var parts = envelope.Split(':');

        var tag = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(parts[1] + "TestSalt-0123456789" + "1234")));

        Assert.Equal(("1234", tag), (parts[0], parts[2]));
        Assert.Equal("{}", Encoding.UTF8.GetString(codec.DecryptSimple(Convert.FromBase64String(parts[1]))));
    }

    [Theory]
    [InlineData(":extra", true)]
    [InlineData(":a:b", true)]
    [InlineData("upper", false)]
    [InlineData("short", false)]
    public void Opening_a_default_envelope_checks_its_first_three_parts(string change, bool opens)
    {
        var envelope = Encoding.UTF8.GetString(codec.EncryptDefault(Encoding.UTF8.GetBytes("hello"), 99));
        var parts = envelope.Split(':');
        var text = change switch
        {
            "upper" => parts[0] + ":" + parts[1] + ":" + parts[2].ToUpperInvariant(),
            "short" => parts[0] + ":" + parts[1],
            _ => envelope + change,
        };

        var opened = codec.TryDecryptDefault(Encoding.UTF8.GetBytes(text), out var plain);

        Assert.Equal(opens, opened);
        if (opens)
            Assert.Equal("hello", Encoding.UTF8.GetString(plain));
    }
}
