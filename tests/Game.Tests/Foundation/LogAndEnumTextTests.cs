/*
 * Checks how enum values become text and how the log uses category names, both in its line
 * prefixes and in the preference keys that silence a category. The log test sets the switches
 * first, then writes lines and compares everything captured, in order, with level and text.
 */
namespace Game.Tests.Foundation;

public class LogAndEnumTextTests
{
    [Fact]
    public void FastToString_gives_names_numbers_for_unnamed_values_and_refuses_other_types()
    {
        Assert.Equal("Dialog", EnumHelper.FastToString(Vortane.Log.Category.Dialog));
        Assert.Equal("11", EnumHelper.FastToString((Vortane.Log.Category)11));
        // The repeated call must give the same text for a value without a name, whether or not an
        // earlier answer is reused.
        Assert.Equal(EnumHelper.FastToString((Vortane.Log.Category)11), EnumHelper.FastToString((Vortane.Log.Category)11));
        var error = Assert.Throws<ArgumentException>(() => EnumHelper.FastToString(5));
        Assert.Equal("Type System.Int32 is not an enumeration.", error.Message);
    }

    [Fact]
    public void Error_lines_follow_the_category_switch_in_the_device_preferences()
    {
        using var host = new HeadlessHost();
        Preferences.SetInt("LOGDialog", 0);
        Preferences.SetInt("LOGJSON", 1);
        // Text stored under a key that is read as an int does not count as 0, so the category
        // stays on. Http has no key at all and is on too.
        Preferences.SetString("LOGLoading", "0");
        using var capture = Engine.Log.Capture();

        Vortane.Log.e(Vortane.Log.Category.Dialog, "silenced");
        Vortane.Log.e(Vortane.Log.Category.Http, "shown");
        Vortane.Log.e(Vortane.Log.Category.JSON, "on");
        Vortane.Log.e(Vortane.Log.Category.Loading, "not an int, so on");
        Vortane.Log.e("listItem is Null");
        Vortane.Log.i("Custom", null);
        // Dialog is switched off for errors, yet this line still arrives: the switch does not
        // govern i, whose lines are captured as warnings.
        Vortane.Log.i(Vortane.Log.Category.Dialog, 42);

        Assert.Equal(
            new[]
            {
                (LogLevel.Error, "[Http] shown"), (LogLevel.Error, "[JSON] on"), (LogLevel.Error, "[Loading] not an int, so on"),
                (LogLevel.Error, "[Default] listItem is Null"), (LogLevel.Warning, "[Custom] "), (LogLevel.Warning, "[Dialog] 42"),
            },
            capture.Entries.Select(e => (e.Level, e.Message)));
    }
}
