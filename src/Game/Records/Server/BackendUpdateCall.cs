using Engine;

namespace Vortane;

/// <summary>
/// Awaits one record's update sent through the uploader: its success and status once the uploader
/// answers, and whether the session ended (a rejected token) while it was out. The uploader's
/// transaction snapshots the record's change marks and drops the sent ones on success.
/// </summary>
public sealed class BackendUpdateCall : IWaitable
{
    public BackendUpdateCall(BackendEntity record)
    {
        this.record = record;
        VNRecord.OnInvalidToken += SessionEnded;
    }

    public BackendEntity record { get; }

    public bool Completed { get; private set; }

    public bool IsSuccess { get; private set; }

    public int StatusCode { get; private set; }

    /// <summary>The uploader ended the session itself while this update was out.</summary>
    public bool SessionEndedMeanwhile { get; private set; }

    bool IWaitable.IsCompleted => Completed;

    public void Complete(bool success, int status)
    {
        VNRecord.OnInvalidToken -= SessionEnded;
        (IsSuccess, StatusCode, Completed) = (success, status, true);
    }

    private void SessionEnded() => SessionEndedMeanwhile = true;
}
