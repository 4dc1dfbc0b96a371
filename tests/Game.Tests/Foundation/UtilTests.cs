/*
 * Pins down what the static Util helpers return and raise: enum parsing, ids, digests, Base64
 * checks, URL and colour text, angles, arrays and parameter text. The tests call Util directly and
 * compare with literal values, so a changed format or exception message shows up here. They share
 * no fields. Two of them leave something to tidy up: the digest test deletes its temporary file,
 * and the last one resets the parameters that Util keeps between calls.
 */
using System.Numerics;
using System.Text;

namespace Game.Tests.Foundation;

public class UtilTests
{
    /// <summary>
    /// Values 3 and 7 are undeclared on purpose: "7" parses to a bare number, and "idle, walk"
    /// combines 1 | 2 into 3.
    /// </summary>
    public enum Mode
    {
        NONE = 0,
        IDLE = 1,
        WALK = 2,
    }

    [Theory]
    [InlineData("idle", Mode.IDLE)]
    [InlineData("WALK", Mode.WALK)]
    [InlineData("2", Mode.WALK)]
    [InlineData("7", (Mode)7)]
    [InlineData("idle, walk", (Mode)3)]
    public void Parse_matches_names_ignoring_case_and_accepts_numbers(string input, Mode expected)
    {
        Assert.Equal(expected, Util.Parse<Mode>(input));
        Assert.True(Util.TryParse<Mode>(input, out var parsed));
        Assert.Equal(expected, parsed);
    }

    [Fact]
    public void Parse_errors_carry_their_messages()
    {
        // Message is compared whole. Giving the exception a parameter name would append it to the
        // text and break these checks.
        Assert.Equal("Input is undefined", Assert.Throws<ArgumentException>(() => Util.Parse<Mode>("")).Message);
        // TryParse still throws for missing input; it answers false only for text that names no
        // member, as with "RUN" below, and then hands out the zero value.
        Assert.Equal("Input is undefined", Assert.Throws<ArgumentException>(() => Util.TryParse<Mode>(null, out _)).Message);
        Assert.Equal("Generic Type 'T' must be an Enum", Assert.Throws<ArgumentException>(() => Util.Parse<int>("1")).Message);
        Assert.Throws<ArgumentException>(() => Util.Parse<Mode>("RUN"));
        Assert.False(Util.TryParse<Mode>("RUN", out var none));
        Assert.Equal(Mode.NONE, none);
    }

    [Fact]
    public void Unique_ids_are_lower_case_hyphenated_guids()
    {
        var id = Util.GetUniqueID();

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.NotEqual(id, Util.GetUniqueID());
    }

