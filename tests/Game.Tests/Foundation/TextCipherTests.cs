/*
 * Checks that Util scrambles a name with a repeating key phrase into Base64 and brings it back,
 * and that SharedSettings supplies the phrase. Util.UserNameKey is static, so Dispose sets it to
 * null after each test; with none set it reads as the packaged phrase.
 */
using System.Text;
using Vortane.Shared;

namespace Game.Tests.Foundation;

public class TextCipherTests : IDisposable
{
    public void Dispose() => Util.UserNameKey = null;

    [Theory]
    [InlineData("Pilot")]
    [InlineData("로봇 조종사")]
    [InlineData("🤖 mech")]
    [InlineData("a name longer than the key phrase, so the key wraps round it")]
    public void Names_come_back_from_their_scrambled_form(string name)
    {
        var scrambled = Util.GetPlainToEnc64(name);

        Assert.True(Util.IsValidBase64String(scrambled));
        // Plain Base64 would survive the round trip too, so this shows that the key took part.
        Assert.NotEqual(Convert.ToBase64String(Encoding.UTF8.GetBytes(name)), scrambled);
        Assert.Equal(name, Util.GetEnc64ToPlain(scrambled));
    }

    [Fact]
    public void Each_unit_is_combined_with_the_key_unit_at_its_position()
    {
        Util.UserNameKey = "Ab";

        // 'a' ^ 'A' = 0x20, 'a' ^ 'b' = 0x03, then the key wraps.
        Assert.Equal(Convert.ToBase64String("\u0020\u0003\u0020"u8.ToArray()), Util.GetPlainToEnc64("aaa"));
        Assert.Equal("", Util.GetPlainToEnc64(null));
        Assert.Equal("Not valid base64 string", Assert.Throws<FormatException>(() => Util.GetEnc64ToPlain("{no}")).Message);
    }

    [Fact]
    public void The_key_phrase_is_a_setting_of_38_letters_that_the_environment_can_replace()
    {
        // No source and a lookup that finds nothing leave only the packaged value.
        var packaged = SharedSettings.Load(null, _ => null).RequireTextCipherKey();
        var replaced = SharedSettings.Load(null, name => name == SharedSettings.TextCipherKeyVariable ? "Other" : null);

        Assert.Equal(38, packaged.Length);
        Assert.True(packaged.All(char.IsAsciiLetter) && packaged.Any(char.IsUpper) && packaged.Any(char.IsLower));
        Assert.Equal(packaged, Util.UserNameKey);
        Assert.Equal("Other", replaced.TextCipherKey);
    }

    /// <summary>
    /// The refusal comes at the assignment, before a name can be scrambled with the phrase. The
    /// rows are an empty phrase, one with a letter outside ASCII and one with a space.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("clé")]
    [InlineData("key phrase")]
    public void A_key_phrase_that_could_break_the_round_trip_is_refused(string key) =>
        Assert.Throws<InvalidOperationException>(() => Util.UserNameKey = key);
}
