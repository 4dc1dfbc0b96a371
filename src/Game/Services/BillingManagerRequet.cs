using Engine;

namespace Vortane.QX;

/// <summary>The catalogue registration a routine waits on; its callback runs before it completes.</summary>
public sealed class BillingManagerRequet(Action<bool, int, string>? callback) : IWaitable
{
    public bool Completed { get; private set; }

    public int Code { get; private set; }

    public string Error { get; private set; } = "";

    public bool IsSuccess { get; private set; }

    bool IWaitable.IsCompleted => Completed;

    public void CompleteFunc(bool success, int code, string error)
    {
        Code = code;
        IsSuccess = success;
        Error = "";
        callback?.Invoke(success, code, "");
        Completed = true;
    }
}
