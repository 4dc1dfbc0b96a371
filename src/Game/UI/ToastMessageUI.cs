using System.Numerics;

namespace Vortane.QX;

/// <summary>Short messages shown over the screen; the widget layer draws the open ones and lets them expire.</summary>
public static class ToastMessageUI
{
    private static readonly List<(string Text, Vector3 Position)> labels = [];

    public static IReadOnlyList<(string Text, Vector3 Position)> Labels => labels;

    public static void SpawnLabel(string text, Vector3 position) => labels.Add((text, position));

    internal static void Reset() => labels.Clear();
}