    [Fact]
    public void Digests_of_nothing_are_the_known_MD5_in_both_cases()
    {
        // GetTempFileName creates the file with zero bytes, so the first digests are those of
        // empty input.
        var path = Path.GetTempFileName();
        try
        {
            Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Util.MD5File(path));
            Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", Util.MD5File2(path));
            Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", Util.MD5(Array.Empty<byte>()));
            // WriteAllText adds no byte order mark, so the file holds just the three bytes of
            // "abc" and its digest matches that of the string.
            File.WriteAllText(path, "abc");
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Util.MD5File(path));
            Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Util.MD5("abc"));
            // Without an encoding the Korean character is hashed as a question mark; passing UTF-8
            // keeps its real bytes.
            Assert.Equal(Util.MD5("?"), Util.MD5("한"));
            Assert.Equal(Util.MD5(Encoding.UTF8.GetBytes("한")), Util.MD5("한", Encoding.UTF8));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// "QUJ" fails as three characters, short of a group of four. The last row passes on its ending
    /// alone, though the rest is prose.
    /// </summary>
    [Theory]
    [InlineData("QUJD", true)]
    [InlineData("QUJ", false)]
    [InlineData("QQ==", true)]
    [InlineData("QUI=", true)]
    [InlineData("{\"a\":\"QUJD\"}", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("  QUJD  ", true)]
    [InlineData("not base64 but ends QUJD", true)]
    public void IsValidBase64String_checks_the_tail_and_screens_out_JSON(string? text, bool expected)
    {
        Assert.Equal(expected, Util.IsValidBase64String(text));
    }

    [Fact]
    public void Base64_helpers_round_trip_and_refuse_what_does_not_pass()
    {
        var encoded = Util.Base64Encode("안녕 hi", Encoding.UTF8);

        Assert.Equal("안녕 hi", Util.Base64Decode(encoded, Encoding.UTF8));
        Assert.Equal("Not valid base64 string", Assert.Throws<FormatException>(() => Util.Base64Decode("{}", Encoding.UTF8)).Message);
        Assert.Equal("plain", Util.Decrypt(Util.Encrypt("plain")));
        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes("plain")), Util.Encrypt("plain"));
        // A 32-byte digest fills eleven Base64 groups of four, hence 44 characters.
        Assert.Equal(44, Util.SHA256Hash("data", "salt").Length);
    }

    [Theory]
    [InlineData("http://host/path", "http://host/path?k=v")]
    [InlineData("http://host/path?", "http://host/path?k=v")]
    [InlineData("http://host/path?a=1", "http://host/path?a=1&k=v")]
    public void GeturlAppend_joins_with_an_ampersand_only_after_a_query(string url, string expected)
    {
        // A bare trailing "?" gets no ampersand, because no parameter stands before the new one.
        Assert.Equal(expected, Util.GeturlAppend(url, "k", "v"));
    }

    /// <summary>
    /// Five digits are read as if a zero stood in front: 0f, ff, ff gives 15, 255, 255. Ten digits
    /// use the first six and stay opaque, and empty text gives white.
    /// </summary>
    [Theory]
    [InlineData("ff7a45", 255, 122, 69, 255)]
    [InlineData("#ff7a45", 255, 122, 69, 255)]
    [InlineData("ff7a4580", 255, 122, 69, 128)]
    [InlineData("00000080", 0, 0, 0, 128)]
    [InlineData("fffff", 15, 255, 255, 255)]
    [InlineData("ff7a4580ff", 255, 122, 69, 255)]
    [InlineData("", 255, 255, 255, 255)]
    public void hexToColor_reads_pairs_and_an_alpha_only_at_eight_digits(string hex, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(new Color(r, g, b, a), Util.hexToColor(hex));
    }

    [Fact]
    public void hexToColor_of_a_number_is_opaque_and_short_or_bad_text_raises()
    {
        Assert.Equal(Color.White, Util.hexToColor(0xFFFFFF));
        // Red 0x01 is the edge case, since its leading zero is lost when the number is written as
        // hex.
        Assert.Equal(new Color(0x01, 0xEF, 0xFD), Util.hexToColor(0x01EFFD));
        Assert.Throws<FormatException>(() => Util.hexToColor("fff"));
        Assert.Throws<FormatException>(() => Util.hexToColor("zzzzzz"));
    }

    /// <summary>
    /// Parallel and opposite vectors have a zero cross product. The first must stay 0 and not
    /// become 360 − 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 270f)]
    [InlineData(0, 0, -1, 90f)]
    [InlineData(1, 0, 0, 0f)]
    [InlineData(-1, 0, 0, 180f)]
    public void ContAngle_turns_the_angle_about_the_up_axis(float x, float y, float z, float expected)
    {
        // (1,0,0) × (0,0,1) points down the y axis, the negative side of up: the angle is turned to 360 − 90.
        Assert.Equal(expected, Util.ContAngle(new Vector3(1, 0, 0), new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void Geometry_helpers_measure_directions()
    {
        Assert.Equal(45f, Util.GetAngle(Vector3.Zero, new Vector3(1, 1, 0)), 3);
        // GetAngle is signed, so straight down is −90 here and not 270.
        Assert.Equal(-90f, Util.GetAngle(Vector3.Zero, new Vector3(0, -2, 0)), 3);
        Assert.Equal(0f, Util.CalcYZAngle(Vector3.Zero, Vector3.UnitX));
        Assert.Null(Util.CalcAngle(Vector3.UnitX, Vector3.UnitZ, 4));
        // Both points have height 5, which must be left out: counted in, the vectors would be only
        // about 16 degrees apart.
        Assert.Equal(270f, Util.CalcAngle(new Vector3(1, 5, 0), new Vector3(0, 5, 1), 1)!.Value, 3);
        // This helper takes radians, while the angles above are in degrees.
        var v = Util.GetDistanceWithAngle(MathF.PI / 2, 2);
        Assert.Equal(0f, v.X, 4);
        Assert.Equal(2f, v.Y, 4);
    }

    [Fact]
    public void Arrays_and_parameter_text_helpers()
    {
        // The count comes before the start: two elements from index 1.
        Assert.Equal(new byte[] { 2, 3 }, Util.ArraySlice(new byte[] { 1, 2, 3, 4 }, 2, 1));
        Assert.Equal(new[] { 1, 2, 3 }, Util.ArrayConcat(new[] { 1 }, new[] { 2, 3 }));
        Assert.Equal(new[] { 7, 7 }, Util.ArrayCreate(2, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ArraySlice(new[] { 1 }, 2, 0));

        Util.ParseData("a=1&b=2");
        Assert.Equal("2", Util.GetParseData("b"));
        // A repeated key and a pair without "=" raise different exceptions.
        Assert.Throws<ArgumentException>(() => Util.ParseData("a=1&a=2"));
        Assert.Throws<FormatException>(() => Util.ParseData("a"));
        Util.ResetParseData();
        Assert.Null(Util.GetParseData("a"));
        // The −1 and null arguments leave no entry at all, not an entry holding null.
        Assert.Equal(new Dictionary<string, object?> { ["name"] = "n", ["query"] = "q" }, Util.CreateEntityReq("n", -1, null, "q"));
    }
}
