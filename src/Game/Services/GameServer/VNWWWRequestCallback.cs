using Engine;

namespace Vortane;

/// <summary>A game server request a routine can wait on; its callback runs before it completes.</summary>
public sealed class VNWWWRequestCallback(Action<bool, int, JSONObject?>? callback) : IWaitable
{
    public bool Completed { get; private set; }

    public VNWWW.HttpStatus StatusCode { get; private set; }

    public bool IsSuccess { get; private set; }

    /// <summary>The reply's "result" object on success; none otherwise.</summary>
    public JSONObject? Result { get; private set; }

    public int ErrorCode { get; private set; }

    bool IWaitable.IsCompleted => Completed;

    public void CompleteFunc(VNWWW.HttpStatus status, bool success, int code, JSONObject? reply)
    {
        StatusCode = status;
        IsSuccess = success;
        ErrorCode = code;
        if (success)
            Result = reply?.GetJSONObject("result");
        callback?.Invoke(success, code, Result);
        Completed = true;
    }
}
