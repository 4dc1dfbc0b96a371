using Engine;

namespace Vortane.QX;

/// <summary>A gateway request a routine waits on: done once the callback came, with its success flag.</summary>
public sealed class GatewayAnswer : IWaitable
{
    public bool Completed { get; private set; }

    public bool Success { get; private set; }

    bool IWaitable.IsCompleted => Completed;

    public void Answer(bool success)
    {
        Success = success;
        Completed = true;
    }
}
