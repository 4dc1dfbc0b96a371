namespace Vortane.QX;

/// <summary>One weighted entry: a target, the running total of weights up to it, and its own weight.</summary>
public sealed class DropRatioInfo : ListDataBase
{
    public DropRatioInfo(int target, float ratio, float rate)
    {
        this.target = target;
        this.ratio = ratio;
        this.rate = rate;
    }

    public int target { get; }

    /// <summary>The running total: this entry's weight plus all before it.</summary>
    public float ratio { get; }

    public float rate { get; }

    /// <summary>Builds entries from paired targets and weights, up to the shorter list, summing in single precision.</summary>
    public static List<DropRatioInfo> Build(IReadOnlyList<int> targets, IReadOnlyList<float> weights)
    {
        var result = new List<DropRatioInfo>();
        var sum = 0f;
        for (var i = 0; i < Math.Min(targets.Count, weights.Count); i++)
        {
            sum += weights[i];
            result.Add(new DropRatioInfo(targets[i], sum, weights[i]));
        }
        return result;
    }

    /// <summary>One weighted pick over the entries; null when nothing qualifies.</summary>
    public static DropRatioInfo? Pick(IReadOnlyList<DropRatioInfo> entries)
    {
        var index = WeightedPick.Pick(entries.Select(e => e.ratio).ToList());
        return index < 0 ? null : entries[index];
    }
}
