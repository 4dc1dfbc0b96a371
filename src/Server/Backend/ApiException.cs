namespace Server.Backend;

/// <summary>A refused call: the HTTP status, the error code and the message the kit hands to the game.</summary>
internal sealed class ApiException(int status, string errorCode, string message) : Exception(message)
{
    public int Status { get; } = status;
    public string ErrorCode { get; } = errorCode;
}
