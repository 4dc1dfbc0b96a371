using System.Globalization;

namespace Vortane.QX;

/// <summary>One weighted range of a quality re-roll: the draw lands uniformly inside it.</summary>
public sealed class QualityResetInfo : ListDataBase
{
    /// <summary>The range text is "low/high" or one number; ends written the wrong way round are put in order.</summary>
    public QualityResetInfo(string targetRange, float rate, float ratio)
    {
        var pieces = targetRange.Split('/');
        var first = Number(pieces[0]);
        var second = pieces.Length > 1 ? Number(pieces[1]) : first;
        minValue = Math.Min(first, second);
        maxValue = Math.Max(first, second);
        this.ratio = ratio;
        this.rate = rate;
    }

    public float minValue { get; }

    public float maxValue { get; }

    /// <summary>The running total of the weights up to and including this range.</summary>
    public float ratio { get; }

    public float rate { get; }

    /// <summary>The low end when both are equal (no draw), else strictly inside the range.</summary>
    public float GetValue() => Util.RandFloat(minValue, maxValue);

    private static float Number(string piece) =>
        float.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{piece}' is not a number.");
}
