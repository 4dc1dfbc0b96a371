using Engine;

namespace Vortane;

/// <summary>
/// Category-tagged lines on the engine's log: "[Category] message". <see cref="i(object?, object?)"/>
/// writes a warning, <see cref="Info(object?, object?)"/> routine flow. Error lines can be silenced per
/// category by the device preference "LOG" + category name (absent means on).
/// </summary>
public static class Log
{
    public const string PreferencePrefix = "LOG";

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

    public static void i(object? category, object? message) => Engine.Log.Warning(Line(category, message));

    public static void i(object? message) => i(Category.Default, message);

    /// <summary>An info-level line for routine flow (a window shown, a step done), so that a warning means something went wrong.</summary>
    public static void Info(object? category, object? message) => Engine.Log.Info(Line(category, message));

    public static void Info(object? message) => Info(EnumHelper.FastToString(Category.Default), message);

    public static void e(Category category, object? message)
    {
        var name = EnumHelper.FastToString(category);
        if (IsSwitchedOn(PreferencePrefix + name))
            Engine.Log.Error(Line(name, message));
    }

    public static void e(object? message) => e(Category.Default, message);

    // An error line must never fail: an unreadable preference store leaves the category on.
    private static bool IsSwitchedOn(string key)
    {
        try
        {
            return Preferences.GetInt(key, 1) == 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static string Line(object? category, object? message) => "[" + category + "] " + message;
}
