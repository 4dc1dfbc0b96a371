namespace Server.Backend;

/// <summary>The refusals the game tells apart by status, error code and words of the message.</summary>
internal static class ApiErrors
{
    public const string Unauthorized = "BadUnauthorizedException";
    public const string NotFound = "NotFoundException";
    public const string BadParameter = "BadParameterException";
    public const string Duplicated = "DuplicatedParameterException";
    public const string Forbidden = "ForbiddenException";

    /// <summary>The game signs out on a 401 whose message names the "accessToken".</summary>
    public static ApiException BadAccessToken() => new(401, Unauthorized, "bad accessToken: missing, unknown or expired");

    /// <summary>The game closes with its "ServerOff" message on a 401 that names "maintenance".</summary>
    public static ApiException Maintenance() => new(401, Unauthorized, "the server is under maintenance");

    /// <summary>The game signs out on a 403 whose message contains "blocked".</summary>
    public static ApiException Blocked() => new(403, Forbidden, "this account is blocked");

    /// <summary>A call that names an account or its data other than the caller's own.</summary>
    public static ApiException NotYours(string what) => new(403, Forbidden, what + " of another account");

    /// <summary>Messages say "not found", which some of the game's readings count as an empty answer.</summary>
    public static ApiException Missing(string what) => new(404, NotFound, what + " not found");

    public static ApiException Bad(string message) => new(400, BadParameter, message);

    public static ApiException Conflict(string message) => new(409, Duplicated, message);
}
