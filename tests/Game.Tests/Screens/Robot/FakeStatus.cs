using Vortane.QX;

namespace Game.Tests.Screens.Robot;

/// <summary>A status source with set values: the normal values, and totals that default to twice them.</summary>
public sealed class FakeStatus : IStatusGetter
{
    public Dictionary<StatusItem, float> Normal { get; } = [];

    public Dictionary<StatusItem, float> Total { get; } = [];

    public FakeStatus With(StatusItem kind, float value)
    {
        Normal[kind] = value;
        return this;
    }

    public float GetTotalStatus(StatusItem item) => Total.TryGetValue(item, out var total) ? total : 2 * GetStatus(item);

    public float GetStatus(StatusItem item) => Normal.GetValueOrDefault(item);

    public float GetBaseStatus(StatusItem item) => GetStatus(item) / 2;
}
