namespace Vortane;

/// <summary>
/// Category-tagged log lines: "[Category] message". Error lines can be silenced per category by the
/// preference "LOG" + category name (absent means on).
/// </summary>
public static partial class Log
{
    public enum Category
    {
        Default = 0,
        JSON = 1,
        JSONCommand = 2,
        JSONObject = 3,
        Http = 4,
        HttpResponse = 5,
        Loading = 6,
        Dialog = 7,
    }

    public static void i(Category category, object? message) => i((object)EnumHelper.FastToString(category), message);

    public static void i(object? category, object? message) => Sink.Warning(Line(category, message));

    public static void i(object? message) => i(Category.Default, message);

    public static void e(Category category, object? message)
    {
        var name = EnumHelper.FastToString(category);
        if (Sink.ReadSwitch(PreferencePrefix + name) == 1)
            Sink.Error(Line(name, message));
    }

    public static void e(object? message) => e(Category.Default, message);

    public const string PreferencePrefix = "LOG";

    private static string Line(object? category, object? message) => "[" + category + "] " + message;
}
